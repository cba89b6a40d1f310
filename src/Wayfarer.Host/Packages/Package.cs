namespace Wayfarer.Host.Packages;

/// <summary>
/// A versioned set of assets. Loads come from the last complete version: a newer one is only wanted until every one
/// of its files is on the device. A downloaded version is then on trial: it becomes the one to fall back on only when
/// the application says that it has booted, and one that failed is set aside. Whatever goes wrong is a failed
/// operation.
/// </summary>
public sealed class Package
{
    private readonly PackageManager _manager;
    private readonly AssetStore _assets;
    private readonly List<AssetHandle> _sceneLoads = [];
    private LocalFiles? _files;
    private ContentServer? _server;
    private PackageManifest? _wanted;
    private PackageManifest? _onTrial;
    private PackageManifest? _lastGood;

    // Remembered for as long as the process lives too, in case the disk does not take the record of it.
    private PackageManifest? _setAside;
    private AssetHandle? _currentScene;

    internal Package(string name, PackageManager manager)
    {
        (Name, _manager) = (name, manager);
        _assets = new AssetStore(() => Engine.Service<BuiltInResources>().Store);
    }

    public string Name { get; }

    /// <summary>Whether its last initialisation succeeded.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The version that loads come from; empty before the initialisation.</summary>
    public string Version => _assets.Manifest?.Version ?? "";

    /// <summary>Whether the version in use arrived in this run and has yet to prove that it boots.</summary>
    public bool IsOnTrial => _onTrial is not null;

    /// <summary>The first damaged asset of the version on trial that a load met, or null.</summary>
    public string? TrialFault { get; private set; }

    /// <summary>
    /// Why the keys that updates are checked against could not be read at the last initialisation, or null. Without
    /// them every update is refused, and the version at hand plays.
    /// </summary>
    public string? KeysFault { get; private set; }

    internal LocalFiles Files => IsReady && _files is not null ? _files : throw NotReady();

    internal ContentServer Server => IsReady && _server is not null ? _server : throw NotReady();

    private static bool HasServer => ContentOptions.Current.ContentServer.Length > 0;

    /// <summary>Finds the version to start with: the last one downloaded in full, or else the shipped one.</summary>
    public Operation Initialize(PackageServices services) => Initialize(() =>
    {
        var shipped = new PackageFolder(PackedGame.PackageFolder(ContentOptions.Current.GameFolder, Name));
        _files = new LocalFiles(Name, shipped, new PackageCache(Path.Combine(_manager.CacheFolder, Name)), services);
        var keys = PublisherKeys.FromBuiltIns();
        KeysFault = keys.Fault;
        _server = new ContentServer(services.Remote, keys);
        _lastGood = (HasServer ? _files.FindDownloadedVersion() : null) ?? shipped.Manifest;
        _assets.Use(_lastGood, _files.Read);
    });

    /// <summary>
    /// For an application served from the web, whose shipped files are fetched too, from its own root.
    /// </summary>
    public Operation InitializeForWeb(IRemoteAddresses remote, IShippedFileQuery shipped, string shippedRootUrl)
    {
        var web = new WebServedFiles(Name, remote, shipped, shippedRootUrl);
        return Initialize(new PackageServices(web, web));
    }

    /// <summary>Serves the unpacked sources as they are now.</summary>
    public Operation InitializeFromSources() => Initialize(() =>
    {
        var folder = ContentOptions.Current.SourceFolder;
        var paths = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        _assets.UseUnpacked([.. paths.Select(path => PackageEntry.FromFile(path, folder, PackedGame.KeyPrefix))]);
    });

    /// <summary>
    /// Asks for the current version. With no content server that is the shipped one; with keys that cannot be read,
    /// which would refuse every update, it is the version at hand, and nothing is fetched.
    /// </summary>
    public VersionRequest RequestVersion(float timeout)
    {
        var request = new VersionRequest();
        request.Begin(AskAsync(), version => request.Version = version);
        return request;

        async Task<string> AskAsync() =>
            KeysFault is not null ? _lastGood!.Version
            : HasServer ? await Server.FetchVersionAsync(timeout).ConfigureAwait(false)
            : Files.ShippedVersion.Version;
    }

    /// <summary>Makes a version the wanted one. If none of its files is missing, it is in use at once.</summary>
    public Operation RequestManifest(string version, float timeout)
    {
        return new Operation().Begin(AskAsync(), manifest =>
        {
            if (IsSetAside(manifest))
            {
                Log.Warning($"Version {manifest.Version} is not fetched again: it failed to boot, and is set aside "
                    + "until the server offers another.");
                return;
            }

            _wanted = manifest;
            if (Files.MissingFrom(manifest).Count == 0)
                PutInUse(manifest);
        });

        async Task<PackageManifest> AskAsync() =>
            KeysFault is not null ? VersionAtHand(version)
            : HasServer ? await Server.FetchManifestAsync(version, timeout).ConfigureAwait(false)
            : Files.ShippedVersion.Version == version ? Files.ShippedVersion
            : throw new IOException($"Version {version} was not shipped, and no content server is set.");
    }

