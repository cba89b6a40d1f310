using System.Collections;
using Wayfarer.Host.Web;

namespace SysBase;

/// <summary>
/// The asset loader. It loads each key once, counts references, releases an asset some time after its last one and
/// gives up on slow loads. A callback may come inside the request or frames later.
/// </summary>
public sealed class LoadMgr : SingletonHostBase<LoadMgr>
{
    /// <summary>The failure code of a load that ended failed.</summary>
    public const int LoadFailed = 1;

    /// <summary>The failure code of a load that passed its deadline.</summary>
    public const int LoadTimedOut = 2;

    private const string FontSpriteKey = "Assets/Content/Fonts/SpriteAssets/SpriteText.asset";
    private const string PoolParentName = "prefabPool";

    /// <summary>The pictures that texts show inline, once <see cref="LoadFontSprite"/> has finished.</summary>
    [Transient] public SpriteSheet? tmpSpriteAsset;

    private readonly Dictionary<string, ResCacheInfo> _mapResInfo = [];
    private float _lastCheckResTime;
    private Transform? _prefabPoolTrans;
    private int _frameSoughtWithoutPool = -1;

    /// <summary>Takes a reference on the key. The key's first request decides the type; any other gets null.</summary>
    public void LoadAssetAsync<T>(string key, Action<T> onLoadSuc, Action<int>? onLoadFai = null)
        where T : HostObject =>
        EntryFor(key, onLoadFai).LoadAssetAsync<T>(key, Delivery(key, onLoadSuc, onLoadFai));

    /// <summary>Hands over an instance, which holds a reference on the key until it is given back.</summary>
    public void LoadPrefabInstance(string key, Action<SceneObject> onLoadSuc, Action<int>? onLoadFai = null) =>
        EntryFor(key, onLoadFai).LoadPrefabInstance(key, Delivery(key, onLoadSuc, onLoadFai));

    public void Release(string? key) => Find(key)?.RemoveRefCount();

    public void Release(List<string> keys) => keys.ForEach(Release);

    public void ReturnGameObject(string? key, SceneObject? obj, bool isDispose)
    {
        // Finding the pool searches the whole scene, and a fight's end gives back hundreds of units in one frame: a
        // scene without a pool is searched once a frame.
        if (!_prefabPoolTrans.IsAlive() && _frameSoughtWithoutPool != Clock.Frame)
        {
            InitPrefabPool();
            if (!_prefabPoolTrans.IsAlive())
                _frameSoughtWithoutPool = Clock.Frame;
        }

        Find(key)?.ReturnGameObject(obj, _prefabPoolTrans, isDispose);
    }

    /// <summary>Adopts the scene's "prefabPool" object, if there is one, as the parent of spare instances.</summary>
    public void InitPrefabPool()
    {
        if (_prefabPoolTrans.IsAlive())
            return;

        _prefabPoolTrans = SceneObject.Find(PoolParentName)?.Transform;
        _prefabPoolTrans?.Position = Vector3.Zero;
        _prefabPoolTrans?.SceneObject.MakePersistent();
    }

    /// <summary>Hands over a new sprite of the whole texture, with its pivot at the bottom left.</summary>
    public void LoadSpAsync(string key, Action<Sprite>? onLoadSuc, Action<int>? onLoadFai = null) =>
        LoadAssetAsync<Texture>(key, texture => onLoadSuc?.Invoke(new Sprite(texture, Vector2.Zero)), onLoadFai);

    public void LoadSpAsync(string spName, string atlasKey, Action<Sprite?> onLoadSuc, Action? onLoadFai = null) =>
        LoadAssetAsync<SpriteAtlas>(atlasKey, atlas => onLoadSuc(atlas?.Find(spName)), _ => onLoadFai?.Invoke());

    public void LoadAssetAsyncNoCache(string name, Action<Blob?> onLoadSuc) =>
        StartRoutine(AssetPackageUtil.LoadAssetAsyncRelease(name, onLoadSuc));

    public void LoadFontSprite() =>
        StartRoutine(
            AssetPackageUtil.LoadAssetAsyncRelease<SpriteSheet>(FontSpriteKey, sheet => tmpSpriteAsset = sheet));

    public void LoadScene(string key, Action? onLoadSuc, Action<float>? onProgress, Action? onLoadFai)
    {
        BattleSceneManager.OnDestroyAll();
        StartRoutine(AssetPackageUtil.LoadSceneAsync(key, onLoadSuc, onProgress, onLoadFai));
    }

