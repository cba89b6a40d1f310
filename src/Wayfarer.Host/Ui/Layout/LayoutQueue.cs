/*
 * Mark climbs from a changed rectangle through an unbroken chain of parent groups and queues the
 * topmost one once. RebuildPending, run in the layout phase, drains that queue in rounds. Each
 * rebuild finishes widths before heights, fitting sizes from the leaves up and then arranging
 * groups from the root down. While a root is in _rebuilding, its own changes do not queue it
 * again.
 */
namespace Wayfarer.Host.Ui;

/// <summary>Collects the rectangles whose layout is stale, and rebuilds each tree of groups from its top.</summary>
internal sealed class LayoutQueue
{
    // A rebuild can resize a stretched rectangle that holds a layout of its own, which then needs another round.
    private const int MaxRounds = 8;

    private List<RectTransform> _pending = [];
    /// <summary>
    /// Swapped with _pending each round, so marks made during a rebuild land in the other list and
    /// do not disturb the loop.
    /// </summary>
    private List<RectTransform> _round = [];
    private RectTransform? _rebuilding;

    public LayoutQueue() => Engine.Current.On(FramePhase.Layout, RebuildPending);

    public void Mark(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && HasGroup(parent))
            root = parent;

        if (root == _rebuilding || root.IsLayoutPending)
            return;
        if (!HasGroup(root) && root.SceneObject.FirstRunning<ISelfLayout>() is null)
            return;

        root.IsLayoutPending = true;
        _pending.Add(root);
    }

    public void RebuildPending()
    {
        // A call from inside a rebuild could swap the lists under the running loop.
        if (_rebuilding is not null)
            return;

        // Roots still queued after the last round wait for the next call.
        for (var round = 0; round < MaxRounds && _pending.Count > 0; round++)
        {
            (_round, _pending) = (_pending, _round);
            foreach (var root in _round)
            {
                // Cleared first, so that a later root in this round can queue it again.
                root.IsLayoutPending = false;
                Rebuild(root);
            }

            _round.Clear();
        }
    }

    public void Rebuild(RectTransform root)
    {
        if (!root.IsAlive() || root == _rebuilding)
            return;

        // One rebuild may start inside another, so the outer root is put back afterwards.
        var outer = _rebuilding;
        _rebuilding = root;
        try
        {
            Rebuild(root, Axis.Horizontal);
            Rebuild(root, Axis.Vertical);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            _rebuilding = outer;
        }
    }

    private static void Rebuild(RectTransform root, Axis axis)
    {
        FitUpwards(root, axis);
        ArrangeDownwards(root, axis);
    }

    // Children go first, so that a group measures them at the size that their own fitters give them.
    private static void FitUpwards(RectTransform rect, Axis axis)
    {
        if (rect.SceneObject.FirstRunning<LayoutGroup>() is { } group)
        {
            group.CollectChildren();
            for (var i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is RectTransform child)
                    FitUpwards(child, axis);
            }
        }

        foreach (var fitter in rect.SceneObject.Running<ISelfLayout>())
            fitter.FitSelf(axis);
    }

    private static void ArrangeDownwards(RectTransform rect, Axis axis)
    {
        // A rectangle without a group ends the descent; groups below it are queued as roots of
        // their own.
        if (rect.SceneObject.FirstRunning<LayoutGroup>() is not { } group)
            return;

        group.Arrange(axis);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
                ArrangeDownwards(child, axis);
        }
    }

    private static bool HasGroup(RectTransform rect) => rect.SceneObject.FirstRunning<LayoutGroup>() is not null;
}
