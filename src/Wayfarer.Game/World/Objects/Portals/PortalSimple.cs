namespace Wayfarer.World;

/// <summary>The record of one end of a pair of portals.</summary>
public class PortalSimple : NpcSimple
{
    public PortalSimple? partnerSimple;

    /// <summary>The row id of the map in which the portal stands.</summary>
    public int mapId;

    /// <summary>True for a record without an object, else what the object's button controller says.</summary>
    internal bool IsActivated => fullContent is not Npc portal || portal.buttonCtrl.canClick;

    /// <summary>Makes this the hidden record of a portal on the active map that no block placed.</summary>
    internal void Place(int cfgId, int entry, Vector2 pos)
    {
        contentState = MapContentStateEnum.Hide;
        var id = MapObjId.Unplaced(Live.Maps.activeIndex, MapContentEnum.Npc, cfgId);
        Init(id with { finalIndex = entry, group = 0 }, pos);
    }

    internal void PairWith(PortalSimple other) => (partnerSimple, other.partnerSimple) = (other, this);

    private protected override void Build(CfgTbNpcRow row, Placement placement) => BuildAs<Portal>(row, placement);
}
