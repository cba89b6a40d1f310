namespace Wayfarer.World;

/// <summary>A hero model that stands still for another player, on foot or on a mount.</summary>
internal sealed class PlayerFigure
{
    private const float ImmovableMass = 1000;

    private readonly Transform _flipRoot;
    private readonly Animator? _animator;

    // The mount that is shown or loading. A load that finds another one here has come too late.
    private Mount? _mount;

    public PlayerFigure(SceneObject model)
    {
        Body = model.GetComponent<Body>();
        Body?.Mass = ImmovableMass;
        model.GetComponent<PathFinder>()?.Enabled = false;
        _flipRoot = model.Transform.Find("flip_root") ?? model.Transform;
        _animator = model.Transform.Find("sprite")?.GetComponent<Animator>() ?? model.GetComponent<Animator>();
        Play(_animator, AnimStateEnumEx.Idle);
    }

    public Body? Body { get; }

    /// <summary>Seats the figure on a mount once that has loaded; an empty name leaves it on foot.</summary>
    public void Ride(string? mountModel)
    {
        Dismount();
        if (string.IsNullOrEmpty(mountModel))
            return;

        var mount = _mount = new Mount(BattleAssets.Mount(mountModel));
        ResModule.LoadGoInstanceAsync(mount.Key, instance => OnMountLoaded(mount, instance), null);
    }

    public void Dismount()
    {
        if (_mount is { Instance: { } instance })
        {
            ResModule.ReleaseInstance(_mount.Key, instance, true);
            Play(_animator, AnimStateEnumEx.Idle);
        }

        _mount = null;
    }

    private static void Play(Animator? animator, int state)
    {
        if (animator.IsAlive())
            new FrameAnimator(animator).PlayAnimByLoop(state, 1, 1, null);
    }

    private void OnMountLoaded(Mount mount, SceneObject instance)
    {
        if (mount != _mount)
        {
            ResModule.ReleaseInstance(mount.Key, instance, true);
            return;
        }

        mount.Instance = instance;
        instance.Transform.SetParent(_flipRoot);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
        Play(_animator, AnimStateEnumEx.RideIdle);
        Play(instance.GetComponentInChildren<Animator>(), AnimStateEnumEx.RideIdle);
    }

    private sealed class Mount(string key)
    {
        public string Key => key;

        public SceneObject? Instance { get; set; }
    }
}
