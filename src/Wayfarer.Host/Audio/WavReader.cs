/*
 * Turns the bytes of a WAV file into an AudioClip. Read takes the encoding, channel count, rate
 * and bit depth from the format chunk, and ReaderFor picks the matching conversion for one sample.
 * The data chunk is then converted sample by sample, with the channels left interleaved as
 * AudioClip expects. A missing chunk or an unsupported format ends in a ContentException.
 */
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Wayfarer.Host.Audio;

/// <summary>Reads WAV files of 8, 16, 24 or 32-bit integer samples, or of 32-bit floats.</summary>
internal static class WavReader
{
    private const int FileHeaderSize = 12;
    private const int ChunkNameSize = 4;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extended = 0xFFFE;

    // Places in the format chunk.
    private const int ChannelsAt = 2;
    private const int SampleRateAt = 4;
    private const int BitsAt = 14;
    private const int ExtendedEncodingAt = 24;

    private delegate float SampleReader(ReadOnlySpan<byte> bytes);

    public static AudioClip Read(string key, ReadOnlySpan<byte> file)
    {
        var format = FindChunk(key, file, "fmt ");
        if (format.Length < FormatSize)
            throw new ContentException(key, "its WAV format description is cut short");

        int encoding = ReadUInt16LittleEndian(format);
        int channels = ReadUInt16LittleEndian(format[ChannelsAt..]);
        var sampleRate = ReadInt32LittleEndian(format[SampleRateAt..]);
        int bits = ReadUInt16LittleEndian(format[BitsAt..]);
        // An extended format keeps its real encoding further on. If the chunk is too short to hold
        // it, the encoding stays 0xFFFE, for which ReaderFor has no reader.
        if (encoding == Extended && format.Length >= ExtendedEncodingAt + sizeof(ushort))
            encoding = ReadUInt16LittleEndian(format[ExtendedEncodingAt..]);
        if (channels == 0 || sampleRate <= 0 || ReaderFor(encoding, bits) is not { } readSample)
        {
            throw new ContentException(key, $"its WAV format (encoding {encoding}, {bits} bits, {channels} channels, "
                + $"{sampleRate} Hz) cannot be played: save it as 16-bit PCM");
        }

        var data = FindChunk(key, file, "data");
        var width = bits / 8;
        // The width is 1 to 4, as ReaderFor has accepted the bits. Division drops a partial last
        // sample: 7 bytes at 16 bits give 3.
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = readSample(data[(i * width)..]);
        return new AudioClip(samples, channels, sampleRate);
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128, so 0 gives -1. In 24 bits only the upper two
    /// bytes are read as signed, which carries the sign: FF FF FF becomes -1 before scaling.
    /// </summary>
    private static SampleReader? ReaderFor(int encoding, int bits) => (encoding, bits) switch
    {
        (Integers, 8) => bytes => bytes[0] / 128f - 1f,
        (Integers, 16) => bytes => ReadInt16LittleEndian(bytes) / (float)(1 << 15),
        (Integers, 24) => bytes => (bytes[0] | ReadInt16LittleEndian(bytes[1..]) << 8) / (float)(1 << 23),
        (Integers, 32) => bytes => ReadInt32LittleEndian(bytes) / (float)(1L << 31),
        (Floats, 32) => bytes => ReadSingleLittleEndian(bytes) is var sample && float.IsFinite(sample) ? sample : 0f,
        _ => null,
    };

    private static ReadOnlySpan<byte> FindChunk(string key, ReadOnlySpan<byte> file, string name)
    {
        var rest = file[Math.Min(FileHeaderSize, file.Length)..];
        while (rest.Length >= ChunkHeaderSize)
        {
            // A recorder that writes as it goes claims more than there is.
            var body = rest[ChunkHeaderSize..];
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[ChunkNameSize..]), (uint)body.Length);
            if (Ascii.Equals(rest[..ChunkNameSize], name))
                return body[..size];
            // Chunks are padded to an even size, so one of 5 bytes takes up 6; the last may lack
            // its padding.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }

        throw new ContentException(key, $"it is a WAV file without a \"{name}\" chunk");
    }
}
