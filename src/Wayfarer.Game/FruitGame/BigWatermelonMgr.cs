namespace FruitGame;

/// <summary>
/// The fruit game. The player drops fruits into a box, where two of one order merge into one of the next. The top order
/// wins; a pile that grows past the spawn line loses.
/// </summary>
public partial class BigWatermelonMgr : Behaviour
{
    public const string StrSideLeft = "SideLeft";
    public const string StrSideRight = "SideRight";
    public const string StrObstaclesLeft = "ObstaclesLeft";
    public const string StrObstaclesRight = "ObstaclesRight";

    private const string TemplateKey = "XiGuaGame";

    public static BigWatermelonMgr? Instance;

    /// <summary>The fruit table; a fruit's kind is its index.</summary>
    public Fruit[] arrFruit = [];

    /// <summary>New fruits appear up to this far from world x 0.</summary>
    public float fltSpawnRadius = 1;

    /// <summary>The seconds between letting a fruit go and the next one.</summary>
    public float fltSpawnSpace = 1;

    /// <summary>The seconds of play after which the player may leave without a win.</summary>
    public float fltGameMinTime = 180;

    /// <summary>The kind of the first fruit; below 0 it is drawn like the others.</summary>
    public int intStartIndex;

    public int intPoolSize = 50;

    [Transient] public int intMaxOrder;
    [Transient] public int intScore;
    [Transient] public int intCount;
    [Transient] public float fltTime;
    [Transient] public float fltTimeSpace;
    [Transient] public GameObjectPool? poolFruits;
    [Transient] public string? strPoolName;

    /// <summary>The fruit that waits on the spawn line.</summary>
    [Transient] public FruitDrag? curFruit;

    [Transient] public bool isPause;

    /// <summary>Whether any round has been won since the game was opened.</summary>
    [Transient] public bool isSucceed;

    public float FltTime => fltTime;

    public int IntScore => intScore;

    public bool IsPause => isPause;

    public bool IsAbleQuit => isSucceed || fltTime >= fltGameMinTime;

    /// <summary>Starts a round. The right to leave, once earned, outlasts it.</summary>
    public void StartGame()
    {
        trEndPanel?.SceneObject.SetActive(false);
        SetRigCameraActive(false);
        poolFruits?.UnSpawnAll();
        UpdateScore(0);
        OfferFruit(intStartIndex < 0 ? DrawKind() : Math.Min(intStartIndex, arrFruit.Length - 1));
        btnQuit?.SceneObject.SetActive(false);
        isPause = false;
    }

    public void OnEndGame(bool isSuc)
    {
        isPause = true;
        isSucceed |= isSuc;
        ShowEndPanel(isSuc);
    }

    /// <summary>Closes the game and hands control back to the scripts.</summary>
    public void QuitGame()
    {
        isPause = true;
        SetRigCameraActive(true);
        SceneObject.Destroy();
        ResModule.ReleaseResource(TemplateKey);
        Lua4CS.OnEnterGame();
    }

    public void SetRigCameraActive(bool isActive) =>
        GameModuleCtrl.GetModule<CameraManager>()?.SetCameraRigActive(isActive);

    protected override void OnCreated()
    {
        Log.Info("进入大西瓜游戏，初始化...");
        Instance = this;
        BindParts();
        Log.Info("西瓜游戏，初始化完成！");
    }

    protected override void OnStart()
    {
        if (poolFruits is null)
        {
            strPoolName = $"{trPrefab.Name}{Id}";
            poolFruits = ResModule.GetPoolModule()
                .CreatePool(strPoolName, trPrefab.SceneObject, intPoolSize, false, trContent.SceneObject);
        }

        intMaxOrder = arrFruit.Select(row => row.intOrder).Append(0).Max();
        StartGame();
        fltTime = 0;
    }

    protected override void OnFrame()
    {
        if (isPause)
            return;

        fltTime += Clock.DeltaTime;
        if (IsAbleQuit)
            btnQuit?.SceneObject.SetActive(true);

        if (curFruit.IsAlive())
            curFruit.FollowPointer();
        else if ((fltTimeSpace -= Clock.DeltaTime) <= 0)
            OfferFruit(DrawKind());

        WatchTheLine();
    }

    protected override void OnDestroyed()
    {
        // Not GetPoolModule: in a teardown that would make a new registry.
        if (strPoolName is not null)
            ResModule.poolModule?.Clear(false, strPoolName);
    }
}
