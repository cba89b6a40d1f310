namespace Wayfarer.Presentation;

// The weapon and the mount, which are separate instances hung on the unit.
public sealed partial class RumbleCharacterView
{
    private static readonly Vector3 DefaultWeaponPlace = new(-1.2f, 1.6f, 0);

    private readonly AttachedInstance _shenBing = new();
    private readonly AttachedInstance _zuoqi = new();
    private string? _shenBingModelId;
    private string? _zuoqiModelId;
    private Transform? _shenBingTran;
    private FrameAnimator? _zuoqiAnimator;
    private bool _zuoqiHiden;
    private int _animStateEnumEx = AnimStateEnumEx.RideIdle;

    /// <summary>Changes the weapon model; an empty id takes it away.</summary>
    public void SyncShenBing(string? id)
    {
        if (id == _shenBingModelId)
            return;
        _shenBingModelId = id;
        _shenBing.Clear();
        if (!string.IsNullOrEmpty(id) && !_isDispose)
            _shenBing.Replace(BattleAssets.Effect(id), AttachWeapon);
    }

    /// <summary>Changes the mount model; an empty id takes it away.</summary>
    public void SyncZuoqi(string? id)
    {
        if (id == _zuoqiModelId)
            return;
        _zuoqiModelId = id;
        _zuoqi.Clear();
        if (!string.IsNullOrEmpty(id) && !_isDispose)
            _zuoqi.Replace(BattleAssets.Mount(id), AttachMount);
    }

    public void ZuoqiIdle() => ShowMount(AnimStateEnumEx.Idle);

    public void ZuoqiRun() => ShowMount(AnimStateEnumEx.Run);

    public void ZuoqiHiden()
    {
        _zuoqiHiden = true;
        RefreshMount();
    }

    private void AttachWeapon(SceneObject weapon)
    {
        weapon.Transform.SetParent(_flipRoot ?? trans, keepWorldPose: false);
        weapon.Transform.LocalPosition = _shenBingTran?.LocalPosition ?? DefaultWeaponPlace;
    }

    private void AttachMount(SceneObject mount)
    {
        AttachedInstance.Seat(mount, _flipRoot ?? trans, keepWorldPose: false);
        _zuoqiAnimator = mount.GetComponentInChildren<Animator>() is { } found ? new FrameAnimator(found) : null;
        RefreshMount();
    }

    private void ShowMount(int animState)
    {
        (_zuoqiHiden, _animStateEnumEx) = (false, animState);
        RefreshMount();
    }

    private void RefreshMount()
    {
        // Most units have no mount, and its holder lies apart from the view: without a model nothing was loaded.
        if (string.IsNullOrEmpty(_zuoqiModelId))
            return;

        var mount = _zuoqi.Instance;
        if (!mount.IsAlive())
            return;
        var wasShown = mount.ActiveSelf;
        mount.SetActive(!_zuoqiHiden);
        if (!_zuoqiHiden && (!wasShown || _zuoqiAnimator?.curAnim != _animStateEnumEx))
            _zuoqiAnimator?.PlayAnimByLoop(_animStateEnumEx, 1, 1, null);
    }
}
