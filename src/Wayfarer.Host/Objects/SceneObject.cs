namespace Wayfarer.Host;

/// <summary>A named thing in the scene: a transform, with the components that make it what it is.</summary>
public sealed class SceneObject : SceneNode
{
    /// <summary>Makes an active object at the root of the scene.</summary>
    public SceneObject(string name = "Object", params Type[] componentTypes) : this(name, isTemplate: false)
    {
        foreach (var type in componentTypes)
            Attach(type);
        EnterScene(parent: null);
    }

    /// <summary>Makes an object that is in no scene yet.</summary>
    internal SceneObject(string name, bool isTemplate, Type? transformType = null, int componentCount = 1)
    {
        Name = name;
        IsTemplate = isTemplate;
        OwnTransform = (Transform)Create(transformType ?? typeof(Transform));
        OwnComponents = new List<Component>(componentCount) { OwnTransform };
    }

    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Tell(static behaviour => behaviour.OnLayerChanged());
        }
    }

    public string Tag { get; set; } = "";

    /// <summary>Its own switch; see <see cref="IsActive"/> for the outcome.</summary>
    public bool ActiveSelf { get; internal set; } = true;

    /// <summary>True when it is in the scene and switched on, and so is everything above it.</summary>
    public bool IsActive { get; private set; }

    /// <summary>A template is only there to be copied: it is never active and gets no callbacks.</summary>
    public bool IsTemplate { get; }

    public bool IsPersistent { get; private set; }

    /// <summary>Its components in order, the transform first.</summary>
    [ScriptHidden]
    public IReadOnlyList<Component> Components => OwnComponents;

    internal List<Component> OwnComponents { get; }

    internal Transform OwnTransform { get; private set; }

    internal bool IsInScene { get; private set; }

    private protected override SceneObject Owner => this;

    /// <summary>Finds an active object by name or by a path such as "a/b"; a leading "/" ties it to the root.</summary>
    public static SceneObject? Find(string path) => Engine.Current.Graph.Find(path, onlyActive: true);

    /// <summary>The same, but it may settle for an inactive object where no active one fits.</summary>
    public static SceneObject? Find(string path, bool includeInactive) =>
        Find(path) ?? (includeInactive ? Engine.Current.Graph.Find(path, onlyActive: false) : null);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Lets it survive scene loads with its subtree, for as long as it is a root.</summary>
    public void MakePersistent() => IsPersistent = true;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component. A kind of transform takes the place of the plain one.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDead)
            throw new InvalidOperationException($"Cannot add a {type.Name} to \"{Name}\": it has been destroyed.");
        var firstNew = OwnComponents.Count;
        var component = Attach(type);
        for (var i = firstNew; i < OwnComponents.Count; i++)
            (OwnComponents[i] as Behaviour)?.FollowObject();
        return component;
    }

    /// <summary>Copies it with its subtree into the scene. The copy keeps the local pose.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(this);
        copy.EnterSceneAsCopy(parent);
        return copy;
    }

    /// <summary>Copies it into the scene at a world pose, which its first callbacks already see.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(this);
        copy.Transform.Link(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.EnterSceneAsCopy(parent);
        return copy;
    }

    /// <summary>Adds a component and those that it requires, without any callback.</summary>
    internal Component Attach(Type type)
    {
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(OwnTransform) ? OwnTransform : ReplaceTransform(type);
        foreach (var required in RequiresAttribute.Of(type))
        {
            if (GetComponent(required) is null)
                Attach(required);
        }

        return AttachAlone(type);
    }

    internal Component AttachAlone(Type type)
    {
        var component = Create(type);
        OwnComponents.Add(component);
        return component;
    }

    internal void EnterSceneAsCopy(Transform? parent)
    {
        Name = CopyName.Of(Name);
        EnterScene(parent);
    }

    /// <summary>Takes its place in the scene. Nothing in it is active before <see cref="RefreshActive()"/>.</summary>
    internal void JoinScene(Transform? parent)
    {
        MarkInScene();
        Transform.Link(parent);
    }

    internal void RefreshActive() => RefreshActive([Transform]);

    /// <summary>Settles the flags of whole subtrees first, so that every callback sees the final state.</summary>
    internal static void RefreshActive(ReadOnlySpan<Transform> subtrees)
    {
        using var affected = new ScratchList<Behaviour>();
        foreach (var top in subtrees)
            top.SceneObject.UpdateActive(top.Parent?.SceneObject.IsActive ?? true, affected.Items);
        foreach (var behaviour in affected.Items)
            behaviour.FollowObject();
    }

    /// <summary>Calls the behaviours of this object that have been created, while it is active.</summary>
    internal void Tell(Action<Behaviour> notice)
    {
        for (var i = 0; i < OwnComponents.Count; i++)
        {
            if (OwnComponents[i] is Behaviour { TakesNotices: true } behaviour)
                Guarded.Run(notice, behaviour);
        }
    }

    internal void TellSubtree(Action<Behaviour> notice)
    {
        if (!IsActive)
            return;
        Tell(notice);
        using var children = new ScratchList<Transform>();
        children.Items.AddRange(Transform.OwnChildren);
        foreach (var child in children.Items)
            child.SceneObject.TellSubtree(notice);
    }

    private protected override void TearDown()
    {
        RefreshActive();
        for (var i = 1; i < OwnComponents.Count; i++)
            OwnComponents[i].DestroyNow();
        while (Transform.OwnChildren.Find(static child => !child.SceneObject.IsDying) is { } child)
            child.SceneObject.DestroyNow();
        Transform.DestroyNow();
    }

    private void EnterScene(Transform? parent)
    {
        JoinScene(parent);
        RefreshActive();
    }

    private void MarkInScene()
    {
        IsInScene = true;
        foreach (var child in Transform.OwnChildren)
            child.SceneObject.MarkInScene();
    }

    private void UpdateActive(bool parentIsActive, List<Behaviour> affected)
    {
        var active = parentIsActive && ActiveSelf && IsInScene && !IsDying;
        if (active == IsActive)
            return;
        IsActive = active;
        Transform.OnActiveChanged();
        foreach (var component in OwnComponents)
        {
            if (component is not Behaviour behaviour)
                continue;
            affected.Add(behaviour);
            if (!active)
                behaviour.StopAllRoutines();
        }

        foreach (var child in Transform.OwnChildren)
            child.SceneObject.UpdateActive(active, affected);
    }

    private Transform ReplaceTransform(Type type)
    {
        var old = OwnTransform;
        OwnComponents[0] = OwnTransform = (Transform)Create(type);
        foreach (var component in OwnComponents)
            component.OnTransformReplaced();
        OwnTransform.TakeOver(old);
        return OwnTransform;
    }

    private Component Create(Type type)
    {
        if (type.IsAbstract || !type.IsAssignableTo(typeof(Component)))
            throw new ArgumentException($"Cannot add {type.Name} to \"{Name}\": it is not a concrete component.");
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        return component;
    }
}
