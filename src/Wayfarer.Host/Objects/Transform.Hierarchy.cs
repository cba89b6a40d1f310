using System.Runtime.InteropServices;

namespace Wayfarer.Host;

public partial class Transform
{
    private Transform? _parent;
    private List<Transform>? _siblings;

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Transform Root => _parent?.Root ?? this;

    public int ChildCount => OwnChildren.Count;

    /// <summary>Its place among its parent's children; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => _siblings is null ? 0 : PlaceAmong(_siblings);
        set
        {
            if (_siblings is null)
                return;
            var index = Maths.Clamp(value, 0, _siblings.Count - 1);
            if (_siblings[index] == this)
                return;
            _siblings.Remove(this);
            _siblings.Insert(index, this);
            _parent?.OnChildrenChanged();

            // A plain parent tells nobody, so what is drawn in the hierarchy's order hears of it from below.
            if (_parent?.GetType() == typeof(Transform))
                SceneObject.TellSubtree(static behaviour => behaviour.TellParentChanged());
        }
    }

    /// <summary>The names from the root down to here, joined by "/".</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    internal List<Transform> OwnChildren { get; } = [];

    public Transform GetChild(int index) => OwnChildren[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself and for everything below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (_parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Finds a child, active or not, by a path such as "a/b". ".." is the parent; "." and "" stay.</summary>
    public Transform? Find(string path) => Find(path, onlyActive: false);

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent || IsDying)
            return;
        if (parent is { IsDead: true } || (parent?.IsChildOf(this) ?? false) ||
            SceneObject.IsTemplate != (parent?.SceneObject.IsTemplate ?? false))
        {
            throw new InvalidOperationException(
                $"Cannot move \"{Path}\" under \"{parent?.Path}\": the new parent must be alive and outside the " +
                "moved subtree, and a template must be instantiated first.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Vector3.Unscale(scale, parent.WorldScale);
        }

        SceneObject.RefreshActive();
        SceneObject.TellSubtree(static behaviour => behaviour.TellParentChanged());
    }

    internal Transform? Find(ReadOnlySpan<char> path, bool onlyActive)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        if (name is "." or "..")
            return (name is "." ? this : _parent)?.Find(rest, onlyActive);

        foreach (var child in OwnChildren)
        {
            if (name.SequenceEqual(child.Name) && (!onlyActive || child.SceneObject.IsActive) &&
                child.Find(rest, onlyActive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Hangs it last under a parent, or among the scene's roots, keeping its local values.</summary>
    internal void Link(Transform? parent)
    {
        Unlink();
        (_parent, _hasParent) = (parent, parent is not null);
        _siblings = parent?.OwnChildren ?? (SceneObject.IsInScene ? Engine.Current.Graph.Roots : null);
        _siblings?.Add(this);
        CountListenersAbove(_listened);
        Invalidate();
        OnParentSet();
        parent?.OnChildrenChanged();
    }

    /// <summary>Brings derived values into line, from here down, after stored members were written directly.</summary>
    internal void Settle()
    {
        Invalidate();
        OnParentSet();
        foreach (var child in OwnChildren)
            child.Settle();
    }

    /// <summary>Takes the pose, the place and the children of the transform that it replaces.</summary>
    internal void TakeOver(Transform old)
    {
        old.Invalidate();
        (_localRotation, _localScale, _version) = (old._localRotation, old._localScale, old._version);
        (_moved, _listened, old._moved, old._listened) = (old._moved, old._listened, null, 0);
        (_parent, _siblings, old._parent, old._siblings) = (old._parent, old._siblings, null, null);
        (_hasParent, old._hasParent) = (old._hasParent, false);
        _siblings?[_siblings.IndexOf(old)] = this;
        OwnChildren.AddRange(old.OwnChildren);
        old.OwnChildren.Clear();
        foreach (var child in OwnChildren)
            (child._parent, child._siblings, child._hasParent) = (this, OwnChildren, true);
        Settle();
        LocalPosition = old._localPosition;
        old.DestroyNow();
    }

    /// <summary>Its object has become active or inactive; no behaviour has heard of it yet.</summary>
    internal virtual void OnActiveChanged()
    {
    }

    /// <summary>It has a new parent, or its stored members have just been filled.</summary>
    private protected virtual void OnParentSet()
    {
    }

    /// <summary>A child came, went or changed its place.</summary>
    private protected virtual void OnChildrenChanged()
    {
    }

    private protected sealed override void CheckCanBeDestroyed()
    {
        if (!SceneObject.IsDying && SceneObject.OwnTransform == this)
            throw new InvalidOperationException($"The transform of \"{Path}\" goes only with it: destroy the object.");
    }

    private protected sealed override void TearDown()
    {
        // Its last world pose stays readable.
        (_localPosition, _localRotation, _localScale) = (Position, Rotation, WorldScale);
        SetListeners(null);
        Unlink();
    }

    private void Unlink()
    {
        var parent = _parent;
        if (_siblings is not null)
            _siblings.RemoveAt(PlaceAmong(_siblings));
        CountListenersAbove(-_listened);
        (_parent, _siblings, _hasParent) = (null, null, false);
        parent?.OnChildrenChanged();
    }

    // Sought from both ends at once, as what leaves is mostly the newest child or the oldest; by reference, so that the
    // siblings passed over are not read.
    private int PlaceAmong(List<Transform> siblings)
    {
        var all = CollectionsMarshal.AsSpan(siblings);
        for (int front = 0, back = all.Length - 1; front <= back; front++, back--)
        {
            if (ReferenceEquals(all[back], this))
                return back;
            if (ReferenceEquals(all[front], this))
                return front;
        }

        return -1;
    }

    private void CountListenersAbove(int change)
    {
        for (var above = _parent; change != 0 && above is not null; above = above._parent)
            above._listened += change;
    }
}
