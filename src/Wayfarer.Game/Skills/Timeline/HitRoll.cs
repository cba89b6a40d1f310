namespace Wayfarer.Skills;

/// <summary>
/// One roll of whether an impact lands: the caster's element hit helps, the receiver's element dodge hinders.
/// </summary>
internal readonly struct HitRoll(int roll, int chance, HeroAttr dodge)
{
    public static HitRoll Draw(int possibility, CfgTbStandardImpactRow? impact, RumbleCharacterController? caster)
    {
        var element = (WuXingDamageType)(impact?.damge_special_type ?? 0);
        var hit = AttrUtil.GeHitByWuXingDamage(element);
        var bonus = hit == HeroAttr.None || caster is null ? 0 : caster.info.GetBattleTotalAttr(hit);
        return new HitRoll(Rate.Roll(), possibility + bonus, AttrUtil.GeDodgeByWuXingDamage(element));
    }

    public bool Hits(IImpactReceiver? receiver) =>
        chance - (receiver is RumbleCharacterController unit ? unit.GetAttr(dodge) : 0) >= roll;
}
