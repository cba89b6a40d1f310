namespace Wayfarer.Ui;

/// <summary>
/// Can be dragged onto another of its kind, and tells the scripts both ids. Only one moves at a time.
/// </summary>
public class UIDragEx : Behaviour, IDragHandler
{
    private const int NoTarget = -1;

    private static readonly List<UiHit> listCastResult = [];
    private static UIDragEx? _dragged;

    public RectTransform? rectTransform;
    public int id;
    public DelOnDragStart? onDragStart;
    public DelOnDragEnd? onDragEnd;
    [Transient] public Vector3 ve3OriginPos;
    [Transient] public int originIndex;

    /// <summary>The grid that is switched off for the length of this drag.</summary>
    [Transient] public GridGroup? gridLayout;

    /// <summary>Answers whether the drag may start.</summary>
    public delegate bool DelOnDragStart(int dragId);

    /// <summary>Answers whether the object goes back to where it came from.</summary>
    public delegate bool DelOnDragEnd(int dragId, int castId);

    public static bool isDraging => _dragged.IsAlive();

    // Looked up on each use: a screen gets its own canvas only after its parts were created.
    public Canvas? canvas => Transform.Parent?.GetComponentInParents<Canvas>();

    public Raycaster? graphicRaycaster => canvas?.GetComponent<Raycaster>();

    [MemberNotNullWhen(true, nameof(rectTransform), nameof(canvas), nameof(graphicRaycaster))]
    public bool IsActive => rectTransform.IsAlive() && graphicRaycaster.IsAlive() && canvas.IsAlive();

    public void Init(int id, DelOnDragStart? onDragStart, DelOnDragEnd? onDragEnd) =>
        (this.id, this.onDragStart, this.onDragEnd) = (id, onDragStart, onDragEnd);

    public void RegisterOnDragStart(DelOnDragStart? onDragStart) => this.onDragStart = onDragStart;

    public void RegisterOnDragEnd(DelOnDragEnd? onDragEnd) => this.onDragEnd = onDragEnd;

    public void OnDragBegan(PointerEvent pointer)
    {
        if (!IsActive || isDraging || onDragStart?.Invoke(id) == false || !IsRunning)
            return;

        (originIndex, ve3OriginPos) = (rectTransform.SiblingIndex, rectTransform.LocalPosition);
        _dragged = this;
        var grid = Transform.Parent?.GetComponentInParents<GridGroup>();
        gridLayout = grid is not null && grid.Transform.IsChildOf(canvas.Transform) ? grid : null;
        gridLayout?.Enabled = false;
        rectTransform.SetAsLastSibling();
        Layout.RebuildPending();
    }

    public void OnDragged(PointerEvent pointer)
    {
        if (_dragged == this && IsActive)
            rectTransform.AnchoredPosition += pointer.Delta / canvas.ScaleFactor;
    }

    public void OnDragEnded(PointerEvent pointer)
    {
        if (_dragged != this)
            return;

        var goesBack = true;
        StepDown();
        try
        {
            if (IsActive && onDragEnd is not null)
                goesBack = onDragEnd(id, FindCastId(graphicRaycaster, pointer.Position));
        }
        finally
        {
            Land(goesBack);
        }
    }

    protected override void OnCreated() => rectTransform ??= Transform as RectTransform;

    // Hidden or destroyed in mid-drag, it will hear of no end.
    protected override void OnDisabled()
    {
        if (_dragged != this)
            return;
        StepDown();
        Land(goesBack: true);
    }

    /// <summary>The backmost hit decides.</summary>
    private static int FindCastId(Raycaster raycaster, Vector2 screenPoint)
    {
        raycaster.HitTest(screenPoint, listCastResult);
        var target = listCastResult is [.., var last] ? last.SceneObject.GetComponentInParents<UIDragEx>() : null;
        listCastResult.Clear();
        return target?.id ?? NoTarget;
    }

    private void StepDown()
    {
        _dragged = null;
        rectTransform?.SiblingIndex = originIndex;
    }

    private void Land(bool goesBack)
    {
        if (goesBack && rectTransform.IsAlive())
            rectTransform.LocalPosition = ve3OriginPos;
        if (gridLayout.IsAlive())
            gridLayout.Enabled = true;
    }
}
