namespace Wayfarer.Host;

/// <summary>Resumes waiting routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void Resume()
    {
        // One that waits for another routine goes on in the frame in which that one ends, whichever came first.
        var anyEnded = ResumeDue(onlyThoseAwaitingRoutines: false);
        while (anyEnded)
            anyEnded = ResumeDue(onlyThoseAwaitingRoutines: true);
        _routines.RemoveAll(static routine => routine.IsDone);
    }

    private bool ResumeDue(bool onlyThoseAwaitingRoutines)
    {
        var anyEnded = false;
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDue || (onlyThoseAwaitingRoutines && !routine.AwaitsRoutine))
                continue;
            routine.Resume();
            anyEnded |= routine.IsDone;
        }

        return anyEnded;
    }
}
