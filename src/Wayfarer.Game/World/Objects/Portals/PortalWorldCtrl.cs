namespace Wayfarer.World;

/// <summary>
/// Keeps the world portal, which killing a marked monster unlocks: one end by the respawn point, and one where the
/// monster died.
/// </summary>
public class PortalWorldCtrl
{
    private const int Entry = 1;

    private static readonly Vector2 FromRespawnPoint = new(-2, -2);

    public PortalWorldSimple? portalFixed;
    public PortalWorldSimple? portalDynamic;

    private CfgTbNpcRow? _cfgNpc;

    // The death has been reported and the scripts have not answered yet.
    private bool _isWaiting;
    private MarkInfo _markInfo = new();
    private Vector2 _posMonsterDead;

    /// <summary>Shows the portal if it is unlocked, else watches for the kill. Its row must have been loaded.</summary>
    public void TryInitPortal()
    {
        _cfgNpc = CfgTbNpc.instance.datas.FirstOrDefault(row => row.npc_type == (int)NpcTypeEnum.FixedPortal);
        if (_cfgNpc is null)
            return;

        _markInfo = Lua4CS.GetNpcMarkInfo(_cfgNpc.id);
        if (!_markInfo.isMark)
        {
            AddListener();
            return;
        }

        _posMonsterDead = _markInfo.pos;
        TryShowAllPortal(_cfgNpc.id);
    }

    public void OnCharacterDead(RumbleCharacterController unit)
    {
        if (_cfgNpc is null || _markInfo.isMark || _isWaiting || unit.camp != RumbleCampEnum.Monster ||
            unit.info.curInfo.configId != _cfgNpc.value)
        {
            return;
        }

        _isWaiting = true;
        _posMonsterDead = unit.position;
        Lua4CS.ReqNpcMark(_cfgNpc.id, _posMonsterDead.x, _posMonsterDead.y);
    }

    public void OnClickSelf(PortalWorldSimple simple)
    {
        if (simple.partnerSimple is { } exit)
            Live.Scene.Teleport(exit.orgPosWS, null);
    }

    public bool CheckIsActivated(PortalWorldSimple simple) => simple.IsActivated;

    public bool CheckPortalIsUnlock() => _markInfo.isMark;

    public void AddListener()
    {
        SceneLifetime.Subscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyNpcMark, OnNotifyNpcMark);
    }

    public void RemoveListener()
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);
        SceneLifetime.Unsubscribe(ref CS4Lua.OnNotifyNpcMark, OnNotifyNpcMark);
    }

    private static void ShowPortal(PortalWorldSimple record, int cfgId, Vector2 pos)
    {
        record.Place(cfgId, Entry, pos);
        Live.Registry.InstantiateSimple(record);
    }

    private void OnNotifyNpcMark(int cid)
    {
        if (cid != _cfgNpc?.id)
            return;

        _markInfo = Lua4CS.GetNpcMarkInfo(cid);
        _isWaiting = false;
        TryShowAllPortal(cid);
    }

    private void TryShowAllPortal(int cfgId)
    {
        Live.Registry.Withdraw(portalFixed);
        Live.Registry.Withdraw(portalDynamic);
        if (!Live.Maps.IsInMainMap())
            return;

        ShowPortal(portalFixed ??= new(), cfgId, Live.Maps.GetRespawnPoint() + FromRespawnPoint);
        ShowPortal(portalDynamic ??= new(), cfgId, _posMonsterDead);
        portalFixed.PairWith(portalDynamic);
    }

    /// <summary>Whether the marked monster has been killed, and where.</summary>
    public class MarkInfo
    {
        public bool isMark;
        public Vector2 pos;
    }
}
