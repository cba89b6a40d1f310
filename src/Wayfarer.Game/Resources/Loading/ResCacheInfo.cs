namespace SysBase.Load;

/// <summary>
/// One key of the asset loader's cache: its load, references and spare instances. Times are real time.
/// </summary>
public sealed class ResCacheInfo(string key)
{
    public float startLoadTime = Clock.RealTime;
    public ResStatus resStatus = ResStatus.StatusNone;
    public string resKey = key;

    /// <summary>The load's deadline; 0 for none.</summary>
    public float loadTime;

    /// <summary>The failure callbacks of everyone who is waiting, for when the deadline passes.</summary>
    public Action<int>? onLoadFailed;

    private InstanceStack? _objectPool;
    private Action<HostObject?, AsyncOperationStatus>? finishCb;

    /// <summary>When the spare instances expire; 0 for never.</summary>
    private float _lastUseTime;

    /// <summary>When the unreferenced entry may go; 0 while that is not planned.</summary>
    public float releaseTime { get; private set; }

    public int refCount { get; private set; }

    public AssetHandle? handle { get; private set; }

    /// <summary>Takes a reference, and calls back when the asset is there: at once if it is already.</summary>
    public AssetHandle LoadAssetAsync<T>(string key, Action<HostObject?, AsyncOperationStatus> callback)
        where T : HostObject
    {
        AddRefCount();
        if (handle is { IsDone: true } finished)
        {
            callback(finished.Asset, AssetPackageUtil.ResultEnumChange(finished.Status));
            return finished;
        }

        finishCb += callback;
        resStatus = ResStatus.StatusLoading;
        if (handle is null)
        {
            handle = AssetPackageUtil.LoadAssetAsync<T>(key);
            handle.Completed += OnLoadCompleted;
        }

        return handle;
    }

    public void LoadPrefabInstance(string key, Action<SceneObject?, AsyncOperationStatus> callback) =>
        LoadAssetAsync<SceneObject>(key, (asset, _) =>
        {
            if (asset is SceneObject template)
                callback(TakeInstance(template), AsyncOperationStatus.Succeeded);
            else
                callback(null, AsyncOperationStatus.Failed);
        });

    public void AddRefCount()
    {
        refCount++;
        releaseTime = 0;
    }

    public void RemoveRefCount()
    {
        if (--refCount == 0)
            releaseTime = Clock.RealTime + Client.resRealeaseTime;
    }

    /// <summary>Drops the instance's reference, and destroys it or keeps it under the parent.</summary>
    public void ReturnGameObject(SceneObject? obj, Transform? parent, bool isDispose)
    {
        RemoveRefCount();
        if (!obj.IsAlive())
            return;

        if (isDispose)
        {
            obj.Destroy();
            return;
        }

        (_objectPool ??= new InstanceStack()).Return(obj);
        obj.SetActive(false);
        obj.Transform.SetParent(parent);
        _lastUseTime = Clock.RealTime + Client.resPoolReleaseTime;
    }

    public bool IsPoolExpired() => _lastUseTime != 0 && Clock.RealTime >= _lastUseTime;

    /// <summary>Lets go of everything. Whoever still waits is never called.</summary>
    public void Release()
    {
        if (refCount < 0)
            Log.Warning($"资源{resKey}卸载时引用计数小于0");
        DisposePool();
        HandleRelease();
        (finishCb, onLoadFailed) = (null, null);
    }

    public void DisposePool()
    {
        _objectPool?.Clear();
        _objectPool = null;
        _lastUseTime = 0;
    }

    public void HandleRelease()
    {
        handle?.Release();
        handle = null;
    }

    internal static void LogFailure(string key)
    {
        Log.Error("LoadAsset error, key: " + key);
        CfgTables.TellWhoNamedAsset(key);
    }

    private SceneObject TakeInstance(SceneObject template)
    {
        // The pool is made only now, because a clean-up may drop it while the template loads.
        var instance = (_objectPool ??= new InstanceStack()).Take(template);
        instance.Transform.LocalScale = Vector3.One;
        return instance;
    }

    private void OnLoadCompleted()
    {
        // The state is settled first: a waiter may throw, or ask for this key again.
        var (load, waiters) = (handle!, finishCb);
        (finishCb, onLoadFailed, loadTime) = (null, null, 0);
        resStatus = load.Succeeded ? ResStatus.StatusLoadCompleted : ResStatus.StatusLoadFailed;
        if (!load.Succeeded)
            LogFailure(resKey);

        var status = AssetPackageUtil.ResultEnumChange(load.Status);
        foreach (var waiter in Delegate.EnumerateInvocationList(waiters))
        {
            // A waiter that restarts the game takes the asset away from the rest.
            if (load.IsValid)
                Guarded.Run(() => waiter(load.Asset, status));
        }
    }
}
