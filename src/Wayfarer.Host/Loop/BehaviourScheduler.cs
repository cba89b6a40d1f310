/*
 * Keeps a roster for each repeated callback and a queue of behaviours that have yet to start. Add
 * sorts a behaviour by the callbacks it overrides: before its start it is queued, and RunStarts
 * later passes it through Add again to reach the rosters. A behaviour therefore joins no roster
 * until RunStarts has taken it up.
 */
using System.Reflection;

namespace Wayfarer.Host;

/// <summary>Calls the running behaviours each frame, and only those that override the callback in question.</summary>
internal sealed class BehaviourScheduler
{
    private static readonly Dictionary<Type, Callbacks> OverriddenByType = [];

    private readonly Queue<Behaviour> _unstarted = [];
    private readonly Roster _physicsStep = new(static behaviour => behaviour.TellPhysicsStep());
    private readonly Roster _frame = new(static behaviour => behaviour.TellFrame());
    private readonly Roster _lateFrame = new(static behaviour => behaviour.TellLateFrame());

    /// <summary>The scheduled callbacks, named after their methods.</summary>
    [Flags]
    internal enum Callbacks
    {
        None = 0,
        OnStart = 1,
        OnPhysicsStep = 2,
        OnFrame = 4,
        OnLateFrame = 8,
    }

    public static Callbacks OverriddenBy(Type type)
    {
        if (OverriddenByType.TryGetValue(type, out var overridden))
            return overridden;
        foreach (var callback in Enum.GetValues<Callbacks>())
        {
            // The enum names are the method names looked up, so the two must be renamed together;
            // None is zero and adds no bit.
            var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
                overridden |= callback;
        }

        return OverriddenByType[type] = overridden;
    }

    public void Add(Behaviour behaviour)
    {
        var callbacks = behaviour.Callbacks;
        if (callbacks == Callbacks.None)
            return;
        if (!behaviour.HasStarted)
        {
            _unstarted.Enqueue(behaviour);
            return;
        }

        if ((callbacks & Callbacks.OnPhysicsStep) != 0)
            _physicsStep.Add(behaviour);
        if ((callbacks & Callbacks.OnFrame) != 0)
            _frame.Add(behaviour);
        if ((callbacks & Callbacks.OnLateFrame) != 0)
            _lateFrame.Add(behaviour);
    }

    public void RunStarts()
    {
        while (_unstarted.TryDequeue(out var behaviour))
        {
            // One that stopped running while it waited is dropped, and a second entry for one
            // already started is skipped.
            if (!behaviour.IsRunning || behaviour.HasStarted)
                continue;
            // This must be set before Add, which would otherwise queue the behaviour again and
            // keep this loop from ending.
            behaviour.HasStarted = true;
            Add(behaviour);
            Guarded.Run(static starting => starting.TellStart(), behaviour);
        }
    }

    public void RunPhysicsStep() => _physicsStep.Run();

    public void RunFrame() => _frame.Run();

    public void RunLateFrame() => _lateFrame.Run();
}
