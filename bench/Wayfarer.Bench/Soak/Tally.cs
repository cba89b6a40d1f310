namespace Wayfarer.Bench;

/// <summary>One figure of a census, by the names of its parts, so that a miss can say what grew.</summary>
internal sealed class Tally(string what, IEnumerable<(string Name, long Count)> parts)
{
    private readonly Dictionary<string, long> _parts =
        parts.AggregateBy(part => part.Name, 0L, (sum, part) => sum + part.Count).ToDictionary();

    public string What => what;

    public long Total => _parts.Values.Sum();

    public IEnumerable<string> ChangesSince(Tally earlier) => _parts.Keys.Union(earlier._parts.Keys)
        .Select(name => (name, Before: earlier._parts.GetValueOrDefault(name), After: _parts.GetValueOrDefault(name)))
        .Where(part => part.Before != part.After)
        .Select(part => $"{part.name}: {part.Before} -> {part.After}");
}
