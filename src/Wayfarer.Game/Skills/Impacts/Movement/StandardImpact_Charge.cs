/*
 * Steers the receiver at a target, replacing one that is missing or dead, and applies up to two
 * impacts whenever the hit timer runs out with the target in reach. Affect sets the charge off and
 * lays the restriction that UpdateImpact tests before it steers or hits. Release, in the base
 * class, stops the charge. The inner impacts belong to this one and are recycled with it.
 */
namespace Wayfarer.Skills;

/// <summary>
/// Runs its receiver at one target after another, hitting the current one at intervals while it is close.
/// </summary>
[ImpactKind(ImpactTypeEnum.Charge)]
public sealed class StandardImpact_Charge : DrivingImpact
{
    private const int HitImpact = 4;
    private const int HitPeriod = 5;
    private const int Speed = 7;
    private const int SecondHitImpact = 8;
    private const int TargetRule = 9;

    /// <summary>
    /// Compared with a squared distance, so the reach is about 0.71 units.
    /// </summary>
    private const float ReachSqr = 0.5f;

    public StandardImpact? hitImpact;
    public StandardImpact? hitAddImpact;
    public ILocatable? chargeTarget;
    public float hitTime;
    public float chargeSpeed;

    private float _hitTimer;

    public SkillTarget? skillTarget => targetCtrl;

    public RumbleCharacterController? charger => target as RumbleCharacterController;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        hitImpact = CreateInner(HitImpact);
        hitAddImpact = CreateInner(SecondHitImpact);
        hitTime = Rate.Seconds(GetParas(HitPeriod));
        chargeSpeed = Rate.Units(GetParas(Speed));
        // An active skill lends its own attack range to the target search; other skills use the
        // default.
        var range = owner is RumbleSkill_Active active ? active.config.attack_range : SkillTarget.DefaultRange;
        targetCtrl = SkillTarget.TryCreate(GetParas(TargetRule), range, owner);
        // Target and timer are cleared here so that a reused instance does not carry over its last
        // charge.
        chargeTarget = null;
        _hitTimer = 0;
    }

    /// <summary>
    /// Steers and hits in place of ticking, so a charge that did not set off at its start never does.
    /// </summary>
    public override void UpdateImpact(IImpactReceiver target, float deltaTime)
    {
        if (IsRestricting)
        {
            UpdateChargeTarget();

            // Hits that stun could otherwise keep the caster paused, and so the charge going, for ever.
            if (ImpactTime <= 0 || !WaitsForCaster())
                UpdateHit(deltaTime);
        }
        CheckFinish(deltaTime);
    }

    public void FindChargeTarget() => chargeTarget = charger is { } unit ? FindTarget(unit) : null;

    public void UpdateChargeTarget()
    {
        if (chargeTarget is null or RumbleCharacterController { damageable.Dead: true })
            FindChargeTarget();
        // When the search finds nobody, no new direction is given.
        if (chargeTarget is not null && charger is { } unit)
            Steer(unit, chargeTarget.position);
    }

    public void UpdateHit(float deltaTime)
    {
        _hitTimer += deltaTime;
        // The timer must pass the period, not just equal it. With a period of 0.5 and updates of
        // 0.2, the third update reaches 0.6 and hits; the surplus 0.1 is dropped.
        if (_hitTimer <= hitTime)
            return;

        // Reset before the reach is tested, so a target that is too far away costs a whole further
        // period.
        _hitTimer = 0;
        if (chargeTarget is IImpactReceiver victim && (victim.position - position).LengthSquared < ReachSqr)
        {
            hitImpact?.ApplyImpactTo(victim);
            hitAddImpact?.ApplyImpactTo(victim);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        chargeTarget = null;
        // Recycled only after the base has disposed, and the fields are passed by reference to the
        // helper.
        RecycleInner(ref hitImpact);
        RecycleInner(ref hitAddImpact);
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        // Fallback aim for when no target has been found yet, as after Init: the first cached
        // position of the casting skill's main selector, or the zero vector if it has none.
        var skillAim = owner.targetCtrl.mainSelector.GetResultPosCache(out var found) > 0 ? found[0] : Vector2.Zero;
        // This also marks the charge as under way: without a laid restriction, UpdateImpact
        // neither steers nor hits, and Release does not stop the charge.
        Restrict(unit, RestrictTypeEnum.SkillMove);
        Steer(unit, chargeTarget?.position ?? skillAim);
    }

    private void Steer(RumbleCharacterController unit, Vector2 towards) =>
        unit.ChargeDir(Way.From(unit, towards).Direction, chargeSpeed);
}
