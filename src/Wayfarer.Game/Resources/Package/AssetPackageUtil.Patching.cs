using System.Collections;
using System.IO;
using Wayfarer.Host.Storage;
using Wayfarer.Host.Web;

namespace Wayfarer.Core;

// Initialising the package and bringing it up to date.
public static partial class AssetPackageUtil
{
    private const float VersionTimeout = 5;
    private const float ManifestTimeout = 60;
    private const string VersionFile = "zVersion/version.txt";

    private static DownloadLimits PatchLimits => new(FilesAtOnce: 10, Retries: 3, Timeout: 60);

    /// <summary>
    /// Initialises the package and asks for its current version, then calls back whatever the outcome.
    /// </summary>
    public static IEnumerator InitRes(Action onComplete)
    {
        Log.Info("资源包初始化...");
        var manager = PackageManager.Current;
        if (!manager.IsInitialized)
            manager.Initialize();

        // After a restart the package is there already.
        manager.Default = manager.FindPackage(StrDefaultPackage) ?? manager.CreatePackage(StrDefaultPackage);
        yield return InitializeAssetPackage(manager.Default);
        onComplete();
    }

    public static IEnumerator InitializeAssetPackage(Package package)
    {
        var remote = CreateRemoteService(package, out var mainUrl);
        var services = new PackageServices(remote, new GameQueryServices(), new DeliveryQueryServices(mainUrl));
        yield return FinishInitialization(package, package.Initialize(services));
    }

    /// <summary>The initialisation for a build that is served from the web and has no lasting file cache.</summary>
    public static IEnumerator InitializeWebAssetPackage(Package package)
    {
        PackageManager.Current.KeepsDownloads = false;
        var remote = CreateRemoteService(package, out _);
        var initialization = package.InitializeForWeb(remote, new GameQueryServices(), remote.GetBaseUrl());
        yield return FinishInitialization(package, initialization);
    }

    /// <summary>The initialisation for authoring, which serves the content sources without packing them.</summary>
    public static IEnumerator InitializeSimulatedAssetPackage(Package package)
    {
        yield return package.InitializeFromSources();
    }

    public static IEnumerator UpdatePackageVersion(bool retry)
    {
        Log.Info("更新资源包版本...");
        var request = DefaultPackage.RequestVersion(VersionTimeout);
        yield return request;

        if (request.Succeeded)
        {
            Log.Info($"launch:更新资源包版本,版本[{request.Version}]");
            PublishVersion(request.Version);
            yield return UpdatePackageManifest(request.Version);
            yield break;
        }

        LogUpdateFailure(request);
        if (retry)
            yield return UpdatePackageVersion(retry: false);
    }

    public static IEnumerator UpdatePackageManifest(string packageVersion)
    {
        var request = DefaultPackage.RequestManifest(packageVersion, ManifestTimeout);
        yield return request;
        if (!request.Succeeded)
            LogUpdateFailure(request);
    }

    /// <summary>Downloads the patch, and ends by calling one of the first two callbacks.</summary>
    public static IEnumerator UpdateRes(
        Action onDownloadSuc, Action? onDownloadError, Downloader.ProgressHandler? onDownloadProgress)
    {
        Log.Info("资源热更检查...");
        var downloader = DefaultPackage.CreateDownloader(PatchLimits);
        if (downloader.TotalCount == 0)
        {
            Log.Info("无资源热更。");
            onDownloadSuc();
            yield break;
        }

        Log.Info($"资源热更， 数量 : {downloader.TotalCount}, 大小 : {BytesToMB(downloader.TotalBytes)}MB");
        downloader.OnFileError = (file, error) => Log.Error($"资源热更失败 {file}: {error}");
        downloader.OnProgress = onDownloadProgress;
        downloader.Start();
        yield return downloader;

        if (downloader.Succeeded)
        {
            Log.Info("资源热更成功！");
            onDownloadSuc();
        }
        else
        {
            Log.Error("资源热更失败！");
            Log.Warning($"The game goes on with version {DefaultPackage.Version}. {downloader.Error}");
            onDownloadError?.Invoke();
        }
    }

    /// <summary>The older way to learn the version: a plain text file, fetched if asked for or missing.</summary>
    public static IEnumerator GetResVersion(bool needUpdate)
    {
        var path = Client.DataPath + VersionFile;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (needUpdate || !File.Exists(path))
        {
            // The stamp only defeats caches, so it does no harm that the minute stands where the month would.
            var url = $"{HostConstant.GetResourceUrl()}/StreamingAssets/{VersionFile}?v={Clock.Now:yyyymmddhhmmss}";
            using var request = WebRequest.Get(url);
            yield return request.Send();
            if (request.Succeeded)
                AtomicFile.Write(path, request.Bytes);
            else
                Log.Error("获取版本文件报错：" + request.Error);
        }

        if (File.Exists(path))
            PublishVersion(File.ReadAllText(path));
    }

    private static RemoteService CreateRemoteService(Package package, out string mainUrl)
    {
        mainUrl = HostConstant.GetResourceUrl();
        var fallbackUrl = HostConstant.GetResourceUrl();
        Log.Info("资源加载url : " + ShownAddress.Of(mainUrl));
        return new RemoteService(package, mainUrl, fallbackUrl);
    }

    private static IEnumerator FinishInitialization(Package package, Operation initialization)
    {
        yield return initialization;
        if (initialization.Succeeded)
            Log.Info("资源包初始化成功！当前资源版本 : " + package.Version);
        else
            Log.Error("资源包初始化失败：" + initialization.Error);
        yield return UpdatePackageVersion(retry: true);
    }

    private static void PublishVersion(string version)
    {
        Client.AppResVersion = VersionJson.OfPackage(version);
        Log.Info("获取到的资源版本是：" + Client.AppResVersion);
    }

    private static void LogUpdateFailure(Operation request) => Log.Error($"launch:更新资源包版本,错误[{request.Error}]");
}
