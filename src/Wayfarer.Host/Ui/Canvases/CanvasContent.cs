using System.Runtime.InteropServices;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>
/// The graphics that share one canvas's place in the drawing order, flattened into a list. The hierarchy is only
/// walked again when its structure changes, and then only below the children of the canvas that changed; moving and
/// fading need no walk.
/// </summary>
internal sealed class CanvasContent(Canvas canvas) : IDrawable
{
    private const int GraphicsAhead = 8;
    private const int PartsAhead = 4;
    private const int TransformsAhead = 2;

    private readonly CanvasSystem _system = Engine.Service<CanvasSystem>();

    private List<Entry> _entries = [];
    private List<Entry> _spare = [];

    // The run of entries below each child of the canvas, in the children's order, as of the last listing. A battle's
    // numbers come and go every frame among a thousand others, each of which a whole listing would visit again. The
    // entries before the first run and after the last are the canvas's own.
    private List<Run> _runs = [];
    private List<Run> _spareRuns = [];

    // Ids only grow, so a child newer than every child with a run has none: the hundreds of numbers that one blow
    // brings each look for their run as they are switched on, and would each pass every run in vain.
    private int _newestWithRun;
    private int _tailStart;
    private Scope _childScope;
    private Run? _listedRun;
    private Canvas _root = canvas;
    private bool _isDirty = true;
    private bool _needsWhole = true;

    public Canvas Canvas { get; } = canvas;

    /// <summary>Its place in the hierarchy among the others, which settles equal orders.</summary>
    public int Sequence { get; set; }

    public SortKey Key =>
        new(Canvas.SortingLayerId, Canvas.SortingOrder, _root.InWorld ? _root.Transform.Position.y : 0f, Sequence);

    /// <summary>Greater for what a later camera draws.</summary>
    public float CameraRank => _root.InWorld ? 0f : _root.Camera.IsAlive() ? 1f : 2f;

    /// <summary>Has everything listed again.</summary>
    public void MarkDirty()
    {
        _needsWhole = true;
        _isDirty = true;
        _system.NoteChange();
    }

    /// <summary>Has the run in which a graphic was listed listed again; for the canvas's own graphics, everything.</summary>
    public void MarkChanged(Run? run)
    {
        if (run is not { IsCurrent: true } || _needsWhole)
        {
            MarkDirty();
            return;
        }

        run.HasChanged = true;
        _isDirty = true;
        _system.NoteChange();
    }

    /// <summary>
    /// Has the child of the canvas that holds <paramref name="node"/> listed again, or all of it where the change is
    /// the canvas's own. With <paramref name="childrenOnly"/>, what changed is the list of the node's children.
    /// <paramref name="likely"/> is where the node was last listed, if that is known.
    /// </summary>
    public void MarkChanged(Transform node, bool childrenOnly, Run? likely)
    {
        if (node == Canvas.Transform && childrenOnly)
        {
            // The runs are matched to the children again anyway.
            _isDirty = true;
            _system.NoteChange();
            return;
        }

        if (ChildHolding(node) is not { } child)
        {
            MarkDirty();
            return;
        }

        // A child that was not there at the last listing is listed as new anyway.
        (likely is { IsCurrent: true } && likely.Child == child ? likely : RunOf(child))?.HasChanged = true;
        _isDirty = true;
        _system.NoteChange();
    }

    public bool TrySort(CameraView view, out SortKey key)
    {
        Refresh();
        key = Key;
        if (_entries.Count == 0)
            return false;
        if (_root.InWorld)
            return view.Sees(Canvas.SceneObject.Layer);
        return view.Camera == (_root.Camera.IsAlive() ? _root.Camera : _system.TopCamera);
    }

