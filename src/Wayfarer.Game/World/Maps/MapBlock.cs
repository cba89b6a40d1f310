namespace Wayfarer.World;

/// <summary>One block of a map. This file streams its view in and out around the camera.</summary>
public partial class MapBlock
{
    /// <summary>Seconds for which a hidden view is kept.</summary>
    public const float Destroy_Time = 8;

    // A shown block stays until it is this much further out than where it came in, so it does not flicker.
    private const float HideMargin = 1;
    private const int EdgeTestPeriod = 5;
    private const int SafeZoneHeal = 30;
    private const int BaseSafeZoneHeal = 1000;

    public static readonly int layerMask = Layers.Mask("Camera");

    public Map map = null!;
    public MapBlockObjData data = null!;
    public int blockIndex;
    public List<Tilemap> layers = [];
    public List<SafeZone> safeZones = [];

    /// <summary>The lead point was inside at its last test.</summary>
    public bool isEnter;

    /// <summary>The loaded view, shown or hidden.</summary>
    public SceneObject? root;

    /// <summary>The block's outline; null when it has fewer than three edge points.</summary>
    public PolygonCollider? edgeRoot;

    private readonly Collider?[] _coll = new Collider?[1];
    private string _rootPath = "";
    private float _destroyTimer;
    private int _checkCount;
    private bool _sawCamera;
    private bool _isDestroyed;

    public MapContentStateEnum state
    {
        get;
        set
        {
            field = value;
            if (value != MapContentStateEnum.Hide)
                map.KeepNearby(this);
        }
    } = MapContentStateEnum.Hide;

    /// <summary>Coming on screen would load a view and so raise the restore events.</summary>
    internal bool AwaitsView => IsFilled && root is null;

    public void Init(int blockIndex, MapBlockObjData data, Map map)
    {
        this.data = data;
        this.blockIndex = blockIndex;
        this.map = map;
        InitCloudData();
        state = MapContentStateEnum.Hide;
        if (data.prefabData.edges.Count > 2 && edgeRoot is null)
            edgeRoot = CreateEdge(data.prefabData);
    }

    public void OnUpdate(float deltaTime, out bool isBlockShow)
    {
        isBlockShow = false;
        if (state == MapContentStateEnum.Hide)
        {
            isBlockShow = IsSeen(Live.ViewBounds, isForce: false);
            if (isBlockShow)
                Instantiate();
            else if ((_destroyTimer -= deltaTime) <= 0)
                Destroy();
        }
        else if (state == MapContentStateEnum.Normal)
        {
            isBlockShow = IsSeen(Live.ViewBounds.Grown(HideMargin), isForce: false);
            if (!isBlockShow)
                Hide();
        }
    }

    /// <summary>
    /// Whether the camera's trigger overlaps the outline. Unless forced, four calls in five reuse the answer.
    /// </summary>
    public bool CheckEdge(Bounds bounds, bool isForce)
    {
        if (edgeRoot is null)
            return true;

        _checkCount = (_checkCount + 1) % EdgeTestPeriod;
        if (_checkCount == 0 || isForce)
            _sawCamera = PhysicsQuery.Overlap(edgeRoot, layerMask, _coll) > 0;
        return _sawCamera;
    }

    public bool CheckInBlock() => IsSeen(Live.ViewBounds, isForce: true);

    /// <summary>Whether the block would be on screen with the view centred on a position.</summary>
    public bool NeedRestore(Vector2 pos) => IsSeen(Live.ViewBounds with { Center = pos }, isForce: true);

    /// <summary>Shows the block, loading its view unless a hidden one is still there.</summary>
    public void Instantiate()
    {
        if (!IsFilled || state == MapContentStateEnum.Restoring)
            return;

        isEnter = false;
        if (root is null)
        {
            LoadView();
            return;
        }

        root.SetActive(true);
        RegenrateGeometry(root);
        state = MapContentStateEnum.Normal;
    }

    public void InitView(string rootPath, SceneObject view)
    {
        _rootPath = rootPath;
        root = view;
        layers = [.. view.GetComponentsInChildren<Tilemap>()];
        safeZones = [];
        foreach (var layer in layers)
        {
            if (layer.SceneObject.Layer == RumbleCampEx.safeZoneLayerMask)
                safeZones.Add(new SafeZone(layer, SafeZoneHeal));
            else if (layer.SceneObject.Layer == RumbleCampEx.safeZoneBaseLayerMask)
                safeZones.Add(new SafeZone(layer, BaseSafeZoneHeal));
        }

        edgeRoot?.Transform.SetParent(view.Transform);
    }

