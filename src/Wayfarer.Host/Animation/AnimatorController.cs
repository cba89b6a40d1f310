namespace Wayfarer.Host.Animation;

/// <summary>The states that an animator can play, shared by all the figures that use them.</summary>
public sealed class AnimatorController : DataAsset
{
    private readonly Dictionary<int, Clip> _clipsByKey = [];
    private readonly List<Clip> _clips = [];

    // A file that extends another drops one of its states by setting it to null.
    [Stored] private readonly Dictionary<string, Clip?> _states = [];

    /// <summary>The state played on activation; the first one if none is named.</summary>
    [Stored]
    public string? Start { get; private set; }

    /// <summary>Transitions out of any state, tried before the state's own.</summary>
    [Stored]
    public List<Transition> Transitions { get; private set; } = [];

    /// <summary>The clips in the order of the file.</summary>
    public IReadOnlyList<Clip> Clips => _clips;

    internal Clip? StartClip => Start is null ? _clips.FirstOrDefault() : Find(Start);

    internal Clip? Find(int key) => _clipsByKey.GetValueOrDefault(key);

    internal Clip? Find(string name) => Find(Animator.Hash(name));

    protected override void OnRead()
    {
        foreach (var (name, clip) in _states)
        {
            if (clip is null)
                continue;
            (clip.Name, clip.Key) = (name, Animator.Hash(name));
            if (!_clipsByKey.TryAdd(clip.Key, clip))
                throw new InvalidDataException($"states.{name} has the same key as {Find(name)!.Name}: rename one");
            clip.SortEvents();
            _clips.Add(clip);
        }

        var faults = _clips.SelectMany(FaultsOf)
            .Concat(MissingStates("start", [Start]))
            .Concat(MissingStates("transitions", Transitions.Select(transition => transition.To)))
            .ToList();
        if (faults.Count > 0)
            throw new InvalidDataException(string.Join("; ", faults));
    }

    private IEnumerable<string> FaultsOf(Clip clip)
    {
        var place = $"states.{clip.Name}";
        if (clip.Length <= 0)
            yield return $"{place}: the length must be above 0";
        if (clip.Events.Exists(each => each.Time < 0 || each.Time > clip.Length || each.Name is null))
            yield return $"{place}: each event needs a name and a time from 0 to {clip.Length}";
        foreach (var fault in MissingStates(place, clip.Transitions.Select(each => each.To).Append(clip.Next)))
            yield return fault;
        foreach (var (path, track) in clip.Tracks)
        {
            if (track?.FindFault() is { } fault)
                yield return $"{place}.tracks.{path}: {fault}";
        }
    }

    private IEnumerable<string> MissingStates(string place, IEnumerable<string?> names) => names
        .Where(name => name is not null && Find(name) is null)
        .Select(name => $"{place}: there is no state \"{name}\"");
}
