namespace Wayfarer.Battle;

/// <summary>
/// The object of the battle scene that owns and steps the whole battle. This file holds its controllers and its life
/// from creation to teardown; the others hold the scripts' hooks, maps, teleports and the party.
/// </summary>
public partial class BattleSceneManager : Behaviour
{
    private const int IdleTimeSetting = 40;

    // Set by the scene's author: the flocking weights, and the objects that the battle draws with.
    public float separation = 10;
    public float separationRange = 1.5f;
    public float moveSeparation = 2.5f;
    public float alignment;
    public float cohesion = 0.01f;
    public Canvas worldCanvas = null!;
    public Transform numRoot = null!;
    public Transform imageRoot = null!;
    public SceneObject imagePrefab = null!;
    public Transform leadArrow = null!;
    public SceneObject joystickPrefab = null!;
    public Button? reviveButton;
    public Button? rebirthButton;

    [Transient] public Joystick joystick = null!;
    [Transient] public AutoBattle autoBattleAgent = null!;
    [Transient] public AutoBattleCtrl autoBattleCtrl = null!;
    [Transient] public BulletManager bulletManager = null!;
    [Transient] public CameraManager cameraManager = null!;
    [Transient] public ChestDropCtrl chestDropCtrl = null!;
    [Transient] public CollectableCtrl collectableCtrl = null!;
    [Transient] public DamageNumCtrl damageNumCtrl = null!;
    [Transient] public DropItemCtrl dropItemCtrl = null!;
    [Transient] public DungeonCtrl dungeonCtrl = null!;
    [Transient] public PKCtrl pkCtrl = null!;
    [Transient] public ImpactArtManager impactArtManager = null!;
    [Transient] public KillDropCtrl killDropCtrl = null!;
    [Transient] public RumbleLeadPointManager leadPointManager = null!;
    [Transient] public RumbleLocateManager locateManager = null!;
    [Transient] public MapManager mapManager = null!;
    [Transient] public PortalCtrl portalCtrl = null!;
    [Transient] public PortalWorldCtrl portalWorldCtrl = null!;
    [Transient] public SkillMarkingCtrl skillMarkingCtrl = null!;
    [Transient] public SkillModifierCtrl skillModifierCtrl = null!;
    [Transient] public SmallItemManager smallItemManager = null!;
    [Transient] public LongTimeNoInput longTimeNoInputCheck = null!;
    [Transient] public BattleSceneData sceneData = null!;

    private bool _isDestroy;

    public BattleSceneManager() => Log.Info("BattleSceneManager 初始化");

    /// <summary>Null outside a battle scene.</summary>
    public static BattleSceneManager Instance { get; private set; } = null!;

    /// <summary>The settings of the player's camp level; null outside camp mode or without a row.</summary>
    public static CfgTbYinhunXiangRow? CampSettings =>
        Instance is { campMode: true } scene
            ? CfgTbYinhunXiang.instance.GetYinhunByLv(scene.sceneData.yinhunLevel)
            : null;

    [Transient] public BattleState state { get; set; }

    /// <summary>The state to return to from <see cref="BattleState.Stop"/>.</summary>
    [Transient] public BattleState beforeStopstate { get; set; }

    [Transient] public bool campMode { get; set; }

    /// <summary>While set, no unit chases.</summary>
    [Transient] public bool pauseBattle { get; set; }

    public PlayerGroupCtrl Party => locateManager.playerGroupCtrl;

    private BattleCameraCtrl BattleCamera => cameraManager.cameraCtrl;

    /// <summary>Tears the battle down, if there is one. Called before any scene is loaded.</summary>
    public static void OnDestroyAll()
    {
        if (Instance.IsAlive() && !Instance._isDestroy)
            Instance.TearDown();
    }

    protected override void OnCreated()
    {
        Instance = this;
        mapManager = new MapManager();
        damageNumCtrl = new DamageNumCtrl();
        collectableCtrl = new CollectableCtrl();
        smallItemManager = new SmallItemManager();
        leadPointManager = new RumbleLeadPointManager();
        locateManager = new RumbleLocateManager();
        chestDropCtrl = new ChestDropCtrl();
        killDropCtrl = new KillDropCtrl();
        portalCtrl = new PortalCtrl();
        portalWorldCtrl = new PortalWorldCtrl();
        dropItemCtrl = new DropItemCtrl();
        bulletManager = new BulletManager();
        impactArtManager = new ImpactArtManager();
        skillMarkingCtrl = new SkillMarkingCtrl();
        autoBattleAgent = new AutoBattle();
        autoBattleCtrl = new AutoBattleCtrl();
        dungeonCtrl = new DungeonCtrl();
        pkCtrl = new PKCtrl();
        skillModifierCtrl = new SkillModifierCtrl();
        sceneData = new BattleSceneData();
        longTimeNoInputCheck = new LongTimeNoInput(IdleSeconds(), OnLongTimeNoInput);
    }

