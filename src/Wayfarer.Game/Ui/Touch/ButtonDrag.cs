namespace Wayfarer.Ui;

/// <summary>A button that also reports its press, its release and the drag between them.</summary>
public class ButtonDrag : Button, IDragHandler
{
    public OnTouchEvent? OnDownDelegate;
    public OnTouchEvent? OnUpDelegate;
    public OnTouchEvent? OnDragDelegate;

    public delegate void OnTouchEvent(PointerEvent eventData);

    public override void OnPointerPressed(PointerEvent pointer)
    {
        base.OnPointerPressed(pointer);
        OnDownDelegate?.Invoke(pointer);
    }

    public override void OnPointerReleased(PointerEvent pointer)
    {
        base.OnPointerReleased(pointer);
        OnUpDelegate?.Invoke(pointer);
    }

    public void OnDragged(PointerEvent pointer) => OnDragDelegate?.Invoke(pointer);
}
