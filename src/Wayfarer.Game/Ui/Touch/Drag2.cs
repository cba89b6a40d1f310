/*
 * Makes a temporary image on the canvas when a drag begins, moves it with the pointer and destroys
 * it when the drag ends or the component is disabled. OnStart must have stored the canvas's
 * rectangle before the copy can follow.
 */
namespace Wayfarer.Ui;

/// <summary>Stays in place while a copy of its picture follows the drag.</summary>
public class Drag2 : Behaviour, IDragHandler
{
    private const float ShareOfScreenHeight = 0.1f;

    public Canvas? canv;
    [Transient] public SceneObject? dragObj;
    [Transient] public RectTransform? dragObjRect;

    public void OnDragBegan(PointerEvent pointer)
    {
        if (!canv.IsAlive())
            return;

        dragObj = new SceneObject("icon") { Layer = canv.SceneObject.Layer };
        dragObj.Transform.SetParent(canv.Transform, keepWorldPose: false);
        var icon = dragObj.AddComponent<Image>();
        (icon.Sprite, icon.TakesPresses) = (GetComponent<Image>()?.Sprite, false);
        // A screen height of 1080 gives a size offset of 108 both ways.
        icon.RectTransform.SizeOffset = Vector2.One * (Screen.Height * ShareOfScreenHeight);
        // Places the copy at once, not only at the next movement.
        OnDragged(pointer);
    }

    public void OnDragged(PointerEvent pointer)
    {
        if (!dragObj.IsAlive() || !dragObjRect.IsAlive())
            return;
        // Goes through the canvas's plane, so the copy also lies right on a tilted canvas.
        var onCanvas = dragObjRect.ScreenToLocal(pointer.Position, pointer.PressCamera);
        dragObj.Transform.Position = dragObjRect.TransformPoint(onCanvas);
        dragObj.Transform.Rotation = dragObjRect.Rotation;
    }

    public void OnDragEnded(PointerEvent pointer) => DropIcon();

    protected override void OnStart() => dragObjRect = canv?.RectTransform;

    /// <summary>
    /// A drag cut short by disabling would otherwise leave its copy behind.
    /// </summary>
    protected override void OnDisabled() => DropIcon();

    private void DropIcon()
    {
        dragObj?.Destroy();
        dragObj = null;
    }
}
