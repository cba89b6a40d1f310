using NVorbis;

namespace Wayfarer.Host.Audio;

/// <summary>Decodes sound files, telling their format by their content.</summary>
internal static class SoundDecoders
{
    private const int FramesPerRead = 4096;

    // A damaged file may claim any length, so only so much room is made in advance.
    private const int MostSamplesTrusted = 1 << 24;

    /// <exception cref="ContentException">The file is damaged or in another format.</exception>
    public static AudioClip ReadClip(string key, byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith("RIFF"u8))
            return WavReader.Read(key, bytes);
        if (bytes.AsSpan().StartsWith("OggS"u8))
            return ReadOgg(key, bytes);
        throw new ContentException(key, "it is neither a WAV nor an Ogg Vorbis sound");
    }

    private static AudioClip ReadOgg(string key, byte[] bytes)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes));
            var samples = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, MostSamplesTrusted));
            var block = new float[FramesPerRead * reader.Channels];
            while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
                samples.AddRange(block.AsSpan(0, count));
            return new AudioClip([.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder has no exception of its own for damaged input.
            throw new ContentException(key, $"it is not a readable Ogg Vorbis sound ({error.Message})");
        }
    }
}
