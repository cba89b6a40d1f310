namespace Wayfarer.Host;

/// <summary>Frame time and game time, in seconds. Both stand still within a frame.</summary>
public static class Clock
{
    /// <summary>The scaled seconds that one physics step covers.</summary>
    public const float PhysicsStep = 0.02f;

    private static ITimeSource _source = new SystemTime();
    private static double _sceneLoadTime;
    private static double _physicsDebt;

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float Time => (float)ExactTime;

    public static float UnscaledTime => (float)ExactUnscaledTime;

    /// <summary><see cref="Time"/> without the rounding that grows over a long run.</summary>
    public static double ExactTime { get; private set; }

    public static double ExactUnscaledTime { get; private set; }

    public static float TimeSinceSceneLoad => (float)(ExactTime - _sceneLoadTime);

    /// <summary>Seconds since the start; unlike the others it may move within a frame.</summary>
    public static float RealTime => (float)_source.SinceStart.TotalSeconds;

    /// <summary>How fast game time runs, from the next frame on; 0 stops it.</summary>
    public static float TimeScale
    {
        get;
        set => field = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
    } = 1f;

    /// <summary>The number of this frame; the first is 1.</summary>
    public static int Frame { get; private set; }

    /// <summary>How far this frame lies between the last physics step (0) and the next (1).</summary>
    public static float PhysicsBlend => (float)(_physicsDebt / PhysicsStep);

    public static DateTime UtcNow => _source.UtcNow;

    public static DateTime Now => UtcNow.ToLocalTime();

    internal static void Start(ITimeSource source)
    {
        _source = source;
        ExactTime = ExactUnscaledTime = _sceneLoadTime = _physicsDebt = 0;
        DeltaTime = UnscaledDeltaTime = 0f;
        TimeScale = 1f;
        Frame = 0;
    }

    internal static void Advance(float seconds)
    {
        _source.Advance(seconds);
        Frame++;
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * TimeScale;
        ExactUnscaledTime += seconds;
        ExactTime += DeltaTime;
        _physicsDebt += DeltaTime;
    }

    internal static bool TakePhysicsStep()
    {
        if (_physicsDebt < PhysicsStep)
            return false;
        _physicsDebt -= PhysicsStep;
        return true;
    }

    internal static void MarkSceneLoad() => _sceneLoadTime = ExactTime;
}
