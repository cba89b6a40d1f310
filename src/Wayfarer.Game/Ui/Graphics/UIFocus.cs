/*
 * Starts with a hole as large as the veil and moves its four edges inwards until they frame the
 * target. InitHollowOutArea sets the target and the edge speeds; OnFrame then measures the target
 * anew, moves the edges and calls onFocusOver once they arrive. Only from then on are releases
 * reported. IsRaycastLocationValid notes whether the last point tested was in the area, and
 * OnFrame reads that note to decide on onClickArea.
 */
namespace Wayfarer.Ui;

/// <summary>A veil whose hole closes in on a target. It blocks presses outside it and reports releases.</summary>
public class UIFocus : Graphic, IPressFilter
{
    private const float ReachedWithin = 0.5f;

    /// <summary>The seconds that the hole takes to close in.</summary>
    public float time = 0.5f;

    public Action? onFocusOver;
    public Action? onClickAll;
    public Action? onClickArea;
    [Transient] public bool _hasOvered;

    /// <summary>The hole's upper right corner, counted from the veil's lower left one.</summary>
    [Transient] public Vector2 _curHollowOutArea_RT;

    [Transient] public Vector2 _curHollowOutArea_LB;
    [Transient] public Bounds _areaBounds;
    [Transient] public RectTransform? _hollowOutArea;
    [Transient] public bool _isRaycastInArea;

    /// <summary>The speeds of the top, bottom, left and right edges.</summary>
    [Transient] public float[] _speedArr = new float[4];

    /// <summary>
    /// Both rings run anticlockwise from the lower left, 0 to 3 outside and 4 to 7 inside; the
    /// sides come in the order bottom, right, top, left.
    /// </summary>
    private static ReadOnlySpan<int> Triangles =>
        [0, 1, 4, 1, 4, 5, 1, 5, 2, 2, 5, 6, 2, 6, 7, 2, 3, 7, 3, 7, 0, 0, 4, 7];

    public void InitHollowOutArea(SceneNode area)
    {
        Log.Info("UIFocus初始化InitHollowOutArea");
        _hasOvered = false;
        _hollowOutArea = area.Transform as RectTransform;
        (_curHollowOutArea_LB, _curHollowOutArea_RT) = (Vector2.Zero, RectTransform.Size);
        MarkMeshDirty();

        var target = MeasureArea();
        // In a veil 1000 wide, a target from 200 to 600 leaves 200 on the left and 400 on the
        // right. Over 0.5 seconds that is 400 and 800 a second, so both edges arrive together.
        var gap = RectTransform.Size - target.Max;
        _speedArr = [SpeedOver(gap.y), SpeedOver(target.YMin), SpeedOver(target.XMin), SpeedOver(gap.x)];
    }

    public void Clear()
    {
        Log.Info("UIFocus清空");
        (_hollowOutArea, onFocusOver, onClickAll, onClickArea) = (null, null, null, null);
        MarkMeshDirty();
    }

    public bool IsRaycastLocationValid(Vector2 screenPos, Camera? eventCamera)
    {
        if (!_hollowOutArea.IsAlive())
            return true;
        _isRaycastInArea = _hollowOutArea.ContainsScreenPoint(screenPos, eventCamera);
        return !_isRaycastInArea;
    }

    public bool IsApproximately(Vector2 p0, Vector2 p1, float approximately) => p0.IsApproximately(p1, approximately);

    bool IPressFilter.AcceptsPress(Vector2 screenPoint, Camera? camera) => IsRaycastLocationValid(screenPoint, camera);

    protected override void OnCreated()
    {
        (RectTransform.AnchorMin, RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
        // Puts the veil's local origin at its lower left corner, from which the hole's corners are
        // counted.
        RectTransform.Pivot = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (!_hollowOutArea.IsAlive())
            return;

        var target = MeasureArea();
        // Half a unit counts as arrived. The frame that makes the last step does not report it; a
        // later one does.
        if (!IsApproximately(_curHollowOutArea_RT, target.Max, ReachedWithin) ||
            !IsApproximately(_curHollowOutArea_LB, target.Min, ReachedWithin))
        {
            CloseIn(target);
        }
        else if (!_hasOvered)
        {
            _hasOvered = true;
            onFocusOver?.Invoke();
        }

        if (Pointer.WentUp && _hasOvered && _isRaycastInArea)
            onClickArea?.Invoke();
        // onClickArea has run by now, so if it called Clear, onClickAll is null and nothing more
        // is reported.
        if (Pointer.WentUp && _hasOvered)
            onClickAll?.Invoke();
    }

    protected override void FillMesh(Mesh mesh)
    {
        var hole = Rect.FromCorners(_curHollowOutArea_LB, _curHollowOutArea_RT);
        if (_hollowOutArea.IsAlive())
            mesh.AddFrame(RectTransform.Rect, hole, Color, fromTop: false, Triangles);
        else
            base.FillMesh(mesh);
    }

    private float SpeedOver(float distance) => time > 0f ? Math.Abs(distance) / time : float.MaxValue;

    private Rect MeasureArea()
    {
        var area = ContentRatioFitter.CalculateRelativeRect(Transform, _hollowOutArea);
        _areaBounds = new Bounds(area.Center, area.Size);
        return area;
    }

    private void CloseIn(Rect target)
    {
        var (top, bottom, left, right) = (_speedArr[0], _speedArr[1], _speedArr[2], _speedArr[3]);
        // Max keeps the corner from passing the target, and moves it out at once if the target now
        // reaches beyond it.
        _curHollowOutArea_RT =
            Vector2.Max(_curHollowOutArea_RT - new Vector2(right, top) * Clock.DeltaTime, target.Max);
        _curHollowOutArea_LB =
            Vector2.Min(_curHollowOutArea_LB + new Vector2(left, bottom) * Clock.DeltaTime, target.Min);
        MarkMeshDirty();
    }
}
