using System.Text;

namespace Wayfarer.Platform;

/// <summary>Text tests, and one shared buffer in which to put a text together without garbage.</summary>
public static class StrKit
{
    private const int FirstSize = 512;

    public static readonly StringBuilder StrBuilder = new(FirstSize);

    /// <summary>The buffer: <see cref="StrLen"/> units of content, then a zero.</summary>
    public static char[] ShortTimeStr { get; private set; } = new char[FirstSize];

    public static int StrLen { get; private set; }

    public static int StrBufferSize => ShortTimeStr.Length;

    private static Span<char> Content => ShortTimeStr.AsSpan(0, StrLen);

    /// <summary>The suffix counts back to its last zero unit only.</summary>
    public static bool EndsWith(string? str, string? suffix) =>
        str is not null && suffix?.Length <= str.Length
        && str.AsSpan().EndsWith(suffix.AsSpan(suffix.LastIndexOf('\0') + 1));

    /// <summary>The prefix counts up to its first zero unit only.</summary>
    public static bool StartsWith(string? str, string? prefix) =>
        str is not null && prefix?.Length <= str.Length
        && str.AsSpan().StartsWith(prefix.IndexOf('\0') is >= 0 and var end ? prefix.AsSpan(0, end) : prefix);

    /// <summary>A new text with "A" to "Z" in lower case; all other letters stay.</summary>
    public static string ToLower(string str) => string.Create(str.Length, str, static (lowered, source) =>
    {
        source.CopyTo(lowered);
        Lower(lowered);
    });

    /// <inheritdoc cref="ToLower"/>
    public static string SelfToLower(string raw) => ToLower(raw);

    /// <summary>Makes room for that many units and the zero after them, keeping the content.</summary>
    public static void STExpandStr(int size)
    {
        if (size < StrBufferSize)
            return;

        var larger = new char[Math.Max(size + 1, StrBufferSize * 2)];
        Content.CopyTo(larger);
        ShortTimeStr = larger;
    }

    /// <summary>Reads bytes that fit the buffer as ASCII, and longer ones as UTF-8.</summary>
    public static void STCopyFromStrPtr(ReadOnlySpan<byte> bytes, int size)
    {
        var encoding = size < StrBufferSize ? Encoding.ASCII : Encoding.UTF8;
        STExpandStr(size);
        EndAt(encoding.GetChars(bytes[..size], ShortTimeStr));
    }

    public static void STSetLower(string raw)
    {
        Write(0, raw);
        Lower(Content);
    }

    public static void STAppend(string str) => Write(StrLen, str);

    /// <summary>Takes the units from one index to another, both included; nothing if the text ends before.</summary>
    public static void STSubStr(string raw, int beginIdx, int endIdx)
    {
        if (endIdx < raw.Length)
            Write(0, raw.AsSpan(beginIdx, Math.Max(endIdx - beginIdx + 1, 0)));
    }

    public static string STClone() => new(Content);

    public static bool STEqual(string? str) => str is not null && Content.SequenceEqual(str.AsSpan());

    private static void Write(int at, ReadOnlySpan<char> units)
    {
        STExpandStr(at + units.Length);
        units.CopyTo(ShortTimeStr.AsSpan(at));
        EndAt(at + units.Length);
    }

    private static void EndAt(int length)
    {
        StrLen = length;
        ShortTimeStr[length] = '\0';
    }

    private static void Lower(Span<char> units)
    {
        foreach (ref var unit in units)
            unit = char.IsAsciiLetterUpper(unit) ? char.ToLowerInvariant(unit) : unit;
    }
}
