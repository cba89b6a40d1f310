namespace Wayfarer.World;

/// <summary>A hero model that stands still for another player, on foot or on a mount.</summary>
internal sealed class PlayerFigure
{
    private const float ImmovableMass = 1000;

    private readonly Transform _flipRoot;
    private readonly Animator? _animator;
    private readonly AttachedInstance _mount = new();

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
        if (!string.IsNullOrEmpty(mountModel))
            _mount.Replace(BattleAssets.Mount(mountModel), OnMountLoaded);
    }

    public void Dismount()
    {
        if (_mount.Instance is not null)
            Play(_animator, AnimStateEnumEx.Idle);
        _mount.Clear();
    }

    private static void Play(Animator? animator, int state)
    {
        if (animator.IsAlive())
            new FrameAnimator(animator).PlayAnimByLoop(state, 1, 1, null);
    }

    private void OnMountLoaded(SceneObject instance)
    {
        AttachedInstance.Seat(instance, _flipRoot);
        Play(_animator, AnimStateEnumEx.RideIdle);
        Play(instance.GetComponentInChildren<Animator>(), AnimStateEnumEx.RideIdle);
    }
}
