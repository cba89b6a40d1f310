using System.Text;

namespace Tulvar.Util;

/// <summary>Other ways to write the same text, by which a word might slip past a filter.</summary>
[ScriptHidden]
public static class TextForms
{
    private const int FullWidthOffset = '！' - '!';
    private const char FullWidthSpace = '\u3000';
    private const int ChineseCodePage = 936;
    private const string Initials = "ABCDEFGHJKLMNOPQRSTWXYZ";

    // That code page sorts the common characters by pinyin. These are where each initial starts, then where they end.
    private static ReadOnlySpan<int> InitialStarts =>
    [
        0xB0A1, 0xB0C5, 0xB2C1, 0xB4EE, 0xB6EA, 0xB7A2, 0xB8C1, 0xB9FE, 0xBBF7, 0xBFA6, 0xC0AC, 0xC2E8,
        0xC4C3, 0xC5B6, 0xC5BE, 0xC6DA, 0xC8BB, 0xC8F6, 0xCBFA, 0xCDDA, 0xCEF4, 0xD1B9, 0xD4D1, 0xD7FA,
    ];

    public static string ToFullWidth(string text) => string.Concat(text.Select(unit => unit switch
    {
        ' ' => FullWidthSpace,
        >= '!' and <= '~' => (char)(unit + FullWidthOffset),
        _ => unit,
    }));

    public static string ToHalfWidth(string text) => string.Concat(text.Select(unit => unit switch
    {
        FullWidthSpace => ' ',
        >= '！' and <= '～' => (char)(unit - FullWidthOffset),
        _ => unit,
    }));

    /// <summary>Turns each of the 3,755 common Chinese characters into its pinyin's first letter.</summary>
    public static string ToPinyinInitials(string text)
    {
        var encoding = CodePagesEncodingProvider.Instance.GetEncoding(ChineseCodePage)!;
        return string.Concat(text.Select(unit => InitialOf(encoding.GetBytes([unit])) ?? unit));
    }

    private static char? InitialOf(byte[] code)
    {
        if (code is not [var high, >= 0xA1 and var low])
            return null;

        var found = InitialStarts.BinarySearch(high << 8 | low);
        var initial = found >= 0 ? found : ~found - 1;
        return initial >= 0 && initial < Initials.Length ? Initials[initial] : null;
    }
}
