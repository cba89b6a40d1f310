namespace Wayfarer.Host.Animation;

/// <summary>One state of an animator: what it shows, what it announces and where it leads.</summary>
[Stored]
public sealed class Clip
{
    /// <summary>Seconds.</summary>
    public float Length { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Key frames by the path of a child; "." is the object itself. A missing child is skipped.</summary>
    public Dictionary<string, Track?> Tracks { get; set; } = [];

    [Stored]
    public List<ClipEvent> Events { get; private set; } = [];

    /// <summary>Tried in order, before <see cref="Next"/>.</summary>
    public List<Transition> Transitions { get; set; } = [];

    /// <summary>The state that follows once this one has played through.</summary>
    public string? Next { get; set; }

    public string Name { get; internal set; } = "";

    public int Key { get; internal set; }

    /// <summary>Adds an event for every animator that shares this clip.</summary>
    public void AddEvent(ClipEvent added) =>
        Events.Insert(Events.FindLastIndex(other => other.Time <= added.Time) + 1, added);

    internal void SortEvents() => Events = [.. Events.OrderBy(each => each.Time)];
}
