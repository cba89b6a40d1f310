namespace Wayfarer.Battle;

/// <summary>
/// The arena: a fight against another player's party, or a group of monsters, that the scripts describe. The scripts
/// enter, start, time and leave it; this loads the map, builds the enemy and reports the result.
/// </summary>
public partial class PKCtrl
{
    private const int Lost = 0;
    private const int Won = 1;
    private const float SecondsBeforeFreeze = 1;

    /// <summary>0 outside the arena.</summary>
    public int mapId;

    /// <summary>The enemy's camp rank, which suppression compares with the player's.</summary>
    public int zushiJiebie;

    public bool inPK { get; private set; }

    /// <summary>The scripts' fight timer stands.</summary>
    public bool _pause;

    public bool _startPk;

    /// <summary>Announces the switch. The scripts answer with <see cref="BattleEvent.ReadyToSwitchMap"/>.</summary>
    public void OnEnterScene(int mapId)
    {
        if (BattleSceneManager.FindMap(mapId) is null)
            return;

        this.mapId = mapId;
        inPK = true;
        _pause = false;
        _startPk = false;
        Live.Scene.pauseBattle = true;
        AddListener();
        Lua4CS.OnBeforeSwitchMap(mapId, Vector2.Zero, true);
    }

    /// <summary>Loads the arena's own map, whatever the arguments say.</summary>
    public void OnReadyToSwitchMap(int mapId, Vector2 pos, bool isUseBornPos)
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnReadyToSwitchMap, OnReadyToSwitchMap);
        if (BattleSceneManager.FindMap(this.mapId) is not { } map)
            return;

        Live.Lead.Pause();
        SceneLifetime.Subscribe(ref BattleEvent.OnLoadMapFinishedDel, OnLoadFinished);
        Live.Scene.LoadMap(BattleSceneManager.MaskedRequest(map, Vector2.Zero, isUseBornPos: true, TeleportHeros));
    }

    public void OnLoadFinished()
    {
        Live.Lead.Resume();
        SceneLifetime.Unsubscribe(ref BattleEvent.OnLoadMapFinishedDel, OnLoadFinished);
        BuildEnemy(Lua4CS.GetPKEnemyCampInfo()
            ?? throw new InvalidOperationException("get_pk_enemy_camp_info answered nil; it must describe the enemy."));
    }

    public void TeleportHeros()
    {
        Live.Scene.BeforeGroupTeleport();
        Live.Scene.BringPartyIn(OnGroupIn);
    }

    public void OnGroupIn()
    {
        Live.Scene.AfterGroupTeleport();
        Live.Scene.EnableJoystick(false);

        // The teleport releases the party a second after its arrival, which is too early if the fight has not begun.
        SceneLifetime.Delay(SecondsBeforeFreeze, static () =>
        {
            if (Live.Scene.pauseBattle)
                Live.Scene.ForcePlayerIdle(true);
        });
        Live.Scene.ReportPartyIn();
        ResumeTimer();
    }

    public void StartPK()
    {
        _startPk = true;
        Live.Scene.pauseBattle = false;
        Live.Scene.UnForcePlayerIdle();
        Live.Scene.UnForceEnemyPlayerIdle();
    }

    public void OnCharacterDead(RumbleCharacterController ch)
    {
        if (ch.camp != RumbleCampEnum.EnemyCamp || IsAnyEnemyAlive())
            return;

        EndPk();
        _OnBattleEnd(Won);
    }

    public void OnGroupDead()
    {
        _OnBattleEnd(Lost);
        EndPk();
    }

    public void OnTimeEndPk()
    {
        EndPk();
        _OnBattleEnd(Lost);
    }

    public void EndPk() => Live.Scene.pauseBattle = true;

    public void _OnBattleEnd(int result)
    {
        PauseTimer();
        RemoveListener();
        Lua4CS.OnPkEnd(result);
    }

    public void PauseTimer()
    {
        _pause = true;
        Lua4CS.PausePkTimer();
    }

    public void ResumeTimer()
    {
        _pause = false;
        Lua4CS.ResumePkTimer();
    }

    public void OnExitScene() => Dispose();

    public void Dispose()
    {
        _startPk = false;
        inPK = false;
        mapId = 0;
        RemoveListener();
        Live.Scene.skillModifierCtrl.RemoveCampModifier(RumbleCampEnum.EnemyCamp);
        Live.Registry.RemoveCampCharaters(RumbleCampEnum.EnemyCamp);
    }

    public void clearState() => Live.Scene.pauseBattle = false;

    public void AddListener()
    {
        SceneLifetime.Subscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);
        SceneLifetime.Subscribe(ref BattleEvent.OnReadyToSwitchMap, OnReadyToSwitchMap);
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, OnGroupDead);
    }

    /// <summary>Ends every subscription of the arena, the wait for its map included.</summary>
    public void RemoveListener() => SceneLifetime.UnsubscribeAll(this);

    private static bool IsAnyEnemyAlive() =>
        Live.Scene.UnitsOf(RumbleCampEnum.EnemyCamp).UnitsLastToFirst(includeDead: false).Any()
        || (Live.Registry.GetSimpleList(RumbleCampEnum.EnemyCamp, out var records)
            && records.Exists(static record => record is RumbleCharacterSimple { dead: false }));
}
