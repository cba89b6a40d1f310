/*
 * Turns the pointer's state into drag and stop notices and eases the nearest active child onto the
 * anchor. OnStart records the anchor, OnFrame sets the drag and lerp flags, and OnLateFrame
 * compares the content's position with that of the previous late frame and calls Settle while
 * nothing is pressed. lastPosition is stored from before the snap, so a snap counts as movement in
 * the next frame.
 */
namespace Wayfarer.Ui;

// Drag and stop notices, and the snap onto the nearest cell.
public partial class UIWarpContent
{
    /// <summary>
    /// In world units per frame, not per second: currentVelocity is the plain difference between
    /// two late frames.
    /// </summary>
    private const float SnapBelowSpeed = 0.5f;
    private const float SnappedBelowSpeed = 0.01f;

    /// <summary>Where the content stood in the world at the start; cells snap onto this point.</summary>
    [Transient] public Vector3 anchor;

    [Transient] public Vector3 currentPosition;
    [Transient] public Vector3 lastPosition;
    [Transient] public Vector3 currentVelocity;
    [Transient] public bool isDragging;
    [Transient] public bool isLerping;
    /// <summary>
    /// Set by a press and cleared by the stop notice, so a press ends in at most one notice, even
    /// if nothing moved.
    /// </summary>
    [Transient] public bool isMoving;
    [Transient] public LuaFunction? onBeginDragLua;
    [Transient] public LuaFunction? onStopLua;
    public OnStartDragFun? onBeginDrag;
    public OnStopFun? onStop;
    public Action<LuaTable, bool>? onDraging;

    public delegate void OnStartDragFun();

    public delegate void OnStopFun();

    /// <summary>The child of the content that was nearest to the anchor at the last check.</summary>
    public int GetCurrentLerpIndex { get; private set; } = -1;

    protected override void OnStart()
    {
        // Pending layout is applied first, or the anchor would be taken from a place the content
        // is about to leave.
        Layout.RebuildPending();
        if (content.IsAlive())
            anchor = currentPosition = lastPosition = (Vector2)content.Position;
    }

    protected override void OnFrame()
    {
        var isPressed = Pointer.IsHeld || Pointer.TouchCount == 1;
        isMoving |= isPressed;
        // Compared before isDragging is overwritten below, so the notice comes once per press.
        if (isPressed && !isDragging)
        {
            onBeginDrag?.Invoke();
            onBeginDragLua?.Call(mSelf is null ? [] : [mSelf]);
        }

        (isDragging, isLerping) = (isPressed, !isPressed);
        if (isDirty)
            RefillDirty();
    }

    protected override void OnLateFrame()
    {
        if (isDragging && mSelf is not null && scrollRect.IsAlive())
        {
            var atStart = scrollRect.NormalizedPosition.Along(ScrollAxis) <= float.Epsilon;
            onDraging?.Invoke(mSelf, atStart && arrangement != Arrangement.Ignore);
        }

        if (!content.IsAlive() || !scrollRect.IsAlive())
            return;

        currentPosition = content.Position;
        currentVelocity = currentPosition - lastPosition;
        setUpdateContentSize();
        if (!isDragging && isLerping)
            Settle();
        lastPosition = currentPosition;
    }

    private void Settle()
    {
        // Called even when no snap follows, because it also sets GetCurrentLerpIndex, which the
        // stop handlers can then read.
        var offset = OffsetOfNearestChild();
        if (currentVelocity == Vector3.Zero && isMoving)
        {
            isMoving = false;
            onStop?.Invoke();
            onStopLua?.Call(mSelf is null ? [GetScrollBarValue()] : [mSelf, GetScrollBarValue()]);
        }

        // The content is checked again because a stop handler may have destroyed it.
        if (CanLerp && currentVelocity.Length < SnapBelowSpeed && content.IsAlive())
            Snap(offset);
    }

    private Vector3 OffsetOfNearestChild()
    {
        var nearest = Vector3.Zero;
        GetCurrentLerpIndex = -1;
        for (var i = 0; i < content.ChildCount; i++)
        {
            // A pooled cell keeps its last place, where nothing is to be seen.
            var child = content.GetChild(i);
            // Points from the child to the anchor, so moving the content by it brings the child
            // there.
            var offset = anchor - child.Position;
            var isNearer = GetCurrentLerpIndex < 0 || offset.LengthSquared < nearest.LengthSquared;
            if (isNearer && child.SceneObject.ActiveSelf)
                (nearest, GetCurrentLerpIndex) = (offset, i);
        }

        return nearest;
    }

    private void Snap(Vector3 offset)
    {
        var way = new Vector3(
            lerpType == LerpType.Vertical ? 0f : offset.x, lerpType == LerpType.Horizontal ? 0f : offset.y, offset.z);
        var speed = 0f;
        var step = Maths.SmoothDamp(0f, way.Length, ref speed, Clock.DeltaTime, Clock.DeltaTime);
        content.Position += way.Normalized * step;
        // Inertia stays off while the snap is still fast, so the scroll view's own glide does not
        // work against it.
        scrollRect.Inertia = speed < SnappedBelowSpeed;
        isLerping = !scrollRect.Inertia;
    }
}
