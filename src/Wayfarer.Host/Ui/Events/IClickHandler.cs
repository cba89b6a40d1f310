namespace Wayfarer.Host.Ui;

/// <summary>Is told when a press on its object is also released on it.</summary>
public interface IClickHandler
{
    void OnPointerClicked(PointerEvent pointer);
}
