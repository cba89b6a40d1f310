/*
 * Holds the scene's root transforms and three kinds of deferred work: objects to destroy, dead
 * components whose callback fields are still to be cleared, and a requested scene. Callers queue
 * work through Condemn, Bury and RequestScene, and it takes effect only when the matching drain or
 * load method runs. Loading copies the scene's contents, destroys the roots that are not
 * persistent, then activates the new ones. Name lookup and notices start from the same root list.
 */
namespace Wayfarer.Host;

/// <summary>The roots of the running scene, and the changes to it that wait for the end of the frame.</summary>
internal sealed class SceneGraph
{
    private readonly Queue<HostObject> _condemned = [];
    private readonly Queue<Component> _dead = [];
    private SceneAsset? _pendingScene;
    private Action? _whenLoaded;

    public event Action? SceneLoaded;

    public List<Transform> Roots { get; } = [];

    public string SceneName { get; private set; } = "";

    public void Condemn(HostObject victim) => _condemned.Enqueue(victim);

    public void DestroyCondemned()
    {
        // Taking one at a time also picks up victims that a dying object condemns during this
        // loop.
        while (_condemned.TryDequeue(out var victim))
            Guarded.Run(static doomed => doomed.DestroyNow(), victim);
    }

    /// <summary>Its listeners stay until the frame is over: the code that destroyed it may yet call them.</summary>
    public void Bury(Component dead) => _dead.Enqueue(dead);

    public void DropListenersOfTheDead()
    {
        while (_dead.TryDequeue(out var dead))
            CallbackFields.Clear(dead);
    }

    public void DestroyRoots(bool keepPersistent)
    {
        // What the dying objects create goes with them, but one that always leaves an heir must not hang the frame.
        const int MaxRounds = 8;
        for (var round = 0; round < MaxRounds && Roots.Exists(MustGo); round++)
        {
            // A snapshot, as destroying a root removes it from Roots. One that has gained a parent
            // since then is passed over here.
            foreach (var root in Roots.ToArray())
            {
                if (root.Parent is null && MustGo(root))
                    root.SceneObject.DestroyNow();
            }

            DestroyCondemned();
        }

        bool MustGo(Transform root) => !(keepPersistent && root.SceneObject.IsPersistent);
    }

    public void RequestScene(SceneAsset scene, Action? whenLoaded)
    {
        _pendingScene = scene;
        // A later request replaces the scene but adds its callback to those already waiting.
        _whenLoaded += whenLoaded;
    }

    public void LoadPendingScene()
    {
        if (_pendingScene is not { } scene)
            return;
        // Both fields are emptied before any callback runs, so a request made during the load
        // stays pending for the next call.
        var whenLoaded = _whenLoaded;
        (_pendingScene, _whenLoaded) = (null, null);

        // Copied to an array because joining the scene unlinks each root from the copied
        // container's child list.
        var newRoots = ObjectCopier.Copy(scene.Contents).Transform.OwnChildren.ToArray();
        DestroyRoots(keepPersistent: true);
        SceneName = scene.Name;
        Clock.MarkSceneLoad();
        foreach (var root in newRoots)
            root.SceneObject.JoinScene(parent: null);
        // Activation waits until all the new roots have joined, so the first callbacks can already
        // find each other.
        SceneObject.RefreshActive(newRoots);
        foreach (var waiter in Delegate.EnumerateInvocationList(SceneLoaded + whenLoaded))
            Guarded.Run(waiter);
    }

    public SceneObject? Find(string path, bool onlyActive)
    {
        var fromRoot = path.StartsWith('/');
        // "/a/b/c" gives the name "a" and the rest "b/c"; a lone "a" leaves the rest null, which
        // finds the candidate itself.
        var names = path.TrimStart('/').Split('/', 2);
        var rest = names.ElementAtOrDefault(1);
        var start = First(Roots, onlyActive, candidate =>
            candidate.Name == names[0] && (!fromRoot || candidate.Transform.Parent is null) &&
            candidate.Transform.Find(rest, onlyActive) is not null);
        return start?.Transform.Find(rest, onlyActive)?.SceneObject;
    }

    public void Tell(Action<Behaviour> notice)
    {
        foreach (var root in Roots.ToArray())
            root.SceneObject.TellSubtree(notice);
    }

    private static SceneObject? First(List<Transform> level, bool onlyActive, Predicate<SceneObject> matches)
    {
        foreach (var transform in level)
        {
            var candidate = transform.SceneObject;
            // Skips the whole subtree, since nothing below an inactive object is active.
            if (onlyActive && !candidate.IsActive)
                continue;
            if ((matches(candidate) ? candidate : First(transform.OwnChildren, onlyActive, matches)) is { } found)
                return found;
        }

        return null;
    }
}
