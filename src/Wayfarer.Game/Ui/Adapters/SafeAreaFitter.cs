namespace Wayfarer.Ui;

/// <summary>Anchors its rectangle by the screen's safe area when it starts, and again whenever it is asked.</summary>
public abstract class SafeAreaFitter : Behaviour
{
    [Transient] public RectTransform? m_rectTransformCache;
    [Transient] public Rect m_currentArea;
    public bool m_isForce;

    public RectTransform? RectTransform => m_rectTransformCache ??= Transform as RectTransform;

    public void Apply(bool isForce = false) => ApplyFrom(DeviceFacts.Current.SafeArea, isForce);

    public void ApplyFrom(Rect area, bool isForce = false)
    {
        if (RectTransform is not { } rect || (!isForce && area == m_currentArea))
            return;

        rect.SizeOffset = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        Fit(rect, ShareOfScreen(area.Min), ShareOfScreen(area.Max));
        m_currentArea = area;
    }

    protected override void OnStart() => Apply();

    /// <summary>Fits the rectangle, given the safe area's corners as shares of the screen.</summary>
    protected abstract void Fit(RectTransform rect, Vector2 min, Vector2 max);

    private static Vector2 ShareOfScreen(Vector2 point) => new(point.x / Screen.Width, point.y / Screen.Height);
}
