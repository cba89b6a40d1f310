using System.Globalization;
using System.IO;
using System.Text.Json.Nodes;

namespace Wayfarer.Tables;

/// <summary>
/// A row of a design table. A row class declares each column once, as a public property named after it; both ways of
/// filling a row go by those properties.
/// </summary>
public abstract class CfgRowBase
{
    private JsonNode? _jsonNodeRow;

    /// <summary>What a JSON field is read as, which decides what stands in for an absent one.</summary>
    public enum FieldType
    {
        INT = 0,
        BOOL = 1,
        FLOAT = 2,
        STRING = 3,
        ARRAY = 4,
    }

    public int id { get; init; }

    /// <summary>Fills every column from a script's row. Texts and arrays may be absent; numbers may not.</summary>
    public virtual void ParseLuaTable(LuaTable config)
    {
        foreach (var column in CfgColumn.Of(GetType()))
            column.Fill(this, config);
    }

    /// <summary>Fills every column from a JSON object, which the row keeps until <see cref="Clear"/>.</summary>
    public virtual void Parse(JsonNode? jsonNodeRow)
    {
        _jsonNodeRow = jsonNodeRow;
        foreach (var column in CfgColumn.Of(GetType()))
            column.FillFromJson(this);
    }

    public T? ParseFromLuaByKey<T>(LuaTable config, string key)
    {
        try
        {
            // The binding would cut a fraction off without a word.
            if ((typeof(T) == typeof(int) || typeof(T) == typeof(long)) &&
                config.Get<object?>(key) is double number && number != Math.Floor(number))
            {
                throw new InvalidDataException(
                    $"column \"{key}\" holds {number.ToString(CultureInfo.InvariantCulture)}, which is not a whole number.");
            }

            return config.Get<T>(key);
        }
        catch (LuaException error)
        {
            throw new InvalidDataException(
                $"column \"{key}\" is missing or does not hold a value of type {typeof(T).Name}.", error);
        }
    }

    public string? GetFieldValue(string key, FieldType type)
    {
        var text = TextOf(_jsonNodeRow?[key]);
        if (text is not ("" or "null"))
            return text;

        return type switch
        {
            FieldType.ARRAY => null,
            FieldType.STRING => "",
            _ => "0",
        };
    }

    public string[] GetArrayValue(string key)
    {
        var text = GetFieldValue(key, FieldType.ARRAY)?.Replace("[", "").Replace("]", "");
        return string.IsNullOrEmpty(text) ? [] : text.Split(text.Contains('|') ? '|' : ',');
    }

    public int ParseToInt(string key) => ParseAs<int>(GetFieldValue(key, FieldType.INT)!);

    public long ParseToLong(string key) => ParseAs<long>(GetFieldValue(key, FieldType.INT)!);

    public float ParseToFloat(string key) => ParseAs<float>(GetFieldValue(key, FieldType.FLOAT)!);

    public string ParseToString(string key) => GetFieldValue(key, FieldType.STRING)!;

    public bool ParseToBool(string key) => GetFieldValue(key, FieldType.BOOL) != "";

    public string[] ParseToStringArray(string key) => GetArrayValue(key);

    public int[] ParseToIntArray(string key) => Array.ConvertAll(GetArrayValue(key), ParseAs<int>);

    public float[] ParseToFloatArray(string key) => Array.ConvertAll(GetArrayValue(key), ParseAs<float>);

    public bool[] ParseToBoolArray(string key) => Array.ConvertAll(GetArrayValue(key), ParseAs<bool>);

    public void Clear()
    {
        (_jsonNodeRow as JsonObject)?.Clear();
        _jsonNodeRow = null;
    }

    private static T ParseAs<T>(string text) where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);

    private static string TextOf(JsonNode? node) =>
        node is JsonArray items ? $"[{string.Join(',', items.Select(TextOf))}]" : node?.ToString() ?? "";
}
