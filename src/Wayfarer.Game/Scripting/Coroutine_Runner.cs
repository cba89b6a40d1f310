using System.Collections;

namespace Orvel;

/// <summary>Lets a script wait for anything that a routine can wait for.</summary>
[ScriptCallable]
public class Coroutine_Runner : Behaviour
{
    /// <summary>
    /// Calls back once a <see cref="Wait"/>, a request or a routine is over; nil waits for one frame.
    /// </summary>
    public Routine WaitThen(object? awaited, Action callback) => StartRoutine(Await(awaited, callback));

    private static IEnumerator Await(object? awaited, Action callback)
    {
        yield return awaited;
        callback();
    }
}
