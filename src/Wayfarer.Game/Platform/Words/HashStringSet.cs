namespace Tulvar.Util;

/// <summary>A set of texts, compared exactly, that can be asked about a slice of a text without copying it.</summary>
[ScriptHidden]
public sealed class HashStringSet
{
    private readonly HashSet<string> _texts = new(StringComparer.Ordinal);

    public bool Add(string text) => _texts.Add(text);

    public bool Contains(string text, int start, int length) =>
        _texts.GetAlternateLookup<ReadOnlySpan<char>>().Contains(text.AsSpan(start, length));
}
