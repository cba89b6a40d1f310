/*
 * Restores an NPC that is in view if the scripts let it show, and recycles it out of view.
 * Subclasses override Build and pass their own Npc type to BuildAs, which keeps NpcView for each.
 */
namespace Wayfarer.World;

/// <summary>The record of a non-player character, which appears once the scripts allow it.</summary>
public class NpcSimple : MapObjectSimple<CfgTbNpcRow>
{
    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner) =>
        viewBounds.Contains(orgPosWS) ? RestoreIfHidden(Lua4CS.CheckNpcCanShow(mapObjId.cfgId)) : RecycleIfShown();

    private protected override void Build(CfgTbNpcRow row, Placement placement) => BuildAs<Npc>(row, placement);

    private protected void BuildAs<T>(CfgTbNpcRow row, Placement placement) where T : Npc, new() =>
        Live.Registry.Build<T, CfgTbNpcRow, NpcView>(row, MapContentEnum.Npc, placement, OnRestoreFinished);
}
