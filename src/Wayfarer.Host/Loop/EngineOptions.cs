namespace Wayfarer.Host;

/// <summary>What an engine is given from outside.</summary>
/// <param name="DataFolder">The writable folder for saves, caches and the log.</param>
[ScriptHidden]
public sealed record EngineOptions(string DataFolder)
{
    public ITimeSource Time { get; init; } = new SystemTime();

    public RandomSource Random { get; init; } = new(System.Random.Shared.NextInt64());
}
