/*
 * Checks which callbacks StateMachine sends to its states, and in what order. Probe writes a mark
 * with its label into the shared _steps list: + for enter, - for leave, v for overridden and ^ for
 * resumed. A test drives the machine and then compares the whole list, so a missing, extra or
 * misplaced callback fails.
 */
using Wayfarer.Core;

namespace Wayfarer.Game.Tests.Framework;

public sealed class StateMachineTests
{
    private readonly StateMachine _machine = new();
    private readonly List<string> _steps = [];

    [Fact]
    public void StatesHearOfPushesPopsAndChanges()
    {
        var first = new Probe("A", _steps);
        _machine.RegisterState("A", first);
        _machine.RegisterState("A", new Probe("impostor", _steps));
        _machine.Push("A");
        _machine.Push(new Probe("B", _steps));
        // B was pushed as an object rather than by a registered name, so the top has no name to
        // give, although B's own name is set.
        Assert.Null(_machine.TopStateName());
        Assert.Null(_machine.ChangeState("unknown"));
        Assert.Equal("B", _machine.ChangeState(new Probe("C", _steps))?.name);
        _machine.PopState();
        Assert.Equal("A", _machine.TopStateName());
        _machine.Push(new Probe("D", _steps));
        _machine.Clear();

        // Clear leaves D and then A, with no ^A between them.
        Assert.Equal("+A vA +B -B +C -C ^A vA +D -D -A", string.Join(' ', _steps));
        Assert.Same(first, _machine.UnregisterState("A"));
    }

    [Fact]
    public void AStateMayMoveOnWhileItIsEntered()
    {
        // A's enter callback replaces A while the outer change is still running; A must still be
        // left before B enters.
        _machine.ChangeState(new Probe("A", _steps, () => _machine.ChangeState(new Probe("B", _steps))));

        Assert.Equal(["+A", "-A", "+B"], _steps);
        Assert.Equal((1, "B"), (_machine.Count, _machine.TopState()?.name));
    }

    private sealed class Probe(string label, List<string> steps, Action? onEnter = null) : BaseState
    {
        public override string name => label;

        public override void OnStateEnter()
        {
            steps.Add("+" + label);
            onEnter?.Invoke();
        }

        public override void OnStateLeave() => steps.Add("-" + label);

        public override void OnStateOverride() => steps.Add("v" + label);

        public override void OnStateResume() => steps.Add("^" + label);
    }
}
