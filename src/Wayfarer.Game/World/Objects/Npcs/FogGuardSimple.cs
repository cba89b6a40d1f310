namespace Wayfarer.World;

/// <summary>The record of a fog guard, who does not return once the fog is open.</summary>
public class FogGuardSimple : NpcSimple
{
    private protected override bool CanRestore(CfgTbNpcRow row) => Lua4CS.CheckNpcCanInteraction(row.id);

    private protected override void Build(CfgTbNpcRow row, Placement placement) => BuildAs<FogGuard>(row, placement);
}
