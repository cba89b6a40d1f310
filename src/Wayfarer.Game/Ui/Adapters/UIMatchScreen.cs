namespace Wayfarer.Ui;

/// <summary>Fits the root canvas and single rectangles to the screen.</summary>
public static class UIMatchScreen
{
    public static readonly Vector2 vector2Center = new(0.5f, 0.5f);

    public static float m_AspectRatio = 1f;

    /// <summary>The screen's shorter side over its longer side, worked out once.</summary>
    public static float aspectRatio
    {
        get
        {
            if (m_AspectRatio == 1f)
                m_AspectRatio = (float)Math.Min(Screen.Width, Screen.Height) / Math.Max(Screen.Width, Screen.Height);
            return m_AspectRatio;
        }
    }

    /// <summary>Matches the side on which the screen is tighter, so that the whole design stays in view.</summary>
    public static void AdjustScalerMatch(CanvasScaler? scaler)
    {
        if (!scaler.IsAlive())
        {
            Log.Error("[ScalerAdjust] not find CanvasScaler");
            return;
        }

        var reference = scaler.ReferenceSize;
        if (reference.x <= 0f || reference.y <= 0f)
        {
            Log.Error($"[ScalerAdjust]referenceResolution {reference}");
            return;
        }

        scaler.Match = Screen.Width / reference.x > Screen.Height / reference.y ? 1f : 0f;
    }

    public static void MatchScreen(SceneObject go)
    {
        if (go.Transform is RectTransform rect)
            rect.SizeOffset = Vector2.Zero;
    }

    /// <summary>
    /// Makes an object as large as the UI root and centres it on the screen, even inside a safe area.
    /// </summary>
    public static void UIAdaptive(SceneObject go)
    {
        if (go.Transform is not RectTransform rect)
            return;

        rect.AnchorMin = vector2Center;
        rect.AnchorMax = vector2Center;
        rect.SizeOffset = SizeOf(UITools.GetUIRoot());
        if (go.GetComponentInParents<UISafeArea>() is { } safeArea)
            rect.AnchoredPosition = -safeArea.Transform.LocalPosition;
    }

    public static T? AddComponent<T>(SceneObject? go) where T : Component, new() => UITools.GetOrAdd<T>(go);

    internal static Vector2 SizeOf(Transform? transform) => transform is RectTransform rect ? rect.Size : Vector2.Zero;
}
