namespace Tulvar.Util;

/// <summary>A word scanner that rules out most places by three bits per character before it looks a word up.</summary>
[ScriptHidden]
public sealed class FastFilter : WordScanner
{
    public const int CharCount = 65536;

    // One bit for each place in a word.
    private const int LongestWord = 16;

    private readonly HashStringSet m_hashSet = new();

    /// <summary>By character: bit i says that some word has it at place i.</summary>
    private readonly ushort[] m_fastCheck = new ushort[CharCount];

    /// <summary>By character: bit i says that some word of length i + 1 starts with it.</summary>
    private readonly ushort[] m_startLength = new ushort[CharCount];

    /// <summary>By character: bit i says that some word of length i + 1 ends with it.</summary>
    private readonly ushort[] m_endLength = new ushort[CharCount];

    public int maxWordLength { get; private set; }

    public int minWordLength { get; private set; } = int.MaxValue;

    public override void AddKey(string word)
    {
        ArgumentException.ThrowIfNullOrEmpty(word);
        if (word.Length > LongestWord)
            throw new ArgumentException("参数最大16个字符");

        maxWordLength = Math.Max(maxWordLength, word.Length);
        minWordLength = Math.Min(minWordLength, word.Length);
        for (var place = 0; place < word.Length; place++)
            m_fastCheck[word[place]] |= BitOf(place);
        m_startLength[word[0]] |= BitOf(word.Length - 1);
        m_endLength[word[^1]] |= BitOf(word.Length - 1);
        m_hashSet.Add(word);
    }

    protected override int WordLengthAt(string text, int start)
    {
        var room = Math.Min(maxWordLength, text.Length - start);
        for (var place = 0; place < room; place++)
        {
            var (last, bit) = (text[start + place], BitOf(place));
            if ((m_fastCheck[last] & bit) == 0)
                break;
            var couldBeWord = (m_startLength[text[start]] & m_endLength[last] & bit) != 0;
            if (couldBeWord && m_hashSet.Contains(text, start, place + 1))
                return place + 1;
        }

        return 0;
    }

    private static ushort BitOf(int place) => (ushort)(1 << place);
}