    /// <summary>A downloader, not yet started, for what the wanted version lacks.</summary>
    public Downloader CreateDownloader(DownloadLimits limits) =>
        new(this, _wanted ?? _assets.Manifest, _wanted is null ? [] : Files.MissingFrom(_wanted), limits);

    /// <summary>The entries of the version in use that belong to a group.</summary>
    public IEnumerable<ManifestEntry> EntriesIn(string group) => IsReady ? _assets.Manifest!.InGroup(group) : [];

    public AssetHandle LoadAsset<T>(string key) where T : HostObject
    {
        // The load comes in a later frame; what takes long to decode is begun meanwhile, on another core.
        if (IsReady)
            _assets.DecodeAhead(key, typeof(T));
        return new AssetHandle(_assets, key, () => Load(key, typeof(T)));
    }

    /// <summary>Loads a scene in place of the current one. It is done once the new scene's objects exist.</summary>
    public Operation LoadScene(string key)
    {
        var handle = LoadAsset<SceneAsset>(key);
        var isShown = false;
        _sceneLoads.Add(handle);
        handle.Completed += () =>
        {
            _sceneLoads.Remove(handle);
            if (handle.Asset is not SceneAsset scene)
                return;
            _currentScene?.Release();
            _currentScene = handle;
            Scenes.Load(scene, () => isShown = true);
        };
        return new Operation().Begin(() =>
            handle.Status == OperationStatus.Failed ? throw new IOException(handle.Error) : isShown);
    }

    /// <summary>Fails the scene loads that are still under way, so that none replaces the scene later.</summary>
    public void CancelSceneLoads()
    {
        _sceneLoads.ForEach(load => load.Release());
        _sceneLoads.Clear();
    }

    public void UnloadUnusedAssets() => _assets.UnloadUnused();

    public void UnloadAllAssets() => _assets.UnloadAll();

    /// <summary>
    /// Makes the version on trial the one to fall back on, and lets go of the files that only earlier ones needed.
    /// </summary>
    /// <returns>Whether a version was on trial and is now recorded as the one to fall back on.</returns>
    public bool KeepAsLastGood()
    {
        if (_onTrial is not { } booted)
            return false;
        var isRecorded = Files.Cache.Commit(booted);
        (_lastGood, _onTrial) = (booted, null);
        return isRecorded;
    }

    /// <summary>
    /// Sets the version on trial aside, with its files, for its author to read; it is not used again until the server
    /// offers another. Loads come from the last good version from now on.
    /// </summary>
    /// <returns>False if no version was on trial.</returns>
    public bool SetAside(string reason)
    {
        if (_onTrial is not { } failed)
            return false;
        Files.Cache.SetAside(failed, reason);
        (_setAside, _onTrial, TrialFault) = (failed, null, null);
        _assets.Use(_lastGood!, Files.Read);
        return true;
    }

    internal void PutInUse(PackageManifest version)
    {
        // Playing without a server must not cost the player what a server once sent.
        if (HasServer && !version.HasSameFiles(_lastGood))
            (_onTrial, TrialFault) = (version, null);
        _assets.Use(version, Files.Read);
        _wanted = null;
    }

    private bool IsSetAside(PackageManifest manifest) =>
        new[] { _setAside, Files.Cache.ReadSetAside() }.Any(setAside =>
            setAside is not null && setAside.Version == manifest.Version && setAside.HasSameFiles(manifest));

    private PackageManifest VersionAtHand(string version) =>
        _lastGood!.Version == version ? _lastGood : throw new IOException(
            $"Version {version} is not fetched: the keys that this game checks its updates against cannot be read.");

    private Operation Initialize(Action findVersion) => new Operation().Begin(() =>
    {
        (IsReady, _wanted, _onTrial, TrialFault, KeysFault) = (false, null, null, null, null);
        findVersion();
        IsReady = true;
        return true;
    });

    private HostObject Load(string key, Type type)
    {
        if (!IsReady)
            throw NotReady();
        if (_assets.Manifest!.Find(key) is null)
            throw new KeyNotFoundException($"The package \"{Name}\" has no asset \"{key}\".");

        try
        {
            return _assets.Load(key, type)!;
        }
        catch (Exception error)
        {
            // Callers tend to report only the key, and a faulty file cannot be mended from that.
            var isFault = error is ContentException || FileFaults.Covers(error);
            Log.Warning(isFault ? error.Message : error);
            if (isFault && IsOnTrial)
                TrialFault ??= error.Message;
            throw;
        }
    }

    private InvalidOperationException NotReady() => new($"The package \"{Name}\" has not been initialised.");
}
