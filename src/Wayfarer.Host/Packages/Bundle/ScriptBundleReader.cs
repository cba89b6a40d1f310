/*
 * Turns the bytes of a serialized list into scripts, working on decoded records rather than on
 * live objects. Read lets NrbfDecoder parse the stream, ReadList checks the root, its size and its
 * backing array, and ReadScript checks the entries one by one. These helpers report a wrong shape
 * as SerializationException, which Read translates along with the decoder's own errors, so callers
 * have one exception type to catch for damaged content.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using static Wayfarer.Host.Packages.ScriptBundle;

namespace Wayfarer.Host.Packages;

/// <summary>Decodes a script bundle's records and checks that they form the expected list.</summary>
internal static class ScriptBundleReader
{
    // Five bytes can declare two billion empty slots, so the stream's length does not bound the array's.
    private const int MaxCapacity = 1 << 20;

    public static List<BundledScript> Read(byte[] bytes)
    {
        try
        {
            return ReadList(NrbfDecoder.Decode(new MemoryStream(bytes)));
        }
        catch (Exception error) when (error is SerializationException or IOException or NotSupportedException
            or ArgumentException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            throw new InvalidDataException($"The script bundle is damaged: {error.Message}", error);
        }
    }

    private static List<BundledScript> ReadList(SerializationRecord root)
    {
        if (root is not ClassRecord list || !IsScriptList(list.TypeName))
            throw new SerializationException("Its root is not a list of scripts.");

        var size = list.GetInt32(SizeMember);
        // The length is tested before GetArray, which allocates a slot for each declared element.
        if (list.GetArrayRecord(ItemsMember) is not SZArrayRecord<SerializationRecord> { Length: <= MaxCapacity } items
            || size < 0 || size > items.Length)
            throw new SerializationException("Its list has an impossible size.");

        // Slots past the size are the list's spare capacity. With four slots and a size of three,
        // the fourth is dropped unchecked, but a null among the first three throws.
        return [.. items.GetArray().Take(size).Select(ReadScript)];
    }

    /// <summary>
    /// Compares type names only, so the library named in the stream may differ.
    /// </summary>
    private static bool IsScriptList(TypeName type) =>
        type.IsConstructedGenericType
        && type.GetGenericTypeDefinition().FullName == ListClass
        && type.GetGenericArguments() is [{ FullName: EntryClass }];

    private static BundledScript ReadScript(SerializationRecord? record, int index) =>
        record is ClassRecord { TypeName.FullName: EntryClass } entry
        && entry.GetString(NameMember) is { } name
        && entry.GetArrayRecord(DataMember) is SZArrayRecord<byte> data
            ? new BundledScript(name, data.GetArray())
            : throw new SerializationException($"Its entry {index} is not a script with a name and data.");
}
