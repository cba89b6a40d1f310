namespace Wayfarer.Host.Text;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》」』】〉”’…％,.;:?!)]}%";
    private const string NeverLast = "（《「『【〈“‘([{";

    /// <summary>
    /// The end of the line that starts at a letter. It takes one letter at least, however narrow it is.
    /// </summary>
    public static int EndOfLine(ReadOnlySpan<Letter> letters, int start, float width)
    {
        // A box made to the preferred width must not wrap over a rounding error.
        var room = width * 1.0001f;
        var lastChance = start;
        var x = 0f;
        for (var i = start; i < letters.Length; i++)
        {
            if (letters[i].IsLineFeed)
                return i + 1;
            if (i > start && MayBreakBetween(letters[i - 1], letters[i]))
                lastChance = i;
            x += letters[i].Advance;
            if (x > room && i > start && !letters[i].IsSpace)
                return lastChance > start ? lastChance : i;
        }

        return letters.Length;
    }

    private static bool MayBreakBetween(in Letter left, in Letter right) =>
        !right.IsSpace && !IsAmong(NeverFirst, right) && !IsAmong(NeverLast, left)
        && (left.IsSpace || left.CodePoint == '-' || IsIdeograph(left) || IsIdeograph(right));

    private static bool IsAmong(string characters, in Letter letter) =>
        letter.CodePoint <= char.MaxValue && characters.Contains((char)letter.CodePoint);

    private static bool IsIdeograph(in Letter letter) => letter.CodePoint
        is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
