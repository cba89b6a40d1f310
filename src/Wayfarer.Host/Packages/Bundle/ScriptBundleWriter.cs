/*
 * Writes a list of scripts as a stream of binary records that refer to each other by id. The ids
 * follow from an entry's index and the number of scripts, so a record can point to one that is
 * written later. Write fixes the order: header and library, list, array, entries with their names,
 * data, end mark. The number of scripts must not change meanwhile, since ids and lengths are
 * worked out from it each time.
 */
using System.Formats.Nrbf;
using static Wayfarer.Host.Packages.ScriptBundle;

namespace Wayfarer.Host.Packages;

/// <summary>
/// Writes a script bundle's records, breadth first: the list, its array, the entries, then their bytes.
/// </summary>
internal sealed class ScriptBundleWriter(BinaryWriter output, IReadOnlyList<BundledScript> scripts)
{
    private const string Library = "Wayfarer.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const int ListId = 1;
    private const int LibraryId = 2;
    private const int ArrayId = 3;
    private const int FirstEntryId = 4;

    // An array's shape has a table of codes of its own.
    private const byte SingleDimension = 0;

    /// <summary>The format's codes for the kinds of member and the primitive types that occur in a bundle.</summary>
    private enum Code : byte
    {
        PrimitiveMember = 0,
        StringMember = 1,
        ClassMember = 4,
        PrimitiveArrayMember = 7,
        /// <summary>
        /// Byte and Int32 come from the table of primitive types, the others from that of member
        /// kinds. The place in a record tells which table applies.
        /// </summary>
        Byte = 2,
        Int32 = 8,
    }

    public void Write()
    {
        WriteHeader();
        WriteList();
        WriteArray();
        for (var i = 0; i < scripts.Count; i++)
            WriteEntry(i);
        for (var i = 0; i < scripts.Count; i++)
            WriteData(i);
        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    private static int EntryId(int index) => FirstEntryId + index;

    /// <summary>
    /// Entries, names and data take consecutive blocks of ids, so none collide: three scripts have
    /// entries 4 to 6, names 7 to 9 and data 10 to 12.
    /// </summary>
    private int NameId(int index) => EntryId(index) + scripts.Count;

    private int DataId(int index) => NameId(index) + scripts.Count;

    private void WriteHeader()
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        // The id given here names the root record, where reading starts.
        Begin(SerializationRecordType.SerializedStreamHeader, ListId);
        output.Write(NoHeaders);
        output.Write(MajorVersion);
        output.Write(MinorVersion);

        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(Library);
    }

    private void WriteList()
    {
        Begin(SerializationRecordType.SystemClassWithMembersAndTypes, ListId);
        WriteClassInfo($"{ListClass}[[{EntryClass}, {Library}]]", ItemsMember, SizeMember, VersionMember);
        // The kinds of all members come first, then the details in member order: a class name for
        // the items, a primitive type for each number.
        WriteCodes(Code.ClassMember, Code.PrimitiveMember, Code.PrimitiveMember);
        WriteClassName(EntryClass + "[]");
        WriteCodes(Code.Int32, Code.Int32);

        const int ListVersion = 0;
        // Values follow in the order of the declared members. The size equals the array's length,
        // so no slot is spare.
        Begin(SerializationRecordType.MemberReference, ArrayId);
        output.Write(scripts.Count);
        output.Write(ListVersion);
    }

    private void WriteArray()
    {
        const int Rank = 1;
        Begin(SerializationRecordType.BinaryArray, ArrayId);
        output.Write(SingleDimension);
        output.Write(Rank);
        output.Write(scripts.Count);
        WriteCodes(Code.ClassMember);
        WriteClassName(EntryClass);

        for (var i = 0; i < scripts.Count; i++)
            Begin(SerializationRecordType.MemberReference, EntryId(i));
    }

    private void WriteEntry(int index)
    {
        if (index == 0)
        {
            Begin(SerializationRecordType.ClassWithMembersAndTypes, FirstEntryId);
            WriteClassInfo(EntryClass, NameMember, DataMember);
            // A string needs no further detail, so the closing Byte describes the data array.
            WriteCodes(Code.StringMember, Code.PrimitiveArrayMember, Code.Byte);
            output.Write(LibraryId);
        }
        else
        {
            // Later entries point at the first one's description of the class.
            Begin(SerializationRecordType.ClassWithId, EntryId(index));
            output.Write(FirstEntryId);
        }

        // The name stands inside its entry, while the data is only referred to and follows after
        // the last entry.
        Begin(SerializationRecordType.BinaryObjectString, NameId(index));
        output.Write(scripts[index].Name);
        Begin(SerializationRecordType.MemberReference, DataId(index));
    }

    private void WriteData(int index)
    {
        Begin(SerializationRecordType.ArraySinglePrimitive, DataId(index));
        output.Write(scripts[index].Data.Length);
        WriteCodes(Code.Byte);
        output.Write(scripts[index].Data);
    }

    /// <summary>
    /// For a MemberReference the id is that of the record it points to, otherwise the record's own.
    /// MessageEnd has no id and so is written without this.
    /// </summary>
    private void Begin(SerializationRecordType record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }

    private void WriteClassInfo(string name, params ReadOnlySpan<string> members)
    {
        output.Write(name);
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member);
    }

    private void WriteClassName(string name)
    {
        output.Write(name);
        output.Write(LibraryId);
    }

    private void WriteCodes(params ReadOnlySpan<Code> codes)
    {
        foreach (var code in codes)
            output.Write((byte)code);
    }
}
