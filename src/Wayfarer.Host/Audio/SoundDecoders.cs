using NVorbis;

namespace Wayfarer.Host.Audio;

/// <summary>Decodes sound files, telling their format by their content.</summary>
internal static class SoundDecoders
{
    private const int FramesPerRead = 4096;

    // A damaged file may claim any length, so only so much room is made in advance.
    private const int MostSamplesTrusted = 1 << 24;

    /// <param name="early">What <see cref="StartDecoding"/> began for these bytes, if anything.</param>
    /// <exception cref="ContentException">The file is damaged or in another format.</exception>
    public static AudioClip ReadClip(string key, byte[] bytes, Task<object>? early = null)
    {
        if (bytes.AsSpan().StartsWith("RIFF"u8))
            return WavReader.Read(key, bytes);
        if (!IsOgg(bytes))
            throw new ContentException(key, "it is neither a WAV nor an Ogg Vorbis sound");

        var (samples, channels, sampleRate) =
            early is null ? ReadOgg(key, bytes) : (Decoded)early.GetAwaiter().GetResult();
        return new AudioClip(samples, channels, sampleRate);
    }

    /// <summary>Decodes an Ogg sound on another core, which takes long; a WAV file needs no such start.</summary>
    /// <returns>Null for bytes that are no Ogg sound.</returns>
    public static Task<object>? StartDecoding(string key, byte[] bytes, CancellationToken forgotten) =>
        IsOgg(bytes) ? AssetDecoders.Ahead.Run(object () => ReadOgg(key, bytes), forgotten) : null;

    private static bool IsOgg(byte[] bytes) => bytes.AsSpan().StartsWith("OggS"u8);

    private static Decoded ReadOgg(string key, byte[] bytes)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes));
            var samples = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, MostSamplesTrusted));
            var block = new float[FramesPerRead * reader.Channels];
            while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
                samples.AddRange(block.AsSpan(0, count));
            return new Decoded([.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder has no exception of its own for damaged input.
            throw new ContentException(key, $"it is not a readable Ogg Vorbis sound ({error.Message})");
        }
    }

    private sealed record Decoded(float[] Samples, int Channels, int SampleRate);
}
