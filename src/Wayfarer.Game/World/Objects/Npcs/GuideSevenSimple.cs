namespace Wayfarer.World;

/// <summary>The record of the guide, who does not return once the errand is done.</summary>
public class GuideSevenSimple : NpcSimple
{
    private protected override bool CanRestore(CfgTbNpcRow row) => Lua4CS.CheckNpcCanInteraction(row.id);

    private protected override void Build(CfgTbNpcRow row, Placement placement) => BuildAs<GuideSeven>(row, placement);
}
