namespace Wayfarer.Skills;

/// <summary>A series of hits, at most one to an update.</summary>
[ImpactKind(ImpactTypeEnum.MultiAtkDmg)]
public sealed class StandardImpact_MultiAtkDmg : UnitImpact
{
    private const int AttackRate = 4;
    private const int FurtherHits = 5;
    private const int HitInterval = 6;
    private const int ExtraLifeDrain = 7;

    /// <summary>The number of hits after the first.</summary>
    public int dmgCount;

    protected override int TickInterval => GetParas(HitInterval);

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        dmgCount = GetParas(FurtherHits);
    }

    public override void UpdateImpact(IImpactReceiver target, float deltaTime)
    {
        if (impactIndex < dmgCount && IsNextTickDue())
        {
            artCtrl?.StartArt();
            Tick(target);
        }
        CheckFinish(deltaTime);
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        var caster = Caster;
        var attack = AttackOn(unit, GetParas(AttackRate), GetParas(ExtraLifeDrain));
        var result = StandardImpact_AtkDmg.TryDoDamage(owner, caster, attack, unit);
        if (!AnnounceOutcome(unit, result))
            return;

        // Unlike a single hit, a series tells the receiver's triggers of a critical hit, and is not counted as hits.
        if (result.dmgType == DamageType.Critical)
            unit.skillCtrl.UpdateTrigger(TriggerTypeEnum.Critical, 1);
        AnnounceKill(caster, unit, result);
        ShowNumber(unit, result);
    }
}
