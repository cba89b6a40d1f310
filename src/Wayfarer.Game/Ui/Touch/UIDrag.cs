namespace Wayfarer.Ui;

/// <summary>Lets a button be dragged about without the drag counting as a click.</summary>
public class UIDrag : UiBehaviour, IDragHandler
{
    public Camera? uiCamera;

    private Button? _btnSelf;

    public void OnDragBegan(PointerEvent pointer) => _btnSelf?.Interactable = false;

    public void OnDragged(PointerEvent pointer)
    {
        if (Transform.Parent is RectTransform parent)
            RectTransform.AnchoredPosition = parent.ScreenToLocal(Pointer.Position, uiCamera);
    }

    public void OnDragEnded(PointerEvent pointer) => _btnSelf?.Interactable = true;

    protected override void OnStart() => _btnSelf = GetComponent<Button>();
}
