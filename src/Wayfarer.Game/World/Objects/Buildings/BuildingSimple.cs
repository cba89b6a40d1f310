/*
 * Restores a building inside the view bounds once its cfgId is in listBuildingOpened, and recycles
 * it outside them. BuildAs lets a subclass choose the building class while the content kind and
 * the OnRestoreOver callback stay the same.
 */
namespace Wayfarer.World;

/// <summary>The record of a building, which appears once the scripts have opened it.</summary>
public class BuildingSimple : MapObjectSimple<CfgTbBuildRow>
{
    /// <summary>
    /// A null list counts as not opened, since null == true is false.
    /// </summary>
    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner) =>
        viewBounds.Contains(orgPosWS)
            ? RestoreIfHidden(Live.Scene.sceneData.listBuildingOpened?.Contains(mapObjId.cfgId) == true)
            : RecycleIfShown();

    public virtual void OnRestoreOver(Building content)
    {
        content.buttonCtrl.isActive = true;
        OnRestoreFinished(content);
    }

    private protected override void Build(CfgTbBuildRow row, Placement placement) => BuildAs<Building>(row, placement);

    private protected void BuildAs<T>(CfgTbBuildRow row, Placement placement) where T : Building, new() =>
        Live.Registry.Build<T, CfgTbBuildRow, BuidingView>(
            row, MapContentEnum.Building, placement, OnRestoreOver);
}