    public void RegenrateGeometry(SceneObject view) =>
        view.Transform.Find("Ground")?.GetComponent<CompositeCollider>()?.Rebuild();

    public void Hide()
    {
        state = MapContentStateEnum.Hide;
        _destroyTimer = Destroy_Time;
        if (root is null)
            return;

        DetachEdge();
        root.SetActive(false);
    }

    /// <summary>Gives the view back.</summary>
    public void Destroy()
    {
        if (root is null)
            return;

        DetachEdge();
        ResModule.ReleaseInstance(_rootPath, root, true);
        root = null;
    }

    /// <summary>Ends the block with its map.</summary>
    public void OnDestroyObj()
    {
        _isDestroyed = true;
        Destroy();
        edgeRoot?.SceneObject.Destroy();
        edgeRoot = null;
    }

    /// <summary>Does nothing: the registry, not the block, owns what was placed.</summary>
    public void Clear()
    {
    }

    /// <summary>Whether the lead point is inside the outline. Each entry is reported to the scripts once.</summary>
    public bool OverlapPoint(Vector2 pos)
    {
        var mapBlockId = data.prefabData.mapBlockId;
        if (state != MapContentStateEnum.Normal || edgeRoot is null || mapBlockId == 0)
            return false;

        var wasInside = isEnter;
        var isInside = isEnter = edgeRoot.Contains(pos);
        if (isInside && !wasInside)
            Lua4CS.OnEnterMapBlock(mapBlockId);
        return isInside;
    }

    /// <summary>Whether a box touches any tilemap of the shown view.</summary>
    public bool OverlapBounds(Bounds bounds)
    {
        if (state != MapContentStateEnum.Normal)
            return false;

        foreach (var layer in layers)
        {
            var local = bounds with { Center = layer.Transform.InverseTransformPoint(bounds.Center) };
            if (Bounds.FromCorners(layer.LocalRect.Min, layer.LocalRect.Max).Touches(local))
                return true;
        }

        return false;
    }

    public bool OverlapCheck(Vector2 worldPos, [NotNullWhen(true)] out SafeZone? safeZone)
    {
        safeZone = null;
        for (var i = safeZones.Count - 1; i >= 0 && safeZone is null && state == MapContentStateEnum.Normal; i--)
        {
            if (safeZones[i].OverLapCheck(worldPos))
                safeZone = safeZones[i];
        }

        return safeZone is not null;
    }

    internal bool Touches(Bounds area) => area.Touches(data.prefabData.aabb);

    private static PolygonCollider CreateEdge(MapBlockPrefabData layout)
    {
        var edge = new SceneObject(layout.blockName + "_edge") { Layer = Layers.Of("MapBlockEdge") };
        var outline = edge.AddComponent<PolygonCollider>();
        outline.IsTrigger = true;
        outline.Points = [.. layout.edges.Select(point => point + (Vector2)layout.localPos)];
        return outline;
    }

    private bool IsSeen(Bounds view, bool isForce) => Touches(view) && CheckEdge(view, isForce);

    // The outline must go on working while the view is hidden or gone.
    private void DetachEdge()
    {
        if (edgeRoot.IsAlive())
            edgeRoot.Transform.SetParent(null);
    }

    private void LoadView()
    {
        state = MapContentStateEnum.Restoring;
        BattleEvent.RestoreMapBlock(this);
        var key = BattleAssets.Block(data.prefabData.prefabPath);
        ResModule.LoadGoInstanceAsync(key, view => OnViewLoaded(key, view), _ => OnViewFailed());
    }

    private void OnViewLoaded(string key, SceneObject view)
    {
        if (_isDestroyed || root is not null)
        {
            ResModule.ReleaseInstance(key, view, true);
            return;
        }

        view.Transform.SetParent(map.root);
        view.Transform.LocalPosition = data.prefabData.localPos;
        InitView(key, view);
        state = MapContentStateEnum.Normal;
        ShowClosedFog(view);
        BattleEvent.RestoreMapBlockFinished(this);
    }

    private void OnViewFailed()
    {
        Log.Info("地图块资源加载失败");
        if (!_isDestroyed)
            Live.Maps.OnRestoreBlockFailed(this);
    }
}
