/*
 * Lets package tests act as the application: the class passes itself to Package.Initialize as both
 * services and drives operations by stepping frames. Launch must run before Package, Load or a
 * request is used.
 */
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Tests.Packages;

/// <summary>Plays the application's part towards a package.</summary>
public abstract class PackageTest : HostTest, IRemoteAddresses, IShippedFileQuery
{
    protected TestContent Content { get; } = new();

    protected Package Package { get; private set; } = null!;

    public string GetMainUrl(string fileName) =>
        $"{ContentOptions.Current.ContentServer}/Android/prod/StreamingAssets/yoo/DefaultPackage/{fileName}";

    /// <summary>
    /// A retry that turns to the fallback address reaches the same test server.
    /// </summary>
    public string GetFallbackUrl(string fileName) => GetMainUrl(fileName);

    public bool IsShipped(string packageName, string fileName) => true;

    /// <summary>Starts afresh, as a new process would: only what is on disk carries over.</summary>
    protected Operation Launch()
    {
        Package = Engine.Provide(new PackageManager()).CreatePackage(PackedGame.DefaultPackage);
        return Finish(Package.Initialize(new PackageServices(this, this)));
    }

    protected T Finish<T>(T operation) where T : Operation
    {
        // An operation must not be complete as soon as it is returned, so callers can still attach
        // to it.
        Assert.False(operation.IsDone);
        StepWhileWaiting(() => operation.IsDone);
        return operation;
    }

    protected T Load<T>(string key) where T : HostObject =>
        Assert.IsAssignableFrom<T>(Finish(Package.LoadAsset<T>(key)).Asset);
}
