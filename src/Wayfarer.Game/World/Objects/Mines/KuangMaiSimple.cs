/*
 * Shows a mine only while its position lies inside the view bounds: it is built from its row with
 * the template that the row's model names, and recycled once outside.
 */
namespace Wayfarer.World;

/// <summary>The record of a mine.</summary>
public class KuangMaiSimple : MapObjectSimple<CfgTbNewSeaKuangmaiRow>
{
    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner) =>
        viewBounds.Contains(orgPosWS) ? RestoreIfHidden() : RecycleIfShown();

    private protected override void Build(CfgTbNewSeaKuangmaiRow row, Placement placement) =>
        Live.Registry.Build<KuangMai, CfgTbNewSeaKuangmaiRow, KuangMaiView>(
            row, MapContentEnum.KuangMai, placement, OnRestoreFinished, BattleAssets.Resource(row.model));
}
