using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quibra.Json;

/// <summary>Reads and writes JSON, above all the text tables: an array of rows whose first holds the titles.</summary>
public static class JsonManager
{
    private static readonly ConfigTable _table = new();

    public static JsonSerializerOptions Serializer => field ??= new JsonSerializerOptions
    {
        Converters = { new JsonCell() },
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Walks a table's rows, parsing it at the first step. All passes share one table and one row, so finish with a
    /// row before the next, and with a pass before another.
    /// </summary>
    public static IEnumerable<ConfigRow> ParseConfigRows(byte[]? bytes)
    {
        if (!_table.ResetData(Deserialize<List<List<object?>>>(bytes)))
            yield break;
        foreach (var row in _table.Iterate())
            yield return row;
    }

    /// <summary>A table of the caller's own, or null after logging what is wrong with the text.</summary>
    public static ConfigTable? Parse2Table(byte[]? bytes)
    {
        var table = new ConfigTable();
        return Guarded.Run(() => table.ResetData(Deserialize<List<List<object?>>>(bytes))) ? table : null;
    }

    /// <inheritdoc cref="Parse2Table(byte[])"/>
    public static ConfigTable? Parse2Table(string text) => Parse2Table(Encoding.UTF8.GetBytes(text));

    public static T Deserialize<T>(byte[]? bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Deserialize<T>(Utf8Text.Decode(bytes));
    }

    public static T Deserialize<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return !string.IsNullOrWhiteSpace(text) && JsonSerializer.Deserialize<T>(text, Serializer) is { } value
            ? value
            : throw new JsonException("Json.Deserialize出错，得到null，请检查配置格式！！");
    }

    public static T DeserializeFile<T>(string filepath)
    {
        try
        {
            return Deserialize<T>(File.ReadAllBytes(filepath));
        }
        catch (Exception error)
        {
            Log.Error(filepath);
            Log.Exception(error);
            throw;
        }
    }

    public static string Serialize(object? obj) => JsonSerializer.Serialize(obj, Serializer);
}
