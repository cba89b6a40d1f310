/*
 * Loads the forbidden words into a FastFilter and the allowed character ranges into a list, and
 * answers the checks from them. Initialize has to run first, since a check throws while the field
 * it reads is null. Release drops only the words, so HasNontext still works after it, while
 * HasFilterWord and Filter throw until Initialize runs again.
 */
using Quibra.Json;
using Tulvar.Util;

namespace Wayfarer.Platform;

/// <summary>Checks what players type against the forbidden words and the allowed characters.</summary>
[ScriptHidden]
public sealed class WordFilter : Singleton<WordFilter>
{
    public const string kBadWordsConfigPath = "normal/BadWords";
    public const string kCodeRangesConfigPath = "normal/CodeRanges";

    private const int Hexadecimal = 16;

    private FastFilter? _fastFilter;
    private List<Range>? _coderanges;

    private static InvalidOperationException NotReady => new(
        $"The word filter is empty: the content needs \"{kBadWordsConfigPath}\" and \"{kCodeRangesConfigPath}\".");

    /// <summary>Takes its two tables out of the store. After a fault, what was read before it stays.</summary>
    public bool Initialize()
    {
        try
        {
            _fastFilter = new FastFilter();
            // AddKey throws on an empty word or one over 16 characters, so such a row ends the
            // load with false; the words before it stay in the filter.
            foreach (var row in TakeRows(kBadWordsConfigPath))
                _fastFilter.AddKey(row.Get<string>("string") ?? "");

            // A missing table throws here, before the old list is replaced, so a repeated load
            // keeps the earlier ranges.
            var ranges = TakeRows(kCodeRangesConfigPath);
            _coderanges = [];
            foreach (var row in ranges)
                _coderanges.Add(new Range(UnitOf(row, "from"), UnitOf(row, "to")));
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    /// <summary>Whether some character lies in none of the allowed ranges.</summary>
    public bool HasNontext(string? text)
    {
        var ranges = _coderanges ?? throw NotReady;
        // Null or empty text gives false. A character outside the basic plane is checked as its
        // two surrogates, each of which needs a range.
        return (text ?? "").Any(unit => !ranges.Exists(range => range.from <= unit && unit <= range.to));
    }

    public bool HasFilterWord(string? text) => (_fastFilter ?? throw NotReady).HasBadWord(text);

    public string Filter(string text, char mask = '*') => (_fastFilter ?? throw NotReady).Replace(text, mask);

    public void Release() => _fastFilter = null;

    private static IEnumerable<ConfigRow> TakeRows(string table)
    {
        var bytes = ResModule.GetConfigByte(table)
            ?? throw new KeyNotFoundException($"The word filter's table \"{table}\" is missing.");
        ResModule.ClearCacheConfig(table);
        return JsonManager.ParseConfigRows(bytes);
    }

    /// <summary>
    /// The cell is read in base 16, so "4E00" becomes 19968; text that is not hexadecimal throws,
    /// which makes Initialize return false.
    /// </summary>
    private static uint UnitOf(ConfigRow row, string column) =>
        Convert.ToUInt32(row.Get<string>(column) ?? "", Hexadecimal);

    /// <summary>Allowed UTF-16 units, both ends included.</summary>
    public readonly record struct Range(uint from, uint to);
}
