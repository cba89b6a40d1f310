/*
 * Converts nested values recursively: From picks the case by type and passes plain values through,
 * while FromTable decides between list and dictionary.
 */
using System.Text.Json.Nodes;
using Quibra.Json;

namespace Wayfarer.Platform;

/// <summary>Turns scripts' tables and JSON nodes into lists and dictionaries, which both sides can read.</summary>
internal static class PlainData
{
    private const int DeepestNesting = 32;

    /// <summary>
    /// The depth test comes first, so a table that holds itself ends in an exception, not a stack
    /// overflow. A value inside 32 containers still passes; inside 33 it throws.
    /// </summary>
    public static object? From(object? value, int depth = 0) => value switch
    {
        _ when depth > DeepestNesting => throw new ArgumentException("The value nests too deeply, or holds itself."),
        LuaTable table => FromTable(table, depth + 1),
        JsonArray items => items.Select(item => From(JsonCell.From(item), depth + 1)).ToList(),
        JsonObject members =>
            members.ToDictionary(each => each.Key, each => From(JsonCell.From(each.Value), depth + 1)),
        _ => value,
    };

    private static object FromTable(LuaTable table, int depth)
    {
        var pairs = table.Pairs<object, object>();
        // Keys must come as 1, 2, 3 in that order; 1 and 3 alone make a dictionary. An empty table
        // counts as a list.
        var isSequence = pairs.Index().All(each => each.Item.Key is long key && key == each.Index + 1);
        return isSequence
            ? pairs.ConvertAll(pair => From(pair.Value, depth))
            : pairs.ToDictionary(pair => $"{pair.Key}", pair => From(pair.Value, depth));
    }
}
