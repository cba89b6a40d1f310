/*
 * Serialises baked records to UTF-8 JSON, leaving out null properties and writing vectors and
 * rectangles as plain lists of numbers through NumberList. Records may hold lazy queries, which
 * run only during Write, so an exception in one surfaces there.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wayfarer.Packer.Maps;

/// <summary>Writes baked records in the JSON that content is read from.</summary>
internal static class MapJson
{
    /// <summary>
    /// The naming policy touches properties only. Dictionary keys such as $type, component names
    /// and tile letters keep their case.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters =
        {
            new NumberList<Vector2>(vector => [vector.x, vector.y]),
            new NumberList<Vector2Int>(vector => [vector.x, vector.y]),
            new NumberList<Vector3>(vector => [vector.x, vector.y, vector.z]),
            new NumberList<Rect>(rect => [rect.x, rect.y, rect.Width, rect.Height]),
        },
    };

    public static byte[] Write(object document) => JsonSerializer.SerializeToUtf8Bytes(document, Options);

    private sealed class NumberList<T>(Func<T, float[]> numbersOf) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("Baked files are read by the host's content reader.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, numbersOf(value), options);
    }
}
