/*
 * Pins down the order in which FsmSystem runs actions, picks transitions and drops events. The
 * tests share one machine with three states; they hang Probe actions on them with Add, connect
 * them with Link, and then call Start, which clears the log so that only later steps count. A
 * Probe writes each enter, update and exit to _calls and may run a hook that sends an event or
 * finishes the action, which is how a test acts from inside the machine.
 */
using Wayfarer.Battle;
using static Wayfarer.Battle.FsmEventEnum;

namespace Wayfarer.Game.Tests.Battle;

public class StateMachineTests : GameTest
{
    private readonly FsmSystem _machine = new(null!, "root");
    private readonly FsmState _a = new("a");
    private readonly FsmState _b = new("b");
    private readonly FsmState _c = new("c");
    private readonly List<string> _calls = [];

    /// <summary>
    /// _a goes in first, and the tests rely on StartFsm entering it.
    /// </summary>
    public StateMachineTests() => _machine.AddFsmState(_a).AddFsmState(_b).AddFsmState(_c);

    [Fact]
    public void TheActionAddedLastRunsFirstAndLeavingTheStateEndsThePass()
    {
        _machine.AddGlobalAction(new Probe("global", _calls));
        Add(_a, "main");
        Add(_a, "detector").Updating = action => action.SendEvent(TargetFind);
        Add(_b, "next");
        Link(_a, TargetFind, _b);
        Start();

        // The detector was added last, so it updates before main and its event leaves _a before
        // main gets a turn. Exits run the other way, in the order of adding, and global actions
        // come before those of the state.
        _machine.OnUpdate(1);

        Assert.Equal(["update global", "update detector", "exit main", "exit detector", "enter next"], _calls);
        Assert.Same(_a, _machine.prevFsmState);
    }

    [Fact]
    public void EventsRaisedWhileStartingAreDroppedAlsoOnARestart()
    {
        Add(_a, "eager").Entering = action => action.SendEvent(TargetFind);
        Link(_a, TargetFind, _b);

        Start();
        Assert.Same(_a, _machine.curFsmState);
        // The machine is already running at the second start, yet the event that "eager" sends on
        // entry must again be lost, or _b would be current.
        Start();
        Assert.Same(_a, _machine.curFsmState);
    }

    [Fact]
    public void AGlobalTransitionReentersTheCurrentStateOnlyWithoutAPayload()
    {
        Add(_a, "corpse");
        Link(_machine, Dead, _a);
        Start();

        // Passing default still picks the overload with a payload, and that one skips a global
        // transition into the state the machine is already in. The plain event below leaves _a and
        // enters it again.
        _machine.Event(Dead, default);
        Assert.Empty(_calls);
        _machine.Event(Dead);
        Assert.Equal(["exit corpse", "enter corpse"], _calls);
    }

    [Fact]
    public void WithAPayloadEveryMatchIsTakenAndThePayloadOutlastsPlainEvents()
    {
        Link(_a, Revive, _b);
        Link(_a, Revive, _c);
        Link(_c, BackOver, _a);
        Start();
        var payload = new FsmEventData(new Vector2(1, 2), 3);

        // With a payload the search goes on after the first match: _a leads to _b, and the second
        // Revive link of _a then leads on to _c. The plain Revive further down stops at the first
        // match, _b, and leaves the stored payload alone.
        _machine.Event(Revive, payload);
        Assert.Same(_c, _machine.curFsmState);
        _machine.Event(BackOver);
        _machine.Event(Revive);

        Assert.Same(_b, _machine.curFsmState);
        Assert.Equal(payload, _machine.eventData);
    }

    [Fact]
    public void AnInactiveTargetOrAnotherArgumentIsPassedOver()
    {
        _b.SetActive(false);
        Link(_machine, TargetFind, _b);
        Link(_a, new FsmEvent(TargetFind, 1), _a);
        Link(_a, TargetFind, _c);
        Start();

        // Three links are tried: the global one leads to the inactive _b, the second asks for
        // argument 1, which this event lacks, and only the third fits.
        _machine.Event(TargetFind);

        Assert.Same(_c, _machine.curFsmState);
    }

    [Fact]
    public void AStateEndsWhenAllItsActionsHaveFinishedAndTheyRunAgainOnTheNextVisit()
    {
        var slow = Add(_a, "slow");
        Add(_a, "quick").Updating = action => action.Finish();
        Link(_a, FsmEvent.StateFinished, _a);
        Start();

        _machine.OnUpdate(1);
        _machine.OnUpdate(1);
        // "quick" finished in the first pass, so the second updated only "slow". Finishing "slow"
        // from outside completes the state at once, and the link back to _a makes both actions
        // start afresh, last added first.
        slow.Finish();

        Assert.Equal(
            ["update quick", "update slow", "update slow", "exit slow", "exit quick", "enter quick", "enter slow"],
            _calls);
    }

    [Fact]
    public void AnEventSentOnEntryIsProcessedInsideTheTransition()
    {
        Add(_b, "never entered");
        // Added last, this action is entered first, and its event moves the machine to _c before
        // the other one gets its turn. The outer transition to _b is still the one left in
        // lastFsmTransition.
        Add(_b, "transient").Entering = action => action.SendEvent(BackOver);
        Link(_a, TargetFind, _b);
        Link(_b, BackOver, _c);
        Start();

        _machine.Event(TargetFind);

        Assert.Same(_c, _machine.curFsmState);
        Assert.Same(_b, _machine.lastFsmTransition?.toFsmState);
        Assert.DoesNotContain("enter never entered", _calls);
    }

    [Fact]
    public void APausedMachineNeitherUpdatesNorMoves()
    {
        Add(_a, "main");
        Link(_a, TargetFind, _b);
        Start();

        _machine.Pause();
        _machine.OnUpdate(1);
        _machine.Event(TargetFind);

        // An empty log covers both calls, since leaving _a would have written "exit main".
        Assert.Empty(_calls);
    }

    private static void Link(FsmState from, FsmEvent on, FsmState to) => from.AddFsmTransition(new(on, to));

    private void Start()
    {
        _machine.StartFsm();
        _calls.Clear();
    }

    private Probe Add(FsmState state, string name)
    {
        var probe = new Probe(name, _calls);
        state.AddFsmStateAction(probe);
        return probe;
    }

    /// <summary>
    /// Each entry is written before the hook runs, so whatever the hook sets off, such as the exits
    /// of a transition, follows it in the log.
    /// </summary>
    private sealed class Probe(string label, List<string> calls) : FsmStateAction
    {
        public Action<Probe>? Entering { get; set; }

        public Action<Probe>? Updating { get; set; }

        public override void OnEnter()
        {
            calls.Add("enter " + label);
            Entering?.Invoke(this);
        }

        public override void OnUpdate(float deltaTime)
        {
            calls.Add("update " + label);
            Updating?.Invoke(this);
        }

        public override void OnExit(FsmEventData data) => calls.Add("exit " + label);
    }
}
