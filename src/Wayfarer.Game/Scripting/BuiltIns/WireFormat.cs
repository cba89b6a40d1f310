/*
 * Encodes and decodes single protocol-buffer values, with no message object and no state between
 * calls. Each decoder hands back in next the position where the following read starts, so a reader
 * loops over DecodeTag, then the decoder for that wire type or Skip, until next passes the end.
 * All reads go through Slice, which holds the bounds check and the change from positions counted
 * from 1 to array offsets. Floats and doubles travel as the bit patterns of the fixed-width
 * integers.
 */
using System.Buffers.Binary;
using System.IO;

namespace Wayfarer.Scripting;

/// <summary>
/// The script module "pb": the primitives of the protocol-buffer wire format. An encoder answers bytes. A decoder takes
/// bytes and a position counted from 1, and answers the value and the position after it.
/// </summary>
internal static class WireFormat
{
    private const int VarintBits = 7;
    private const int MoreFollows = 0x80;
    private const int WireTypeBits = 3;
    private const int WireTypeMask = 0b111;
    private const int LastFieldNumber = (1 << 29) - 1;

    private enum WireType
    {
        Varint = 0,
        Fixed64 = 1,
        Bytes = 2,
        Fixed32 = 5,
    }

    /// <summary>
    /// Writes the lowest seven bits first and sets the top bit on all bytes but the last. For 300
    /// the loop adds 0xAC (the low bits 0x2C with 0x80 set), the shift leaves 2, and the result is
    /// AC 02. Zero skips the loop and still gives one byte.
    /// </summary>
    public static byte[] EncodeVarint(ulong value)
    {
        List<byte> bytes = [];
        for (; value >= MoreFollows; value >>= VarintBits)
            bytes.Add((byte)(value | MoreFollows));
        return [.. bytes, (byte)value];
    }

    public static ulong DecodeVarint(byte[] data, out int next, int position = 1)
    {
        var value = 0UL;
        next = position;
        // The shift runs 0, 7, up to 63, which allows ten bytes, enough for 64 bits. AC 02 gives
        // 0x2C, then 2 << 7, together 300.
        for (var shift = 0; shift < 64; shift += VarintBits)
        {
            var part = Slice(data, next, 1, out next)[0];
            value |= (ulong)(part & ~MoreFollows) << shift;
            if (part < MoreFollows)
                return value;
        }

        throw new InvalidDataException($"The varint at {position} is longer than ten bytes.");
    }

    /// <summary>Maps a signed number to one that makes a short varint when it is near zero.</summary>
    public static ulong EncodeZigzag(long value) => (ulong)((value << 1) ^ (value >> 63));

    /// <summary>
    /// The lowest bit holds the sign: 3 gives 1 ^ -1 = -2, and 4 gives 2 ^ 0 = 2.
    /// </summary>
    public static long DecodeZigzag(ulong value) => (long)(value >> 1) ^ -(long)(value & 1);

    public static byte[] EncodeTag(int field, int wireType)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(field);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(field, LastFieldNumber);
        // As an unsigned number a negative wire type becomes huge, so this one check enforces both
        // ends of the range 0 to 5.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)wireType, (uint)WireType.Fixed32, nameof(wireType));
        // Field 1 with wire type 2 becomes (1 << 3) | 2 = 10, the single byte 0A.
        return EncodeVarint(((ulong)field << WireTypeBits) | (uint)wireType);
    }

    /// <summary>
    /// Returns the field number and gives the wire type separately: the byte 0A yields field 1 and
    /// wire type 2.
    /// </summary>
    public static ulong DecodeTag(byte[] data, out int wireType, out int next, int position = 1)
    {
        var tag = DecodeVarint(data, out next, position);
        wireType = (int)(tag & WireTypeMask);
        return tag >> WireTypeBits;
    }

    public static byte[] EncodeBytes(byte[] value) => [.. EncodeVarint((ulong)value.Length), .. value];

    /// <summary>
    /// The length prefix ends where the content starts, so its next position feeds Slice. The
    /// result is a copy, which later changes to data don't touch.
    /// </summary>
    public static byte[] DecodeBytes(byte[] data, out int next, int position = 1)
    {
        var length = DecodeVarint(data, out var start, position);
        return Slice(data, start, length, out next).ToArray();
    }

    /// <summary>
    /// Keeps the low four of the eight little-endian bytes. Taking a long lets signed and unsigned
    /// 32-bit values both fit: -1 and 4294967295 each give FF FF FF FF.
    /// </summary>
    public static byte[] EncodeFixed32(long value) => EncodeFixed64(value)[..sizeof(uint)];

    public static uint DecodeFixed32(byte[] data, out int next, int position = 1) =>
        BinaryPrimitives.ReadUInt32LittleEndian(Slice(data, position, sizeof(uint), out next));

    public static byte[] EncodeFixed64(long value)
    {
        var bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        return bytes;
    }

    public static long DecodeFixed64(byte[] data, out int next, int position = 1) =>
        BinaryPrimitives.ReadInt64LittleEndian(Slice(data, position, sizeof(long), out next));

    public static byte[] EncodeFloat(float value) => EncodeFixed32(BitConverter.SingleToUInt32Bits(value));

    public static float DecodeFloat(byte[] data, out int next, int position = 1) =>
        BitConverter.UInt32BitsToSingle(DecodeFixed32(data, out next, position));

    public static byte[] EncodeDouble(double value) => EncodeFixed64(BitConverter.DoubleToInt64Bits(value));

    public static double DecodeDouble(byte[] data, out int next, int position = 1) =>
        BitConverter.Int64BitsToDouble(DecodeFixed64(data, out next, position));

    /// <summary>The position after a value that is of no interest.</summary>
    public static int Skip(byte[] data, int position, int wireType)
    {
        int next;
        // Runs the matching decoder only for its next position, so skipped values meet the same
        // bounds checks as read ones. The cast to object gives the arms a common type.
        _ = (WireType)wireType switch
        {
            WireType.Varint => (object)DecodeVarint(data, out next, position),
            WireType.Fixed64 => DecodeFixed64(data, out next, position),
            WireType.Bytes => DecodeBytes(data, out next, position),
            WireType.Fixed32 => DecodeFixed32(data, out next, position),
            _ => throw new InvalidDataException($"A value of wire type {wireType} cannot be skipped."),
        };
        return next;
    }

    private static ReadOnlySpan<byte> Slice(byte[] data, int position, ulong length, out int next)
    {
        // A position one past the end is valid for a length of 0, which is how an empty byte
        // string at the end of the data decodes. Lengths are compared as ulong before the casts to
        // int below, so a huge length from the data fails here and cannot wrap.
        if (position < 1 || position > data.Length + 1 || length > (ulong)(data.Length - position + 1))
            throw new InvalidDataException($"The data ends before the value at {position} does.");

        next = position + (int)length;
        return data.AsSpan(position - 1, (int)length);
    }
}
