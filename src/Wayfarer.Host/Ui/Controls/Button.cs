namespace Wayfarer.Host.Ui;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Control, IClickHandler
{
    public UiEvent Clicked { get; set; } = new();

    public virtual void OnPointerClicked(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked.Raise();
    }
}
