namespace Wayfarer.Battle;

/// <summary>
/// The battle's side of a dungeon run: its rows, its monsters' strength and count, and the party's wipe. The scripts
/// own the rules, timers and rewards. The other files hold the way through the dungeon and the battle items.
/// </summary>
public partial class DungeonCtrl
{
    private const int GoldItem = 2;

    /// <summary>The way point that auto-battle heads for.</summary>
    public int curWayPoint;

    public int curLayer;
    public int totalLayer = 2;
    public DungeonCfg config = new();

    // Damage that has not earned a coin yet. It carries over from run to run.
    private long _dmgRecorder;
    private bool _isStart;

    public bool inDungeon { get; private set; }

    public DungeonTypeEnum type => config.type;

    /// <summary>Starts a run on the present map. During a run it only switches the rows.</summary>
    public void StartDungeon(DungeonTypeEnum type, int id)
    {
        if (!config.Init(type, id) || _isStart)
            return;

        _isStart = true;
        if (type is DungeonTypeEnum.LianGong or DungeonTypeEnum.Tower)
            Live.Party.StartGroupSkillFromFinished();
        inDungeon = true;
        curSkill = null;
        AddListener();
        _isLoadMapFinish = true;
    }

    /// <summary>Starts a run and announces the switch to its map.</summary>
    public void StartDungeon(DungeonTypeEnum type, int id, int mapId, int curLayer, int totalLayer)
    {
        if (BattleSceneManager.FindMap(mapId) is not { } map)
            return;

        // With an unknown type nothing listens for the scripts' answer, and the party would stay frozen.
        StartDungeon(type, id);
        if (!_isStart)
            return;

        this.curLayer = curLayer;
        this.totalLayer = totalLayer;
        _OnStartScene(map);
    }

    public void ExitDungeon()
    {
        Live.Scene.autoBattleAgent.SetSate(AutoState.None);
        Live.Scene.dropItemCtrl.StartFlyAllItemsTo(Live.Lead.centerPoint, 0);
        Dispose();
    }

    public void Dispose()
    {
        StopListening();
        curSkill = null;
        inDungeon = false;
        _runsLeft++;
        Array.Clear(battleSkills);
    }

    public void OnDungeonFailed()
    {
        Log.Info("地牢失败");
        StopListening();
        Lua4CS.OnDungeonFailed();
    }

    public void OnDungeonClear()
    {
        Log.Info("地牢完成");
        StopListening();
    }

    public void PauseTimer() => Lua4CS.PauseDungeonTimer();

    public void ResumeTimer() => Lua4CS.ResumeDungeonTimer();

    /// <summary>Scales a monster's attack and hit points, in place, for the current floor or wave.</summary>
    public CHero GetDungeonChero(ref CHero cHero)
    {
        if (config.Floor is not { } floor || CfgTbMonster.instance.GetRowData(cHero.configId) is not { } row)
            return cHero;

        var (attackRate, hpRate) = row.mon_type == (int)MonsterEnum.Small
            ? (floor.mon_att, floor.mon_hp)
            : (floor.boos_att, floor.boos_hp);
        cHero.SetAttrRaw(HeroAttr.Atk, Rate.Of(attackRate, cHero.GetAttrRaw(HeroAttr.Atk)));

        // Hit points that overflow are stored as a negative number, which Damageable reads as the most there can be.
        var hp = Rate.Factor(hpRate) * cHero.GetAttrRaw(HeroAttr.Hp);
        cHero.SetAttrRaw(HeroAttr.Hp, hp < int.MaxValue ? Maths.CeilToInt(hp) : int.MinValue);
        return cHero;
    }

    public void AddListener()
    {
        SceneLifetime.Subscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);
        SceneLifetime.Subscribe(ref BattleEvent.OnReadyToSwitchMap, OnReadyToSwitchMap);
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, OnGroupDead);
        SceneLifetime.Subscribe(ref BattleEvent.OnDamageHitDel, OnCharacterGetDmg);
        SceneLifetime.Subscribe(ref CS4Lua.OnDungeonSkillGet, OnSkillGet);
        SceneLifetime.Subscribe(ref CS4Lua.OnDungeonSkillUse, UseSkill);
        SceneLifetime.Subscribe(ref BattleEvent.OnFinishRefreshMap, OnFinishRefreshMap);
    }

    /// <summary>Ends every subscription of the dungeon, the wait for a revival included.</summary>
    public void RemoveListener() => SceneLifetime.UnsubscribeAll(this);

    /// <summary>While the party lies dead, the dungeon hears of nothing but its revival.</summary>
    public void OnGroupDead()
    {
        StopListening();
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupRiviveAction, OnGroupRevive);
    }

    public void OnGroupRevive() => AddListener();

    public void OnFinishRefreshMap() => Live.Registry.InitMonsterCount();

    public void OnCharacterDead(RumbleCharacterController character)
    {
        if (character.camp == RumbleCampEnum.Monster)
            Live.Registry.CurCount--;
    }

    /// <summary>In the gold dungeon, turns damage dealt to monsters into coins.</summary>
    public void OnCharacterGetDmg(IImpactReceiver hit, int damage)
    {
        var damagePerCoin = config.GetDmgReq();
        if (damagePerCoin <= 0 || hit is not RumbleCharacterController { camp: RumbleCampEnum.Monster })
            return;

        _dmgRecorder += damage;
        while (_dmgRecorder >= damagePerCoin)
        {
            _dmgRecorder -= damagePerCoin;
            var coin = new DropInfo { type = DropEnum.Wealth, idx = GoldItem, count = 1 };
            Live.Scene.dropItemCtrl.DropItem(coin, hit.position, false);
        }
    }

    private void StopListening()
    {
        _isStart = false;
        RemoveListener();
    }
}
