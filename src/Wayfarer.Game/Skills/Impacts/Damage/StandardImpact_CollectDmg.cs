/*
 * Hits a resource node with the caster's mining attribute for ore, or the other gathering
 * attribute otherwise, scaled by the work rate and rounded up; other receivers are ignored.
 */
namespace Wayfarer.Skills;

/// <summary>One stroke of work on a resource node.</summary>
[ImpactKind(ImpactTypeEnum.CollectDmg)]
public sealed class StandardImpact_CollectDmg : StandardImpact
{
    private const int WorkRate = 4;

    public override void DoImpact(IImpactReceiver target)
    {
        if (target is not Collectable node)
            return;

        var craft = node.IsOre ? HeroAttr.MineCollect : HeroAttr.AtkCollect;
        // Held as long so that the product with the rate cannot overflow an int.
        long strength = Caster.info.GetBattleTotalAttr(craft);
        node.Hit(Maths.CeilToInt(Rate.Factor(strength * GetParas(WorkRate))));
    }
}
