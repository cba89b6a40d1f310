/*
 * Draws a veil around two hole corners that Refresh takes from the target's rectangle. SetTarget
 * refreshes at once, and OnFrame goes on while m_bAutoRefresh is set, so the hole follows a moving
 * target. Two zero corners mean no hole.
 */
namespace Wayfarer.Ui;

/// <summary>A veil with a rectangular hole over a target, whose local position is in the veil's space.</summary>
public class HollowOutMask : Graphic, IPressFilter
{
    /// <summary>Presses inside the hole reach what lies below.</summary>
    public bool IsHollowEvent;

    public RectTransform? m_Target;
    public bool m_bAutoRefresh;
    [Transient] public Vector2 m_targetMin;
    [Transient] public Vector2 m_targetMax;

    /// <summary>
    /// Corners 0 to 3 are the veil's and 4 to 7 the hole's, both clockwise from the top left; each
    /// six indexes make one side, top first.
    /// </summary>
    private static ReadOnlySpan<int> Triangles =>
        [4, 0, 1, 4, 1, 5, 5, 1, 2, 5, 2, 6, 6, 2, 3, 6, 3, 7, 7, 3, 0, 7, 0, 4];

    public void SetTarget(RectTransform? target)
    {
        (m_Target, m_bAutoRefresh) = (target, target.IsAlive());
        Refresh();
    }

    public bool IsRaycastLocationValid(Vector2 screenPos, Camera? eventCamera) =>
        !IsHollowEvent || !m_Target.IsAlive() || !m_Target.ContainsScreenPoint(screenPos, eventCamera);

    bool IPressFilter.AcceptsPress(Vector2 screenPoint, Camera? camera) => IsRaycastLocationValid(screenPoint, camera);

    protected override void OnFrame()
    {
        if (m_bAutoRefresh)
            Refresh();
    }

    protected override void FillMesh(Mesh mesh)
    {
        var hole = Rect.FromCorners(m_targetMin, m_targetMax);
        if (m_targetMin == Vector2.Zero && m_targetMax == Vector2.Zero)
            base.FillMesh(mesh);
        else
            mesh.AddFrame(RectTransform.Rect, hole, Color, fromTop: true, Triangles);
    }

    private void Refresh()
    {
        // A target at (200, 100) whose rectangle starts at (-50, -20) and measures 100 by 40 gives
        // corners (150, 80) and (250, 120). A missing or zero-scaled target gives zeros, which
        // closes the hole.
        var hole = m_Target.IsAlive() && m_Target.LocalScale != Vector3.Zero
            ? new Rect(m_Target.Rect.Min + (Vector2)m_Target.LocalPosition, m_Target.Size)
            : default;
        SetForMesh(ref m_targetMin, hole.Min);
        SetForMesh(ref m_targetMax, hole.Max);
    }
}
