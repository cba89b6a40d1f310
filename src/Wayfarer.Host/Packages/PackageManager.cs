namespace Wayfarer.Host.Packages;

/// <summary>An engine's packages, by name.</summary>
public sealed class PackageManager : IDisposable
{
    private readonly Dictionary<string, Package> _packages = [];
    private DirectoryInfo? _sessionFolder;

    public PackageManager() => Default = new Package("(none)", this);

    public static PackageManager Current => Engine.Service<PackageManager>();

    public bool IsInitialized { get; private set; }

    /// <summary>Where loads by key go. Until it is set, it is a package whose every operation fails.</summary>
    public Package Default { get; set; }

    /// <summary>Whether downloads are kept for the next run. It counts for packages initialised afterwards.</summary>
    public bool KeepsDownloads { get; set; } = true;

    internal string CacheFolder => KeepsDownloads
        ? Path.Combine(Engine.Current.DataFolder, "packages")
        : (_sessionFolder ??= Directory.CreateTempSubdirectory("wayfarer-packages-")).FullName;

    public void Initialize()
    {
        if (IsInitialized)
            Log.Warning("The package manager is initialised already.");
        IsInitialized = true;
    }

    public Package CreatePackage(string name)
    {
        var package = new Package(PackageLayout.RequirePlainName(name, "package name"), this);
        return _packages.TryAdd(name, package)
            ? package
            : throw new InvalidOperationException($"The package \"{name}\" exists already.");
    }

    public Package? FindPackage(string name) => _packages.GetValueOrDefault(name);

    public void Dispose() => _sessionFolder?.Delete(recursive: true);
}
