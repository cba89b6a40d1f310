namespace Wayfarer.Host.Ui;

/// <summary>Measures rectangles and asks for their layout to be rebuilt.</summary>
public static class Layout
{
    /// <summary>Rebuilds the layout that a rectangle takes part in before the next picture is drawn.</summary>
    public static void MarkDirty(RectTransform rect) => Engine.Service<LayoutQueue>().Mark(rect);

    /// <summary>Fits a rectangle and arranges the groups in it at once.</summary>
    public static void RebuildNow(RectTransform rect) => Engine.Service<LayoutQueue>().Rebuild(rect);

    /// <summary>Carries out every pending rebuild at once.</summary>
    public static void RebuildPending() => Engine.Service<LayoutQueue>().RebuildPending();

    /// <summary>What the object's <see cref="LayoutHint"/> asks for, else the most that any component does.</summary>
    public static float PreferredSize(RectTransform rect, Axis axis) =>
        Math.Max(0f, PreferredSizeOrNone(rect, axis));

    internal static float PreferredSizeOrNone(RectTransform rect, Axis axis)
    {
        if (rect.SceneObject.FirstRunning<LayoutHint>()?.PreferredSize(axis) is >= 0f and var hinted)
            return hinted;

        // An image behind a group is its background, and has no say in the group's size.
        if (rect.SceneObject.FirstRunning<LayoutGroup>() is { } group)
            return group.PreferredSize(axis);

        var size = ILayoutSource.NoOpinion;
        foreach (var source in rect.SceneObject.Running<ILayoutSource>())
            size = Math.Max(size, source.PreferredSize(axis));
        return size;
    }
}
