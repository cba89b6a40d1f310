namespace Wayfarer.Bench;

/// <summary>Starts the seeded, stepped engine that a host benchmark runs on.</summary>
internal static class BenchEngine
{
    public const float FrameSeconds = 1f / 60;

    public static Engine Start() => new(new EngineOptions(Path.GetTempPath())
    {
        Time = new SteppedTime(DateTime.UnixEpoch),
        Random = new RandomSource(1),
    });
}
