/*
 * Canvases register with Add and Remove, which only mark things stale; the work waits until the
 * next layout phase or hit test. RefreshStage then rebuilds the list of contents from the canvases
 * that sort themselves, and Refresh numbers and relists them if Revision has moved since the last
 * ordering. Each layout phase runs these around fitting, camera upkeep and pending layout, while
 * HitTest calls Refresh first so that presses meet the current structure.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Keeps the running canvases fitted to the screen, laid out, on the stage and in order.</summary>
internal sealed class CanvasSystem
{
    private readonly LayoutQueue _layout = Engine.Service<LayoutQueue>();
    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasContent> _contents = [];
    private bool _canvasesChanged;
    private long _orderedRevision;

    public CanvasSystem() => Engine.Current.On(FramePhase.Layout, Step);

    /// <summary>Grows whenever the structure of any canvas changes.</summary>
    public long Revision { get; private set; }

    /// <summary>Draws the screen canvases that have no camera, after all others; made when one needs it.</summary>
    public Camera? TopCamera { get; private set; }

    public void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        MarkAllDirty();
    }

    public void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        // Contents holds just what is on the stage, so a canvas that was not sorting itself has
        // nothing to take off.
        if (_contents.Remove(canvas.Content))
            Stage.Remove(canvas.Content);
        MarkAllDirty();
    }

    public void NoteChange() => Revision++;

    public void MarkAllDirty()
    {
        _canvasesChanged = true;
        foreach (var content in _contents)
            content.MarkDirty();
    }

    public void HitTest(Vector2 screenPoint, List<UiHit> hits)
    {
        Refresh();
        using var frontFirst = new ScratchList<CanvasContent>();
        frontFirst.Items.AddRange(_contents);
        frontFirst.Items.Sort(static (a, b) =>
            a.CameraRank != b.CameraRank ? b.CameraRank.CompareTo(a.CameraRank) : b.Key.CompareTo(a.Key));

        hits.Clear();
        foreach (var content in frontFirst.Items)
            content.HitTest(screenPoint, hits);
        // Priority outranks drawing order; the sort must be stable so that hits of equal priority
        // stay front first.
        hits.SortStably(static hit => -(double)hit.Raycaster.Priority);
    }

    /// <summary>
    /// An ancestor comes before what is below it. Otherwise both climb to siblings under their
    /// nearest common parent: for A/B/x and A/C/y, x climbs to B and y to C, and the sibling
    /// indices of B and C decide. Without a common parent, both end at their roots.
    /// </summary>
    private static int InHierarchyOrder(CanvasContent a, CanvasContent b)
    {
        var (first, second) = (a.Canvas.Transform, b.Canvas.Transform);
        if (first.IsChildOf(second) || second.IsChildOf(first))
            return first == second ? 0 : first.IsChildOf(second) ? 1 : -1;

        while (first.Parent is { } parent && !second.IsChildOf(parent))
            first = parent;
        while (second.Parent != first.Parent)
            second = second.Parent!;
        return first.SiblingIndex - second.SiblingIndex;
    }

    private void Step()
    {
        RefreshStage();
        var needsTopCamera = false;
        for (var i = 0; i < _contents.Count; i++)
        {
            var canvas = _contents[i].Canvas;
            canvas.FitToScreen();
            needsTopCamera |= !canvas.InWorld && !canvas.Camera.IsAlive() && canvas.Root == canvas;
        }

        UpdateTopCamera(needsTopCamera);
        // Layout follows fitting, which can change canvas sizes, and precedes the last Refresh,
        // which picks up structural changes made by either.
        _layout.RebuildPending();
        Refresh();
    }

    private void Refresh()
    {
        RefreshStage();
        if (_orderedRevision == Revision)
            return;

        // Taken before the contents refresh, so a change noted meanwhile leaves Revision ahead and
        // brings another pass.
        _orderedRevision = Revision;
        _contents.Sort(InHierarchyOrder);
        for (var i = 0; i < _contents.Count; i++)
        {
            _contents[i].Sequence = i;
            _contents[i].Refresh();
        }
    }

    private void RefreshStage()
    {
        if (!_canvasesChanged)
            return;

        _canvasesChanged = false;
        foreach (var content in _contents)
            Stage.Remove(content);
        _contents.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.SortsItself)
                continue;
            _contents.Add(canvas.Content);
            // This also raises Revision, which makes Refresh sort the rebuilt list.
            canvas.Content.MarkDirty();
            Stage.Add(canvas.Content);
        }
    }

    private void UpdateTopCamera(bool isNeeded)
    {
        if (isNeeded && !TopCamera.IsAlive())
            TopCamera = CreateTopCamera();
        if (!TopCamera.IsAlive())
            return;

        TopCamera.Enabled = isNeeded;
        Canvas.AimAtScreen(TopCamera);
    }

    private static Camera CreateTopCamera()
    {
        var camera = new SceneObject("TopCanvasCamera").AddComponent<Camera>();
        camera.SceneObject.MakePersistent();
        camera.CullingMask = 0;
        camera.Depth = float.MaxValue;
        camera.IsOverlay = true;
        return camera;
    }
}
