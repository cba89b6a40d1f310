namespace Wayfarer.World;

/// <summary>The record of a <see cref="PortalWorld"/>.</summary>
public class PortalWorldSimple : PortalSimple
{
    private protected override void Build(CfgTbNpcRow row, Placement placement) => BuildAs<PortalWorld>(row, placement);
}