    public void LoadText(string pathOrUrl, Action<string>? onLoadSuc, Action? onLoadFai = null) => StartRoutine(Fetch(
        pathOrUrl,
        request => onLoadSuc?.Invoke(request.Text),
        error => $"LoadText error: {error} pathOrUrl{pathOrUrl}",
        onLoadFai));

    public void LoadBytes(string pathOrUrl, Action<byte[]>? onLoadSuc, Action? onLoadFai = null) => StartRoutine(Fetch(
        pathOrUrl,
        request => onLoadSuc?.Invoke(request.Bytes),
        error => $"LoadBytes error: {error} pathOrUrl: {pathOrUrl}",
        onLoadFai));

    /// <summary>
    /// Drops all spare instances, and every loaded asset that nobody references, without the usual wait.
    /// </summary>
    public void TryGC()
    {
        foreach (var entry in _mapResInfo.Values.ToArray())
        {
            entry.DisposePool();
            if (entry is { refCount: <= 0, resStatus: ResStatus.StatusLoadCompleted })
                Evict(entry);
        }
    }

    /// <summary>Empties the cache. Instances that were handed out stay alive.</summary>
    public void Clear()
    {
        foreach (var entry in _mapResInfo.Values)
            entry.Release();
        _mapResInfo.Clear();
    }

    public Dictionary<string, ResCacheInfo> GetListResInfo() => _mapResInfo;

    protected override void OnFrame()
    {
        var now = Clock.RealTime;
        if (_lastCheckResTime > 0 && now - _lastCheckResTime < Client.checkResRealeaseInterval)
            return;

        _lastCheckResTime = now;
        foreach (var entry in _mapResInfo.Values.ToArray())
            Check(entry, now);
    }

    private static Action<HostObject?, AsyncOperationStatus> Delivery<T>(
        string key, Action<T> onLoadSuc, Action<int>? onLoadFai) where T : HostObject => (asset, status) =>
    {
        if (status == AsyncOperationStatus.Succeeded)
        {
            onLoadSuc((asset as T)!);
        }
        else if (status == AsyncOperationStatus.Failed)
        {
            ResCacheInfo.LogFailure(key);
            onLoadFai?.Invoke(LoadFailed);
        }
    };

    private static IEnumerator Fetch(
        string url, Action<WebRequest> onSuccess, Func<string, string> describeError, Action? onLoadFai)
    {
        using var request = WebRequest.Get(url);
        yield return request.Send();
        if (request.Error is { } error)
        {
            Log.Error(describeError(error));
            onLoadFai?.Invoke();
        }
        else
        {
            onSuccess(request);
        }
    }

    private ResCacheInfo? Find(string? key) => string.IsNullOrEmpty(key) ? null : _mapResInfo.SafeGet(key);

    private ResCacheInfo EntryFor(string key, Action<int>? onLoadFai)
    {
        if (!_mapResInfo.TryGetValue(key, out var entry))
            _mapResInfo[key] = entry = new ResCacheInfo(key) { loadTime = Clock.RealTime + Client.ResLoadTime };
        if (entry.handle is not { IsDone: true })
            entry.onLoadFailed += onLoadFai;
        return entry;
    }

    private void Check(ResCacheInfo entry, float now)
    {
        // The failure callback of an earlier entry may have emptied the cache.
        if (_mapResInfo.SafeGet(entry.resKey) != entry)
            return;

        if (entry.resStatus == ResStatus.StatusLoadFailed)
            Evict(entry);
        else if (entry.loadTime > 0 && entry.loadTime < now)
            GiveUp(entry);
        else
            ReleaseIfIdle(entry, now);
    }

    private void GiveUp(ResCacheInfo entry)
    {
        // Evicted first, so that a retry from a failure callback starts a fresh load.
        var waiters = entry.onLoadFailed;
        Evict(entry);
        foreach (var waiter in Delegate.EnumerateInvocationList(waiters))
            Guarded.Run(waiter, LoadTimedOut);
        Log.Error($"资源：{entry.resKey}加载超时");
    }

    private void ReleaseIfIdle(ResCacheInfo entry, float now)
    {
        if (entry.IsPoolExpired())
            entry.DisposePool();
        if (entry.refCount > 0 || entry.releaseTime <= 0 || entry.releaseTime > now)
            return;

        if (entry.resStatus == ResStatus.StatusLoadCompleted)
            Evict(entry);
        else if (entry.resStatus == ResStatus.StatusLoading)
            entry.resStatus = ResStatus.StatusWaitRelease;
    }

    private void Evict(ResCacheInfo entry)
    {
        entry.Release();
        _mapResInfo.Remove(entry.resKey);
    }
}
