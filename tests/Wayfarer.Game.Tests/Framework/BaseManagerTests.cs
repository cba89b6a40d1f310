/*
 * Checks the life cycle of a BaseManager by recording its steps while overlapping starts and stops
 * run as coroutines in a booted game.
 */
using System.Collections;
using Framework;

namespace Wayfarer.Game.Tests.Framework;

public class BaseManagerTests : BootTest
{
    [Fact]
    public void ASecondStartWaitsForTheFirstAndOnlyAStartedManagerStops()
    {
        Content.AddScript("main", "");
        Boot();
        var manager = new SlowManager();
        Finish(manager.Exit());
        GameFramework.Instance!.StartRoutine(manager.Init());
        Finish(manager.Init());
        Finish(manager.Init());
        Assert.True(manager.Enabled);

        Finish(manager.Exit());
        Assert.False(manager.Enabled);
        // The first Exit left no step. Three starts gave two pairs, neither begun inside the
        // other, so the overlapping start did not run alongside the first.
        Assert.Equal(["init", "ready", "init", "ready", "exit"], manager.Steps);
    }

    private sealed class SlowManager : BaseManager
    {
        public List<string> Steps { get; } = [];

        protected override void OnInit() => Steps.Add("init");

        protected override IEnumerator OnInitAsync()
        {
            yield return new Wait(0.1f);
            Steps.Add("ready");
        }

        protected override void OnExit() => Steps.Add("exit");
    }
}
