namespace Wayfarer.Host.Audio;

/// <summary>
/// Keeps the mix under a ceiling without clipping it: a peak that would pass it turns the whole mix down at once, and
/// the mix comes back up gently.
/// </summary>
internal sealed class Limiter
{
    /// <summary>-1 dBFS, which leaves room for what a converter makes of a wave at full scale.</summary>
    public const float Ceiling = 0.8913f;

    private const float ReleaseSeconds = 0.2f;

    private static readonly float RecoveryPerFrame = 1f - MathF.Exp(-1f / (ReleaseSeconds * SoundMix.SampleRate));

    private float _gain = 1f;

    /// <param name="samples">Left and right in turn.</param>
    public void Apply(Span<float> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += SoundMix.Channels)
        {
            var peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            _gain += (1f - _gain) * RecoveryPerFrame;
            if (peak * _gain > Ceiling)
                _gain = Ceiling / peak;
            samples[i] *= _gain;
            samples[i + 1] *= _gain;
        }
    }
}
