using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quibra.Json;

/// <summary>
/// Reads an untyped JSON value as a long, a double, a text, a flag, null, or a node for the nested kinds.
/// </summary>
internal sealed class JsonCell : JsonConverter<object>
{
    public static object? From(JsonNode? node) => node?.GetValueKind() switch
    {
        null => null,
        JsonValueKind.String => (string?)node,
        JsonValueKind.True or JsonValueKind.False => (bool)node,
        JsonValueKind.Number when node.AsValue().TryGetValue<long>(out var integer) => integer,
        JsonValueKind.Number => (double)node,
        _ => (object)node,
    };

    /// <summary>Converts a cell to an integer: halves round to even, texts are parsed, and null is 0.</summary>
    public static int ToInt(object? cell) => Convert.ToInt32(cell);

    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        From(JsonNode.Parse(ref reader));

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        if (value.GetType() == typeof(object))
            new JsonObject().WriteTo(writer);
        else
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}
