using System.Runtime.InteropServices;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>
/// The graphics that share one canvas's place in the drawing order, flattened into a list. The hierarchy is only
/// walked again when its structure changes; moving and fading need no walk.
/// </summary>
internal sealed class CanvasContent(Canvas canvas) : IDrawable
{
    private readonly CanvasSystem _system = Engine.Service<CanvasSystem>();
    private readonly List<Entry> _entries = [];
    private Canvas _root = canvas;
    private bool _isDirty = true;

    public Canvas Canvas { get; } = canvas;

    /// <summary>Its place in the hierarchy among the others, which settles equal orders.</summary>
    public int Sequence { get; set; }

    public SortKey Key =>
        new(Canvas.SortingLayerId, Canvas.SortingOrder, _root.InWorld ? _root.Transform.Position.y : 0f, Sequence);

    /// <summary>Greater for what a later camera draws.</summary>
    public float CameraRank => _root.InWorld ? 0f : _root.Camera.IsAlive() ? 1f : 2f;

    public void MarkDirty()
    {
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
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
        {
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
        _root = Canvas.Root;
        _entries.Clear();
        if (IsShown(Canvas.Transform))
            List(Canvas.Transform, new Scope(LinkGroupsAbove(Canvas.Transform), null, null, 0));
    }

    private static bool IsShown(Transform? node) =>
        node is null || (node.GetComponent<Canvas>() is not { IsRunning: false } && IsShown(node.Parent));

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

        foreach (var child in node.OwnChildren)
            List(child, inner);
        if (mask is not null)
            Add(graphic!, StencilMode.Pop, scope);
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
        graphic.ListedIn = this;
        _entries.Add(new Entry(graphic, mode, scope));
    }

    /// <summary>What the objects above a graphic impose on it.</summary>
    private readonly record struct Scope(CanvasGroup? Group, RectMask? Clip, Raycaster? Raycaster, int StencilDepth);

    private readonly record struct Entry(Graphic Graphic, StencilMode Mode, Scope Scope);
}
