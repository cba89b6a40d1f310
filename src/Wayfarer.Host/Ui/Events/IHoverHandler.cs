namespace Wayfarer.Host.Ui;

/// <summary>Is told when the pointer comes over, or leaves, its object or anything below it.</summary>
public interface IHoverHandler
{
    void OnPointerEntered(PointerEvent pointer);

    void OnPointerExited(PointerEvent pointer);
}
