namespace Wayfarer.World;

/// <summary>The record of a <see cref="Mercenary"/>.</summary>
public class MercenarySimple : NpcSimple
{
    private protected override void Build(CfgTbNpcRow row, Placement placement) => BuildAs<Mercenary>(row, placement);
}