    protected override void OnStart()
    {
        if (_isDestroy)
            return;

        state = BattleState.Init;
        campMode = false;
        cameraManager = GameModuleCtrl.GetModule<CameraManager>()
            ?? throw new InvalidOperationException("The battle scene needs the camera module: boot the game first.");
        InitControllers();
        Subscribe();
        autoBattleCtrl.Init(autoBattleAgent);
        ReadPlayerData(Lua4CS.GetPlayerInitData());

        SceneLifetime.Subscribe(ref CS4Lua.OnServerSaveLoaded, OnSaveDataLoaded);
        Lua4CS.ReqLoadServerSaveData();

        SceneLifetime.Subscribe(ref CS4Lua.OnEnterScene, OnEnterScene);
        SceneLifetime.Subscribe(ref CS4Lua.OnSetMapPosInfo, OnSetMapPosInfo);
        Lua4CS.OnSceneInited();
    }

    protected override void OnFrame()
    {
        if (_isDestroy)
            return;

        WatchLoadDeadline();
        if (Client.IsPauseTime || state is BattleState.None or BattleState.Init or BattleState.Stop)
            return;

        var deltaTime = Clock.DeltaTime;
        GamePlay.Instance.OnUpdate(deltaTime);
        dungeonCtrl.OnUpdate(deltaTime);
        mapManager.OnUpdate(deltaTime);
        autoBattleCtrl.OnUpdate(deltaTime);
        leadPointManager.OnUpdate(deltaTime);
        locateManager.OnUpdate(deltaTime);

        // The scripts may have answered a death or a pick-up by leaving the scene.
        if (_isDestroy)
            return;

        if (state != BattleState.GroupTeleport)
            chestDropCtrl.OnUpdate(deltaTime);
        CheckSafeZoneUpdate();
        bulletManager.OnUpdate(deltaTime);
        damageNumCtrl.OnUpdate(deltaTime);
        smallItemManager.OnUpdate(deltaTime);
        impactArtManager.OnUpdate(deltaTime);
        longTimeNoInputCheck.OnUpdate(deltaTime);
    }

    protected override void OnPhysicsStep()
    {
        if (state > BattleState.Init)
            locateManager.OnFixedUpdate(Clock.PhysicsStep);
        cameraManager?.OnFixUpdateTime(Clock.PhysicsStep);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            longTimeNoInputCheck.Reset();
        else
            mapManager.CheckSaveMainMapPosition(Vector2.Zero);
    }

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;

        Instance = null!;

        // A restart destroys the scene without the teardown.
        SceneLifetime.End();
    }

    // Without the setting the threshold is 0, at which the timer never fires.
    private static int IdleSeconds() =>
        CfgTbGameConfig.instance.GetRowData(IdleTimeSetting)?.value is [var milliseconds, ..]
            ? Rate.WholeSeconds(milliseconds)
            : 0;

    private static void OnLongTimeNoInput()
    {
        Log.Info("用户长时间误操作！");
        Lua4CS.OnLongTimeNoInput();
    }

    // The order matters: the party and the drops subscribe here, so they hear of an event before the scene does.
    private void InitControllers()
    {
        locateManager.Init();
        smallItemManager.Init();
        smallItemManager.SetState(true);
        damageNumCtrl.Init(numRoot, imageRoot, imagePrefab, null);
        joystick = joystickPrefab.Instantiate(UITools.GetUICanvas()?.Transform).GetComponent<Joystick>()
            ?? throw new InvalidOperationException($"The template {joystickPrefab.Name} needs a Joystick on its root.");
        leadPointManager.Init(joystick, leadArrow);
        chestDropCtrl.Init();
        killDropCtrl.AddListener();
        skillMarkingCtrl.Init();
        skillModifierCtrl.Init();
    }

    private void TearDown()
    {
        Log.Info("清理的场景");
        _isDestroy = true;
        if (state == BattleState.None)
            return;

        StopAllRoutines();
        joystick?.SceneObject.Destroy();
        locateManager.OnDestroyAllObj();
        smallItemManager.OnDestroyAllObj();
        damageNumCtrl.Dispose();
        chestDropCtrl.RemoveListener();
        killDropCtrl.RemoveListener();
        skillMarkingCtrl.Dispose();
        skillModifierCtrl.Dispose();
        leadPointManager.Dispose();
        BattleCamera.moveCtrl.ResetAndStop();
        BattleCamera.target = null;

        // The camera serves the next scene too, and a teleport that is cut short would leave it zoomed out.
        if (state == BattleState.GroupTeleport)
            BattleCamera.zoomCtrl.ResetZoom();

        mapManager.Dispose();
        SceneLifetime.End();
    }
}
