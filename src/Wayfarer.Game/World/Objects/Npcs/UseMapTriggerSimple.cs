namespace Wayfarer.World;

/// <summary>The record of a <see cref="UseMapTrigger"/>.</summary>
public class UseMapTriggerSimple : NpcSimple
{
    private protected override void Build(CfgTbNpcRow row, Placement placement) =>
        BuildAs<UseMapTrigger>(row, placement);
}
