namespace Wayfarer.Host.Desktop;

/// <summary>What one try at filling the driver's pool of pass storages found.</summary>
internal enum FillTry
{
    /// <summary>The busy pass was still being drawn once every other pass had started: the pool is full.</summary>
    Filled,

    /// <summary>The busy pass was done too soon to tell.</summary>
    TooShort,

    /// <summary>The first pass after the busy one waited for it, as the driver does once it has made every storage.</summary>
    AtLimit,
}
