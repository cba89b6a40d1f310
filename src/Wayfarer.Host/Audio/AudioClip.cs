namespace Wayfarer.Host.Audio;

/// <summary>A decoded sound. It never changes, so the mixing thread may read it.</summary>
/// <param name="samples">From -1 to 1, with the channels of each frame side by side.</param>
public sealed class AudioClip(float[] samples, int channels, int sampleRate) : Asset
{
    // A rate below zero would send the mixing thread out of the samples, where nobody can catch the error.
    public int SampleRate { get; } =
        sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    public int FrameCount { get; } = samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The left and right sample of a frame. One channel serves both; a third is left out.</summary>
    internal Vector2 FrameAt(int frame) =>
        new(samples[frame * channels], samples[frame * channels + Math.Min(channels - 1, 1)]);
}
