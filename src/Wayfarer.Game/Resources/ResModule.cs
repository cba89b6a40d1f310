namespace SysMixGame;

/// <summary>
/// The way to assets for the client and the scripts alike. A cached load holds a reference on its key until
/// <see cref="ReleaseResource"/>; failure callbacks get the codes of <see cref="LoadMgr"/>.
/// </summary>
public static partial class ResModule
{
    public const string LABEL_PRELOAD = "Preload";

    public static PoolModule? poolModule;

    private static LoadMgr Loader => LoadMgr.instance;

    public static void LoadAssetAsync<T>(string key, Action<T> onLoadSuc, Action<int>? onLoadFai = null)
        where T : HostObject => Loader.LoadAssetAsync(key, onLoadSuc, onLoadFai);

    public static void OnLoadAssetAsync<T>(string path, Action<T> onLoadSuc, Action<int>? onLoadFai = null)
        where T : HostObject => LoadAssetAsync(path, onLoadSuc, onLoadFai);

    /// <summary>Loads through the cache, but drops the reference as soon as the callback has had the asset.</summary>
    public static void LoadAssetAsyncNoCache<T>(string key, Action<T>? onLoadSuc, Action<int>? onLoadFai = null)
        where T : HostObject => LoadAssetAsync<T>(
        key,
        asset =>
        {
            onLoadSuc?.Invoke(asset);
            ReleaseResource(key);
        },
        onLoadFai);

    /// <summary>Loads the template itself. The last two callbacks are never called.</summary>
    public static void LoadGoAsync(string name, Action<SceneObject> onLoadSuc, Action<int>? onLoadFai = null,
        Action<string>? onKeyFrame = null, Action? onKeyEndFrame = null) => LoadAssetAsync(name, onLoadSuc, onLoadFai);

    public static void LoadClip(string name, Action<AudioClip> onLoadSuc) => LoadAssetAsync(name, onLoadSuc);

    public static void LoadTextAsyncNoCache(string name, Action<Blob?> onLoadSuc) =>
        Loader.LoadAssetAsyncNoCache(name, onLoadSuc);

    public static void PreloadAsyncAll(Action onLoadAllSuc, Action? onLoadSuc = null, Action? onLoadFai = null) =>
        LoadAssetAsyncNoCache<HostObject>(LABEL_PRELOAD, _ => onLoadAllSuc(), _ => onLoadFai?.Invoke());

    public static void ReleaseResource(string? key) => Loader.Release(key);

    public static void LoadPrefabInstance(string name, Action<SceneObject> onLoadSuc, Action<int>? onLoadFai = null) =>
        Loader.LoadPrefabInstance(name, onLoadSuc, onLoadFai);

    public static void LoadGoInstanceAsync(string name, Action<SceneObject> onLoadSuc, Action<int>? onLoadFai = null) =>
        LoadPrefabInstance(name, onLoadSuc, onLoadFai);

    public static void LoadGoInstanceAsync(
        string name, Action<SceneObject, string>? onLoadSuc, Action<int>? onLoadFai = null) =>
        LoadPrefabInstance(name, instance => onLoadSuc?.Invoke(instance, name), onLoadFai);

    /// <summary>Gives an instance back, to be destroyed or kept as a spare, and drops its reference.</summary>
    public static void ReleasePrefabInstance(string? key, SceneObject? instance, bool isDispose) =>
        Loader.ReturnGameObject(key, instance, isDispose);

    /// <inheritdoc cref="ReleasePrefabInstance"/>
    public static void ReleaseInstance(string? key, SceneObject? instance, bool isDispose) =>
        ReleasePrefabInstance(key, instance, isDispose);

    public static void InitPrefabPool() => Loader.InitPrefabPool();

    public static void LoadSpAsync(string spName, Action<Sprite>? onLoadSuc, Action<int>? onLoadFai = null) =>
        Loader.LoadSpAsync(spName, onLoadSuc, onLoadFai);

    /// <summary>Hands over the image with the sprite; it is for the callback to set it.</summary>
    public static void LoadSpAsync(
        string spName, Image img, Action<Image, Sprite>? onLoadSuc, Action<int>? onLoadFai = null) =>
        LoadSpAsync(spName, sprite => onLoadSuc?.Invoke(img, sprite), onLoadFai);

    public static void LoadSpAsync(string spName, SpriteRenderer renderer, Action<SpriteRenderer>? onLoadSuc = null,
        Action<int>? onLoadFai = null) => LoadSpAsync(spName, sprite => Show(sprite, renderer, onLoadSuc), onLoadFai);

    /// <summary>Hands over the image with the atlas's sprite; it is for the callback to set it.</summary>
    public static void LoadSpAsync(
        string spName, string atlasKey, Image img, Action<Image, Sprite?>? onLoadSuc, Action<int>? onLoadFai = null) =>
        LoadAssetAsync<MSpriteAtlas>(atlasKey, atlas => onLoadSuc?.Invoke(img, atlas.GetSprite(spName)), onLoadFai);

    public static void LoadSpAsync(string spName, string atlasKey, SpriteRenderer renderer,
        Action<SpriteRenderer>? onLoadSuc = null, Action<int>? onLoadFai = null) =>
        LoadAssetAsync<MSpriteAtlas>(atlasKey, atlas => Show(atlas.GetSprite(spName), renderer, onLoadSuc), onLoadFai);

    /// <summary>Sets a sprite of the built-in resources on the image, at once.</summary>
    public static void LoadResourceAsset(string spName, Image img, Action<Image, Sprite>? onLoadSuc, Action onLoadFai)
    {
        if (BuiltInResources.Load<Sprite>(spName) is not { } sprite)
        {
            onLoadFai();
            return;
        }

        img.Sprite = sprite;
        onLoadSuc?.Invoke(img, sprite);
    }

    /// <summary>Tears the battle down, if there is one, and loads a scene of the package.</summary>
    public static void LoadScene(
        string key, Action? onLoadSuc = null, Action<float>? onProgress = null, Action? onLoadFai = null) =>
        Loader.LoadScene(key, onLoadSuc, onProgress, onLoadFai);

    /// <summary>Empties the asset cache. The scripts and the configuration texts stay.</summary>
    public static void Clear()
    {
        Loader.Clear();
        AssetPackageUtil.UnloadUnusedAssets();
    }

    public static Dictionary<string, ResCacheInfo> GetDicResInfo() => Loader.GetListResInfo();

    [MemberNotNull(nameof(poolModule))]
    public static PoolModule GetPoolModule()
    {
        if (!poolModule.IsAlive())
        {
            poolModule = new SceneObject(nameof(PoolModule)).AddComponent<PoolModule>();
            poolModule.SceneObject.MakePersistent();
        }

        return poolModule;
    }

    private static void Show(Sprite? sprite, SpriteRenderer renderer, Action<SpriteRenderer>? onShown)
    {
        renderer.Sprite = sprite;
        onShown?.Invoke(renderer);
    }
}
