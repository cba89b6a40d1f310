namespace Wayfarer.Host.Packages;

/// <summary>The load of an asset, and then a hold on it that keeps "unload unused" away.</summary>
public sealed class AssetHandle : Operation
{
    private readonly AssetStore _store;
    private readonly string _key;

    internal AssetHandle(AssetStore store, string key, Func<HostObject> load)
    {
        (_store, _key) = (store, key);
        Begin(() =>
        {
            Asset = load();
            store.Hold(Asset);
            return true;
        });
    }

    /// <summary>Null until the load has succeeded, and again after <see cref="Release"/>.</summary>
    public HostObject? Asset { get; private set; }

    public bool IsValid { get; private set; } = true;

    /// <summary>Lets go of the asset without destroying it. A load still under way never completes.</summary>
    public void Release()
    {
        if (Asset is not null)
            _store.LetGo(Asset);
        else if (!IsDone)
            _store.ForgetAhead(_key);
        Asset = null;
        IsValid = false;
        Abandon("The handle was released.");
    }
}