    public void Draw(DrawList list)
    {
        var offset = Canvas.Transform.WorldDrawOffset;
        RectMask? clip = null;
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            FetchAhead(entries, i);
            ref readonly var entry = ref entries[i];
            var scope = entry.Scope;
            if (scope.Clip != clip)
                list.Clip = (clip = scope.Clip)?.WorldClip;
            list.Stencil = new Stencil(entry.Mode, scope.StencilDepth);

            // The shape of a mask that is not seen must not fade, or its push and its pop would differ.
            var alpha = scope.Group?.TotalAlpha ?? 1f;
            if (alpha > 0f)
                entry.Graphic.Draw(list, offset, entry.Mode is StencilMode.Inside or StencilMode.Push ? alpha : 1f);
        }
    }

    // A graphic, its object, its transform, its mesh with the mesh's points, and a text's layout lie in as many places,
    // and a world canvas holds a crowd's heads, bars and numbers: each is asked for a few graphics ahead of its drawing,
    // the next once the one before it has come, the parent that the transform checks and the layout's mesher last.
    private static void FetchAhead(ReadOnlySpan<Entry> entries, int drawn)
    {
        if (drawn + GraphicsAhead < entries.Length)
            CacheHint.Fetch(entries[drawn + GraphicsAhead].Graphic);
        if (drawn + PartsAhead < entries.Length)
            entries[drawn + PartsAhead].Graphic.FetchParts();
        if (drawn + TransformsAhead < entries.Length)
        {
            var graphic = entries[drawn + TransformsAhead].Graphic;
            CacheHint.Fetch(graphic.SceneObject.OwnTransform);
            graphic.FetchStorage();
        }

        if (drawn + 1 < entries.Length)
            entries[drawn + 1].Graphic.FetchLastLinks();
    }

    /// <summary>Adds what takes a press at a screen point, front first.</summary>
    public void HitTest(Vector2 screenPoint, List<UiHit> hits)
    {
        var camera = _root.EventCamera;
        if (_root.InWorld && camera is null)
            return;

        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var (graphic, mode, scope) = _entries[i];
            if (mode != StencilMode.Pop && scope.Raycaster is { } raycaster && graphic.TakesPresses &&
                graphic.RectTransform.ContainsScreenPoint(screenPoint, camera) &&
                PassesFilters(graphic, screenPoint, camera))
                hits.Add(new UiHit(graphic, camera, raycaster));
        }
    }

    public void Refresh()
    {
        if (!_isDirty)
            return;

        _isDirty = false;
        if (_needsWhole)
            ListWhole();
        else
            ListChangedRuns();
    }

    private static CanvasGroup? LinkGroupsAbove(Transform transform)
    {
        var group = transform.Parent.NearestRunning<CanvasGroup>();
        group?.Outer = LinkGroupsAbove(group.Transform);
        return group;
    }

    private bool PassesFilters(Graphic graphic, Vector2 screenPoint, Camera? camera)
    {
        var obeysMasks = graphic.Maskable;
        for (var node = graphic.Transform; node is not null; node = node.Parent)
        {
            foreach (var filter in node.SceneObject.Running<IPressFilter>())
            {
                if ((obeysMasks || filter is not Mask) && !filter.AcceptsPress(screenPoint, camera))
                    return false;
            }

            // A canvas that sorts itself is drawn outside the masks around it.
            obeysMasks &= node != Canvas.Transform;
        }

        return true;
    }

    private static bool IsShown(Transform? node) =>
        node is null || (node.GetComponent<Canvas>() is not { IsRunning: false } && IsShown(node.Parent));

    private void ListWhole()
    {
        _needsWhole = false;
        _root = Canvas.Root;
        _entries.Clear();
        foreach (var run in _runs)
            run.IsCurrent = false;
        _runs.Clear();
        _newestWithRun = 0;
        _tailStart = -1;
        if (IsShown(Canvas.Transform))
            List(Canvas.Transform, new Scope(LinkGroupsAbove(Canvas.Transform), null, null, 0));

        // Runs are kept only where the children were listed; otherwise the next change lists everything again.
        _needsWhole = _tailStart < 0;
    }

    /// <summary>Lists again the children that changed, and takes the runs of the others as they were.</summary>
    private void ListChangedRuns()
    {
        var (entries, runs, children) = (_entries, _runs, Canvas.Transform.OwnChildren);
        (_entries, _runs) = (_spare, _spareRuns);
        _entries.Clear();
        _runs.Clear();
        _newestWithRun = 0;
        var ownFirst = runs.Count == 0 ? _tailStart : runs[0].Start;
        _entries.AddRange(CollectionsMarshal.AsSpan(entries)[..ownFirst]);

        // Children keep their order among themselves: those that left are passed over, and one that is not found
        // further on is listed as new.
        var old = CollectionsMarshal.AsSpan(runs);
        var next = 0;
        foreach (var child in CollectionsMarshal.AsSpan(children))
        {
            var found = next;
            while (found < old.Length && old[found].Child != child)
                found++;
            if (found == old.Length)
            {
                ListRun(new Run(child), _childScope);
                continue;
            }

            for (; next < found; next++)
                old[next].IsCurrent = false;
            var run = old[next++];
            if (run.HasChanged)
            {
                ListRun(run, _childScope);
                continue;
            }

            var from = run.Start;
            run.Start = _entries.Count;
            _entries.AddRange(CollectionsMarshal.AsSpan(entries).Slice(from, run.Count));
            AddRun(run);
        }

        for (; next < old.Length; next++)
            old[next].IsCurrent = false;
        var tailStart = _entries.Count;
        _entries.AddRange(CollectionsMarshal.AsSpan(entries)[_tailStart..]);
        _tailStart = tailStart;
        (_spare, _spareRuns) = (entries, runs);
    }

    private void List(Transform node, Scope scope)
    {
        if (!node.SceneObject.IsActive)
            return;
        var own = new CanvasNode(node.SceneObject);
        if (own.Canvas != Canvas && own.Canvas is { IsRunning: false } or { OverrideSorting: true })
            return;

        scope = Enter(own, scope);
        var graphic = own.Graphic;
        var mask = graphic is null ? null : own.Mask;
        var inner = mask is null ? scope : scope with { StencilDepth = scope.StencilDepth + 1 };
        if (mask is not null)
            Add(graphic!, mask.ShowGraphic ? StencilMode.Push : StencilMode.PushHidden, scope);
        else if (graphic is not null)
            Add(graphic, StencilMode.Inside, graphic.Maskable ? scope : scope with { Clip = null, StencilDepth = 0 });

        if (node == Canvas.Transform)
        {
            _childScope = inner;
            foreach (var child in node.OwnChildren)
                ListRun(new Run(child), inner);
            _tailStart = _entries.Count;
        }
        else
        {
            foreach (var child in node.OwnChildren)
                List(child, inner);
        }

        if (mask is not null)
            Add(graphic!, StencilMode.Pop, scope);
    }

    private void ListRun(Run run, Scope scope)
    {
        (run.Start, run.HasChanged, _listedRun) = (_entries.Count, false, run);
        List(run.Child, scope);
        (run.Count, _listedRun) = (_entries.Count - run.Start, null);
        AddRun(run);
    }

    private void AddRun(Run run)
    {
        _runs.Add(run);
        _newestWithRun = Math.Max(_newestWithRun, run.Child.Id);
    }

    private Run? RunOf(Transform child)
    {
        if (child.Id > _newestWithRun)
            return null;
        foreach (var run in _runs)
        {
            if (run.Child == child)
                return run;
        }

        return null;
    }

    /// <summary>The child of the canvas that holds a node; null for the canvas itself and for what is not below it.</summary>
    private Transform? ChildHolding(Transform node)
    {
        if (_needsWhole)
            return null;
        for (Transform? each = node; each is not null; each = each.Parent)
        {
            if (each.Parent == Canvas.Transform)
                return each;
        }

        return null;
    }

    private static Scope Enter(in CanvasNode own, Scope scope)
    {
        own.Group?.Outer = scope.Group;
        own.Clip?.Outer = scope.Clip;
        var raycaster = own.Raycaster ?? (own.Canvas is null ? scope.Raycaster : null);
        return new Scope(own.Group ?? scope.Group, own.Clip ?? scope.Clip, raycaster, scope.StencilDepth);
    }

    private void Add(Graphic graphic, StencilMode mode, Scope scope)
    {
        (graphic.ListedIn, graphic.ListedRun) = (this, _listedRun);
        _entries.Add(new Entry(graphic, mode, scope));
    }

    /// <summary>What the objects above a graphic impose on it.</summary>
    private readonly record struct Scope(CanvasGroup? Group, RectMask? Clip, Raycaster? Raycaster, int StencilDepth);

    private readonly record struct Entry(Graphic Graphic, StencilMode Mode, Scope Scope);

    /// <summary>
    /// The run of entries below one child of the canvas. Its graphics keep it, so that a change to one of them finds
    /// it without a search.
    /// </summary>
    internal sealed class Run(Transform child)
    {
        public Transform Child { get; } = child;

        public int Start { get; set; }

        public int Count { get; set; }

        /// <summary>Something below the child has changed since its run was listed.</summary>
        public bool HasChanged { get; set; }

        /// <summary>False once the run has left the canvas's listing.</summary>
        public bool IsCurrent { get; set; } = true;
    }
}
