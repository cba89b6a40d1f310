namespace Wayfarer.World;

/// <summary>
/// Keeps the town portal: one end where the player opened it and one in the town. Going back through the town's end
/// closes the pair.
/// </summary>
public class PortalCtrl
{
    public const int portalcfgId = 101;

    private const int TempEntry = 1;
    private const int BaseEntry = 2;

    /// <summary>The end where the portal was opened.</summary>
    public PortalSimple? tempPortal;

    /// <summary>The end in the town.</summary>
    public PortalSimple? basePortal;

    private bool _portalOpen;

    public void Init() => _portalOpen = false;

    /// <summary>Opens the portal where the party stands.</summary>
    public void CreatePortal()
    {
        var mapId = Live.Maps.mapConfig.id;
        CreatePortal(mapId, mapId, Live.Lead.centerPoint);
    }

    /// <summary>Opens the portal at a position of a map. Only an end in the party's map is put on show.</summary>
    public void CreatePortal(int curMapId, int portalMapId, Vector2 pos)
    {
        // Even of a closed pair: the town's end stands until the party has arrived through it.
        WithdrawBoth();
        _portalOpen = true;

        var isInTown = curMapId == MapManager.MAIN_MAP_ID;
        (tempPortal ??= new()).Place(portalcfgId, TempEntry, pos);
        tempPortal.mapId = portalMapId;
        (basePortal ??= new()).Place(
            portalcfgId, BaseEntry, isInTown ? Live.Maps.GetRespawnPoint() : Lua4CS.GetReturnVillagePortalPos());
        basePortal.mapId = MapManager.MAIN_MAP_ID;
        tempPortal.PairWith(basePortal);

        if (curMapId == portalMapId)
            Live.Registry.InstantiateSimple(tempPortal);
        if (isInTown)
            Live.Registry.InstantiateSimple(basePortal);
        Lua4CS.CreatePortal(portalMapId, pos, true);
    }

    /// <summary>Opens the portal that the scripts have stored again, if one of its ends is in this map.</summary>
    public void OnMapLoadedCreatePortal(int mapId, MapPosInfo? portalPosInfo)
    {
        if (portalPosInfo is not null && (mapId == MapManager.MAIN_MAP_ID || mapId == portalPosInfo.mapId))
            CreatePortal(mapId, portalPosInfo.mapId, portalPosInfo.pos);
    }

    public void ClearPortal()
    {
        WithdrawBoth();
        ReportClosed();
    }

    /// <param name="isCheck">Let the scripts refuse.</param>
    public void PortalTeleport(PortalSimple portalSimple, bool isCheck = true)
    {
        if (portalSimple.partnerSimple is not { } exit || (isCheck && !Lua4CS.OnTeleportBefore(portalSimple)))
            return;

        var isToTown = portalSimple == tempPortal;
        if (Live.Maps.GetCurMapId() == exit.mapId)
            Live.Scene.Teleport(exit.orgPosWS, () => OnArrived(portalSimple, isToTown));
        else
            Lua4CS.SwitchMap(exit.mapId, exit.orgPosWS, false);

        if (isToTown)
            return;

        Live.Registry.Withdraw(tempPortal);
        ReportClosed();
        _portalOpen = false;
    }

    public bool CheckIsActivated(PortalSimple simple) => simple.IsActivated;

    private static void ReportClosed() => Lua4CS.CreatePortal(0, Vector2.Zero, false);

    private void OnArrived(PortalSimple entrance, bool isToTown)
    {
        // The record serves the new pair if one was opened on the way.
        if (!isToTown && !_portalOpen)
            Live.Registry.Withdraw(entrance);
        Lua4CS.OnTeleportFinish(isToTown);
    }

    private void WithdrawBoth()
    {
        Live.Registry.Withdraw(tempPortal);
        Live.Registry.Withdraw(basePortal);
    }
}
