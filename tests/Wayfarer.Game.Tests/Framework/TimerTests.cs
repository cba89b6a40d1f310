/*
 * Checks when TimerMgr runs its callbacks, ends a timer and drops it, by calling OnUpdate with
 * fixed time steps. The theory counts the runs in each update, and the other test clears the later
 * timer before forcing the one that is left.
 */
using GameBase;

namespace Wayfarer.Game.Tests.Framework;

public sealed class TimerTests : GameTest
{
    private readonly TimerMgr _timers = new();

    // One digit for each update: how often the timer ran in it.
    [Theory]
    [InlineData(0, 0, -1, 0.5f, "100", 1)]
    [InlineData(1, 0, -1, 0.5f, "0010", 3)]
    [InlineData(1, 2, -1, 0.5f, "00111110", 7)]
    [InlineData(0, -1, 1, 3.5f, "134", 0)]
    [InlineData(0, 1.5f, 1, 0.5f, "10100", 0)]
    public void RunsOnTheTimeCountedBeforeEachUpdate(
        float delay, float hold, float interval, float dt, string runs, int endsIn)
    {
        var counts = new int[runs.Length];
        var (update, ended) = (0, 0);
        _timers.Wait(delay, hold, interval, () => counts[update]++).EventEnd += () => ended = update + 1;

        // An update works with the time before its own dt is added. With interval 1 and dt 3.5 the
        // three updates see 0, 3.5 and 7, so the runs due at 0, then 1 to 3, then 4 to 7 give
        // "134".
        for (; update < runs.Length; update++)
            _timers.OnUpdate(dt);

        Assert.Equal((runs, endsIn), (string.Concat(counts), ended));
        var left = 0;
        _timers.Foreach(_ => left++);
        Assert.Equal(hold < 0 ? 1 : 0, left);
    }

    [Fact]
    public void ClearingByTimeStopsTheDistantOnesAndForcingRunsTheRest()
    {
        List<string> fired = [];
        var near = _timers.Wait(1, () => fired.Add("near"));
        var far = _timers.Wait(2, () => fired.Add("far"));

        _timers.Clear(2f);
        _timers.ForceExecuteNow();

        Assert.Equal(["near"], fired);
        Assert.Equal((false, true), (near.IsFinish(), far.IsFinish()));
    }
}
