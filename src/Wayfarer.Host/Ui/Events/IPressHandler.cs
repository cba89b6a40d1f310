namespace Wayfarer.Host.Ui;

/// <summary>Takes the presses on its object and on descendants that have no handler of their own.</summary>
public interface IPressHandler
{
    void OnPointerPressed(PointerEvent pointer);

    /// <summary>The press has ended, wherever the pointer is, or another object has taken it as a drag.</summary>
    void OnPointerReleased(PointerEvent pointer);
}
