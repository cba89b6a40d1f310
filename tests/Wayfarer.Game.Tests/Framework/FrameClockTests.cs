/*
 * Checks how one engine frame turns into fixed ticks and per-frame calls. A module registered
 * before the boot records its calls as short words, and Frame clears them, steps once and joins
 * them, so each expected string shows both count and order.
 */
using Framework;

namespace Wayfarer.Game.Tests.Framework;

public sealed class FrameClockTests : BootTest
{
    private readonly RecordingModule _module;

    public FrameClockTests()
    {
        GameModuleCtrl.RegisterModuleByAttributes(typeof(RecordingModule).Assembly);
        _module = GameModuleCtrl.GetModule<RecordingModule>()!;
        Content.AddScript("main", "");
        StartBoot();

        // Frames without length leave both clocks at zero.
        for (var frame = 0; frame < 60; frame++)
            Engine.Step(0);
        Assert.Equal(nameof(InGameState), State);
    }

    [Fact]
    public void DueTicksComeBeforeTheFrameCalls()
    {
        Assert.Equal("16ms late", Frame(0.016f));
        // The numbers fit a tick of about 16.7 ms: 16 is too short for one, 33 gives one and 53
        // gives three.
        Assert.Equal("u1 s1 17ms late", Frame(0.017f));
        Clock.TimeScale = 0;
        // With the time scale at 0 only the unscaled ticks go on, and the frame's own length reads
        // 0.
        Assert.Equal("u2 u3 0ms late", Frame(0.02f));
        _module.inited = false;
        Assert.Equal("", Frame(0.02f));
    }

    /// <summary>
    /// Exact arithmetic would give 3 and 30 ticks, but rounding in single precision leaves the last
    /// one just out of reach.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 2)]
    [InlineData(0.5f, 29)]
    public void ALongFrameCatchesUpInSinglePrecision(float seconds, int ticks) =>
        Assert.EndsWith($"s{ticks} {seconds * 1000}ms late", Frame(seconds));

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AnUnusablePeriodRunsNoTicksAndIsReportedOnce(float period)
    {
        GameFramework.ExecuteFrameTime = period;
        Assert.Equal(["100ms late", "100ms late"], [Frame(0.1f), Frame(0.1f)]);
        Assert.Equal(1, ExpectError("ExecuteFrameTime"));

        GameFramework.ExecuteFrameTime = 0.1f;
        // Only one tick comes, so the two frames under the unusable period are not made up for.
        Assert.Equal("u1 s1 100ms late", Frame(0.1f));
    }

    private string Frame(float seconds)
    {
        _module.Calls.Clear();
        Engine.Step(seconds);
        return string.Join(' ', _module.Calls);
    }

    /// <summary>
    /// The scan of the assembly finds the module by this attribute.
    /// </summary>
    [GameModuleClass(GAME_MODULE_ID_DEF.SCALABLE_TIMER_MANAGER)]
    private sealed class RecordingModule
        : BaseGameModule, IUnscaledUpdate, IScaledUpdate, IUpdateFrame, ILateUpdateFrame
    {
        public List<string> Calls { get; } = [];

        public void UnscaledUpdate(ulong frame) => Calls.Add($"u{frame}");

        public void ScaledUpdate(ulong frame) => Calls.Add($"s{frame}");

        public void UpdateFrame(uint frame) => Calls.Add($"{frame}ms");

        public void LateUpdateFrame() => Calls.Add("late");
    }
}
