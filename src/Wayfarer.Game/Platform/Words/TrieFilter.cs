/*
 * Stores each added word as a path of nodes, one per character. The base class asks for a match at
 * each start, and the walk descends from the root until a node ends a word or no child fits.
 */
namespace Tulvar.Util;

/// <summary>A word scanner over a tree of characters, for words of any length.</summary>
[ScriptHidden]
public sealed class TrieFilter : WordScanner
{
    private readonly Node _root = new();

    public override void AddKey(string word)
    {
        ArgumentException.ThrowIfNullOrEmpty(word);
        var node = _root;
        foreach (var unit in word)
            node = node.Next.Ensure(unit);
        node.EndsWord = true;
    }

    protected override int WordLengthAt(string text, int start)
    {
        var node = _root;
        for (var i = start; i < text.Length && node.Next.TryGetValue(text[i], out node); i++)
        {
            // The first end on the path wins: with "ab" and "abc" added, the text "abc" gives 2.
            if (node.EndsWord)
                return i - start + 1;
        }

        return 0;
    }

    private sealed class Node
    {
        public Dictionary<char, Node> Next { get; } = [];

        public bool EndsWord { get; set; }
    }
}
