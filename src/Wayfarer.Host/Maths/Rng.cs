namespace Wayfarer.Host;

/// <summary>The one random source of a run. The same seed gives the same draws.</summary>
public static class Rng
{
    [ScriptHidden]
    public static RandomSource Source { get; set; } = new(0);

    /// <summary>Everything that decides the coming draws; store it and set it again to repeat them.</summary>
    public static long State
    {
        get => Source.State;
        set => Source.State = value;
    }

    public static void Seed(int seed) => Source.State = seed;

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static Vector2 InUnitDisc() => Source.InUnitDisc();
}
