using System.Collections;

namespace Wayfarer.Core;

/// <summary>
/// The client's layer over its one asset package. This half loads; the other initialises and patches.
/// </summary>
public static partial class AssetPackageUtil
{
    public const string StrDefaultPackage = PackedGame.DefaultPackage;

    private static Package DefaultPackage => PackageManager.Current.Default;

    public static AssetHandle LoadAssetAsync<T>(string key) where T : HostObject => DefaultPackage.LoadAsset<T>(key);

    /// <summary>
    /// Loads past the loader's cache and hands over the asset, or null, without keeping a hold on it.
    /// </summary>
    public static IEnumerator LoadAssetAsyncRelease<T>(string key, Action<T?> onLoadSuc) where T : HostObject =>
        Borrow<T>(key, handle => onLoadSuc(handle.Asset as T));

    /// <inheritdoc cref="LoadAssetAsyncRelease{T}(string, Action{T})"/>
    public static IEnumerator LoadAssetAsyncRelease<T>(string key, Action<T?, AsyncOperationStatus> onLoadSuc)
        where T : HostObject => Borrow<T>(key, handle =>
    {
        Log.Info("加载完 : " + handle.Asset?.Name);
        onLoadSuc(handle.Asset as T, ResultEnumChange(handle.Status));
    });

    public static IEnumerator LoadSceneAsync(
        string key, Action? onLoadSuc, Action<float>? onProgress, Action? onLoadFai)
    {
        var load = DefaultPackage.LoadScene(key);
        while (!load.IsDone)
        {
            onProgress?.Invoke(load.Progress);
            yield return null;
        }

        (load.Succeeded ? onLoadSuc : onLoadFai)?.Invoke();
    }

    public static void UnloadUnusedAssets()
    {
        if (TryGetPackage(out var package, StrDefaultPackage))
            package.UnloadUnusedAssets();
    }

    public static void ForceUnloadAllAssets()
    {
        if (TryGetPackage(out var package, StrDefaultPackage))
            package.UnloadAllAssets();
    }

    /// <summary>Gives the package if it exists, but answers true only if it is also initialised.</summary>
    public static bool TryGetPackage([NotNullWhen(true)] out Package? package, string packageName = StrDefaultPackage)
    {
        package = PackageManager.Current.FindPackage(packageName);
        return package is { IsReady: true };
    }

    public static AsyncOperationStatus ResultEnumChange(OperationStatus status) => status switch
    {
        OperationStatus.Succeeded => AsyncOperationStatus.Succeeded,
        OperationStatus.Failed => AsyncOperationStatus.Failed,
        _ => AsyncOperationStatus.None,
    };

    public static float BytesToMB(float bytes) => bytes / 1024 / 1024;

    private static IEnumerator Borrow<T>(string key, Action<AssetHandle> use) where T : HostObject
    {
        var handle = LoadAssetAsync<T>(key);
        yield return handle;
        try
        {
            use(handle);
        }
        finally
        {
            handle.Release();
        }
    }
}
