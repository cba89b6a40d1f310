/*
 * Turns the pointer's drag callbacks into three delegates that an owner sets through
 * BindDragEvents. The begin callback sets a flag, OnFrame raises the drag delegate while that flag
 * stands, and the end callback clears it and hands back the bound index.
 */
namespace Wayfarer.Ui;

/// <summary>Reports the start of a drag, every frame of it, and its end with an index of the owner's choice.</summary>
public class DragUITrigger : Behaviour, IDragHandler
{
    public RectTransform? dragObjRect;
    [ScriptHidden] public OnBeginDragEvent? onBeginDragEvent;
    [ScriptHidden] public OnDragEvent? onDragEvent;
    [ScriptHidden] public OnEndDragEvent? onEndDragEvent;
    [Transient] public bool is_draging;

    private int _idx;

    public delegate void OnBeginDragEvent();

    public delegate void OnDragEvent();

    public delegate void OnEndDragEvent(int idx, PointerEvent eventData);

    public void BindDragEvents(
        OnBeginDragEvent? beginfunc, OnDragEvent? dragfunc, OnEndDragEvent? endfunc, int index) =>
        (onBeginDragEvent, onDragEvent, onEndDragEvent, _idx) = (beginfunc, dragfunc, endfunc, index);

    public void OnDragBegan(PointerEvent pointer)
    {
        // With no begin listener the flag is not set here, so the drag delegate stays silent too;
        // the end delegate is still raised.
        if (onBeginDragEvent is null)
            return;
        onBeginDragEvent();
        is_draging = true;
    }

    public void OnDragEnded(PointerEvent pointer)
    {
        is_draging = false;
        onEndDragEvent?.Invoke(_idx, pointer);
    }

    protected override void OnFrame()
    {
        if (is_draging)
            onDragEvent?.Invoke();
    }
}
