namespace Wayfarer.World;

/// <summary>The record of a <see cref="StationBuilding"/>.</summary>
public class StationBuildingSimple : BuildingSimple
{
    private protected override void Build(CfgTbBuildRow row, Placement placement) =>
        BuildAs<StationBuilding>(row, placement);
}
