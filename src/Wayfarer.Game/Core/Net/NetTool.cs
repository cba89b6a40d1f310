using System.IO;
using System.IO.Compression;

namespace Wayfarer.Core;

/// <summary>Packs bytes into a zlib stream and unpacks them.</summary>
public static class NetTool
{
    private const int ChunkSize = 4096;

    private static ReadOnlySpan<byte> EmptyStream => [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    public static byte[] Compress(byte[] bytes)
    {
        // Given nothing, the codec writes nothing, which is no stream at all.
        if (bytes.Length == 0)
            return [.. EmptyStream];

        var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionMode.Compress))
            deflater.Write(bytes);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not one whole zlib stream.</exception>
    public static byte[] DeCompress(byte[] bytes)
    {
        using var inflater = new ZLibStream(new WholeStream(bytes), CompressionMode.Decompress);
        var unpacked = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (inflater.Read(chunk) is > 0 and var count)
            unpacked.Write(chunk, 0, count);
        return unpacked.ToArray();
    }

    /// <summary>Refuses a read past its end, which the inflater would take for the end of the data.</summary>
    private sealed class WholeStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count) => Position < Length
            ? base.Read(buffer, offset, count)
            : throw new InvalidDataException("The compressed data is cut short.");
    }
}
