namespace Wayfarer.Host.Audio;

/// <summary>
/// Keeps the mix under a ceiling without clipping it. It hears each frame a little before it lets it out, so that it
/// can turn the mix down smoothly before a peak arrives; then the mix comes back up gently.
/// </summary>
internal sealed class Limiter
{
    /// <summary>-1 dBFS, which leaves room for what a converter makes of a wave at full scale.</summary>
    public const float Ceiling = 0.8913f;

    private const int LookAheadFrames = SoundMix.SampleRate / 1000;
    private const float ReleaseSeconds = 0.2f;

    private static readonly float RecoveryPerFrame = 1f - MathF.Exp(-1f / (ReleaseSeconds * SoundMix.SampleRate));

    // A ring of the frames heard but not yet let out, each with the gain that would bring it down to the ceiling.
    private readonly (float Left, float Right, float Allowed)[] _ahead =
        [.. Enumerable.Repeat((0f, 0f, 1f), LookAheadFrames)];
    private int _oldest;
    private float _gain = 1f;

    /// <param name="samples">Left and right in turn; they come out one millisecond later.</param>
    public void Apply(Span<float> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += SoundMix.Channels)
        {
            var peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            var leaving = _ahead[_oldest];
            _ahead[_oldest] = (samples[i], samples[i + 1], peak > Ceiling ? Ceiling / peak : 1f);
            _oldest = (_oldest + 1) % LookAheadFrames;

            _gain = Math.Min(_gain + (1f - _gain) * RecoveryPerFrame, GainThatReachesEveryPeak(leaving.Allowed));
            samples[i] = leaving.Left * _gain;
            samples[i + 1] = leaving.Right * _gain;
        }
    }

    // Going down in a straight line, each frame to come must be at or below its allowed gain when it leaves.
    private float GainThatReachesEveryPeak(float allowedNow)
    {
        var gain = allowedNow;
        for (var steps = 1; steps <= LookAheadFrames; steps++)
        {
            var allowed = _ahead[(_oldest + steps - 1) % LookAheadFrames].Allowed;
            if (allowed < _gain)
                gain = Math.Min(gain, _gain - (_gain - allowed) / (steps + 1));
        }

        return gain;
    }
}
