/*
 * Checks when routines resume, how waits count time, and what ends a routine. Each test builds its
 * routines with Sequence, which writes texts with the current frame number into _marks, and then
 * steps the engine and compares the marks. A routine runs up to its first yield inside
 * StartRoutine, which is why frame 0 can appear.
 */
using System.Collections;

namespace Wayfarer.Host.Tests;

public sealed class RoutineTests : HostTest
{
    private readonly Behaviour _owner;
    private readonly List<string> _marks = [];

    public RoutineTests() => _owner = new SceneObject().AddComponent<Diarist>();

    [Fact]
    public void ParentsGoOnInTheFrameInWhichWhatTheyWaitForEnds()
    {
        Routine? later = null;
        // The function puts off reading later until frame 1, because the variable is assigned only
        // after this call.
        _owner.StartRoutine(Sequence(null, () => later, "joined"));
        // The inner sequence yields in frames 0, 1 and 2 and ends in frame 3, so everything
        // waiting on it is marked 3 as well.
        later = _owner.StartRoutine(Sequence("at once", () => Sequence(null, null, null, "inner"), "outer"));
        Step(4);
        Assert.Equal(["at once 0", "inner 3", "outer 3", "joined 3"], _marks);
    }

    [Fact]
    public void AWaitCountsScaledSecondsEachTimeItIsYielded()
    {
        // At half speed 0.11 seconds last 0.22 unscaled ones, which takes 14 frames; the same
        // object yielded again takes 14 more, counted from its second yield.
        var wait = new Wait(0.11f);
        Clock.TimeScale = 0.5f;
        _owner.StartRoutine(Sequence(wait, "first", wait, "second"));
        Step(30);
        Assert.Equal(["first 14", "second 28"], _marks);
    }

    [Fact]
    public void AnExceptionEndsTheRoutineAndItsParentsButNotTheStarter()
    {
        // The parse fails inside StartRoutine, which still returns a routine for the next one to
        // wait on.
        var failing = _owner.StartRoutine(Sequence(Sequence(() => int.Parse("boom")), "parent"));
        _owner.StartRoutine(Sequence(failing, "waiter"));
        Step(2);
        Assert.Empty(_marks);
        Assert.Equal(1, ExpectError("boom"));
    }

    [Fact]
    public void DeactivatingStopsRoutinesButDisablingDoesNot()
    {
        _owner.StartRoutine(Sequence(null, "disabled", null, "deactivated"));
        _owner.Enabled = false;
        Step();
        // Switching the object back on does not revive the routine, so "deactivated" is never
        // marked.
        _owner.SceneObject.SetActive(false);
        _owner.SceneObject.SetActive(true);
        Step(2);
        Assert.Equal(["disabled 1"], _marks);
    }

    /// <summary>
    /// A text is noted with the frame, a function is asked what to yield, and anything else is yielded.
    /// </summary>
    private IEnumerator Sequence(params object?[] steps)
    {
        foreach (var step in steps)
        {
            if (step is string mark)
                _marks.Add($"{mark} {Clock.Frame}");
            else
                yield return step is Delegate late ? late.DynamicInvoke() : step;
        }
    }
}
