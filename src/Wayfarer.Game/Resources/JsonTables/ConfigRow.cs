using System.Text.Json.Nodes;

namespace Quibra.Json;

/// <summary>One row of a JSON text table, as cells by column title.</summary>
public sealed class ConfigRow
{
    private readonly Dictionary<string, object?> _dict = [];

    public object? this[string title] => Get<object>(title);

    /// <summary>The cell if it is a T; nothing is converted, and integers are 64 bits wide.</summary>
    public T? Get<T>(string title)
    {
        if (!_dict.TryGetValue(title, out var cell))
            return default;
        if (cell is T value)
            return value;

        if (cell is not null)
            Log.Error($"Cast {cell.GetType().Name} to {typeof(T).Name} : {cell}");
        else if (default(T) is not null)
            throw new InvalidCastException($"The cell \"{title}\" is null, which is no {typeof(T).Name}.");
        return default;
    }

    /// <summary>The cell converted to an integer; 0 if it is missing or null.</summary>
    public int GetInt(string title) => JsonCell.ToInt(this[title]);

    public List<object?>? GetList(string title)
    {
        var array = Get<JsonArray>(title);
        if (array is null)
            Log.Error(title + " Can't convert to array.");
        return array?.Select(JsonCell.From).ToList();
    }

    public bool Contains(string title) => _dict.ContainsKey(title);

    public void Add(string title, object? value) => _dict.Add(title, value);

    public void Clear() => _dict.Clear();

    internal Dictionary<string, object?> ToDictionary() => new(_dict);
}
