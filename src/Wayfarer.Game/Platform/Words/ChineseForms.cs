using System.IO;

namespace Tulvar.Util;

/// <summary>
/// Converts between simplified and traditional Chinese, one character at a time. It knows no words, so a character with
/// several traditional forms always takes the same one.
/// </summary>
[ScriptHidden]
public static class ChineseForms
{
    private const string TableName = "ChineseForms.txt";

    private static readonly Dictionary<char, char> TraditionalOf = [];
    private static readonly Dictionary<char, char> SimplifiedOf = [];

    static ChineseForms()
    {
        foreach (var entry in ReadEntries())
        {
            TraditionalOf.Add(entry[0], entry[1]);

            // Where two entries share a form, the earlier has the common character.
            foreach (var form in entry[1..])
                SimplifiedOf.TryAdd(form, entry[0]);
        }
    }

    public static string ToTraditional(string text) => Convert(text, TraditionalOf);

    public static string ToSimplified(string text) => Convert(text, SimplifiedOf);

    private static string Convert(string text, Dictionary<char, char> forms) =>
        string.Concat(text.Select(unit => forms.GetValueOrDefault(unit, unit)));

    private static IEnumerable<string> ReadEntries()
    {
        using var table = new StreamReader(typeof(ChineseForms).Assembly.GetManifestResourceStream(TableName)!);
        return table.ReadToEnd().ReplaceLineEndings("\n").Split('\n')
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
