namespace Wayfarer.Host;

/// <summary>
/// The behaviours that take one callback, in order of arrival. Nobody is ever removed: an entry lapses when its
/// behaviour stops running and falls out during the next walk, so a callback may stop and start anyone.
/// </summary>
internal sealed class Roster(Action<Behaviour> callback)
{
    // A crowd's animators lie apart from one another: the walk asks for a behaviour some entries ahead of its call.
    private const int FetchAhead = 8;

    private readonly List<(Behaviour Behaviour, int StopCount)> _entries = [];

    public void Add(Behaviour behaviour) => _entries.Add((behaviour, behaviour.StopCount));

    public void Run()
    {
        var count = _entries.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (i + FetchAhead < count)
                CacheHint.Fetch(_entries[i + FetchAhead].Behaviour);
            var entry = _entries[i];
            if (entry.StopCount != entry.Behaviour.StopCount)
                continue;
            _entries[kept++] = entry;
            Guarded.Run(callback, entry.Behaviour);
        }

        _entries.RemoveRange(kept, count - kept);
    }
}
