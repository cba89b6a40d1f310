namespace Tulvar.Util;

/// <summary>Finds listed words anywhere in a text. Of the words that start at one place, the shortest counts.</summary>
[ScriptHidden]
public abstract class WordScanner
{
    public abstract void AddKey(string word);

    public bool HasBadWord(string? text) => Hits(text).Any();

    public string? FindFirst(string? text) => Hits(text).Select(hit => text![hit]).FirstOrDefault();

    public List<string> FindAll(string? text) => [.. Hits(text).Select(hit => text![hit])];

    /// <summary>Masks every word that is found. A clean text comes back as the same object.</summary>
    public string Replace(string text, char mask = '*')
    {
        char[]? masked = null;
        foreach (var hit in Hits(text))
            (masked ??= text.ToCharArray()).AsSpan(hit).Fill(mask);
        return masked is null ? text : new string(masked);
    }

    /// <summary>The length of the shortest word that starts there, or 0.</summary>
    protected abstract int WordLengthAt(string text, int start);

    private IEnumerable<Range> Hits(string? text)
    {
        for (var start = 0; start < text?.Length;)
        {
            var length = WordLengthAt(text, start);
            if (length > 0)
                yield return start..(start + length);
            start += Math.Max(length, 1);
        }
    }
}
