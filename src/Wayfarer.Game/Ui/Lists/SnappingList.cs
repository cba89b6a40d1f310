namespace Wayfarer.Ui;

/// <summary>
/// What the warp lists share: pooled cells, notices of a drag and of the stop after it, and the snap onto the nearest
/// cell. A press anywhere on the screen counts as a drag.
/// </summary>
public abstract class SnappingList : Behaviour
{
    private protected const int PreMadeCells = 4;

    private const float SnapBelowSpeed = 0.5f;
    private const float SnappedBelowSpeed = 0.01f;

    [ScriptHidden] public ScrollView scrollRect = null!;
    [ScriptHidden] public SceneObject goItemPrefab = null!;
    [ScriptHidden] public bool CanLerp;
    [ScriptHidden] public LerpType lerpType = LerpType.Grid;
    [ScriptHidden] public OnStartDragFun? onBeginDrag;
    [ScriptHidden] public OnStopFun? onStop;

    /// <summary>Where the content stood in the world at the start; cells snap onto this point.</summary>
    [Transient] public Vector3 anchor;

    [Transient] public Vector3 currentPosition;
    [Transient] public Vector3 lastPosition;
    [Transient] public Vector3 currentVelocity;
    [Transient] public int currentLerpIndex = -1;
    [Transient] public bool isAwake;
    [Transient] public bool isInit;
    [Transient] public bool isDragging;
    [Transient] public bool isLerping;
    [Transient] public bool isMoving;
    [Transient] public LuaTable? mSelf;
    [Transient] public LuaFunction? onBeginDragLua;
    [Transient] public LuaFunction? onStopLua;

    [ScriptHidden]
    public delegate void OnStartDragFun();

    [ScriptHidden]
    public delegate void OnStopFun();

    /// <summary>The axes on which the content snaps.</summary>
    [ScriptHidden]
    public enum LerpType
    {
        Horizontal,
        Vertical,
        Grid,
    }

    /// <summary>The child of the content that was nearest to the anchor at the last check.</summary>
    [ScriptHidden]
    public int GetCurrentLerpIndex => currentLerpIndex;

    private protected CellPools Pools { get; } = new();

    private protected abstract RectTransform Content { get; }

    private protected virtual object?[] BeginDragArguments => [];

    private protected virtual object?[] StopArguments => [];

    /// <summary>Sets the list up, once it has both been created and been given its data.</summary>
    public abstract void CheckInternalInit();

    protected override void OnCreated()
    {
        isAwake = true;
        CheckInternalInit();
    }

    protected override void OnStart()
    {
        Layout.RebuildPending();
        if (Content.IsAlive())
            anchor = currentPosition = lastPosition = (Vector2)Content.Position;
    }

    protected override void OnFrame()
    {
        var isPressed = Pointer.IsHeld || Pointer.TouchCount == 1;
        isMoving |= isPressed;
        if (isPressed && !isDragging)
        {
            onBeginDrag?.Invoke();
            onBeginDragLua?.Call(BeginDragArguments);
        }

        (isDragging, isLerping) = (isPressed, !isPressed);
    }

    protected override void OnLateFrame()
    {
        if (!Content.IsAlive() || !scrollRect.IsAlive())
            return;

        currentPosition = Content.Position;
        currentVelocity = currentPosition - lastPosition;
        if (!isDragging && isLerping)
            Settle();
        lastPosition = currentPosition;
    }

    /// <summary>Takes a cell from a pool, at the content's origin and ready to hand itself back.</summary>
    private protected static PoolCtrl? TakeCell(GameObjectPool? pool)
    {
        if (pool?.Spawn(Vector3.Zero, Quaternion.Identity) is not { } spawned)
            return null;
        (spawned.Transform.LocalScale, spawned.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        var cell = UITools.GetOrAdd<PoolCtrl>(spawned);
        cell.SetReleaseFunc(pool.UnSpawn);
        cell.Initialize(false);
        return cell;
    }

    /// <summary>Takes the place of every other listener of the scroll view.</summary>
    private protected void FollowScrolling(Action layOut)
    {
        scrollRect.ValueChanged.Clear();
        scrollRect.ValueChanged.Add(_ => layOut());
    }

    private void Settle()
    {
        var offset = OffsetOfNearestChild();
        if (currentVelocity == Vector3.Zero && isMoving)
        {
            isMoving = false;
            onStop?.Invoke();
            onStopLua?.Call(StopArguments);
        }

        if (CanLerp && currentVelocity.Length < SnapBelowSpeed && Content.IsAlive())
            Snap(offset);
    }

    private Vector3 OffsetOfNearestChild()
    {
        var nearest = Vector3.Zero;
        currentLerpIndex = -1;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            // A pooled cell keeps its last place, where nothing is to be seen.
            var child = Content.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
                continue;
            var offset = anchor - child.Position;
            if (currentLerpIndex < 0 || offset.LengthSquared < nearest.LengthSquared)
                (nearest, currentLerpIndex) = (offset, i);
        }

        return nearest;
    }

    private void Snap(Vector3 offset)
    {
        var way = new Vector3(
            lerpType == LerpType.Vertical ? 0f : offset.x, lerpType == LerpType.Horizontal ? 0f : offset.y, offset.z);
        var speed = 0f;
        var step = Maths.SmoothDamp(0f, way.Length, ref speed, Clock.DeltaTime, Clock.DeltaTime);
        Content.Position += way.Normalized * step;
        scrollRect.Inertia = speed < SnappedBelowSpeed;
        isLerping = !scrollRect.Inertia;
    }
}
