namespace Wayfarer.Host.Audio;

/// <summary>One playing of a clip as the mixing thread sees it, with a place in the clip of its own.</summary>
internal sealed class Voice(AudioClip clip)
{
    // A jump in loudness would click, so it takes 5 ms to go all the way.
    private const float GainStep = 1f / (0.005f * SoundMix.SampleRate);

    private Settings _settings;
    private volatile bool _isEnding;
    private double _cursor;
    private float _gain;

    public AudioClip Clip => clip;

    public bool IsTuned { get; private set; }

    public bool HasEnded { get; private set; }

    public void Tune(Settings settings)
    {
        if (!IsTuned)
            _gain = settings.IsPaused ? 0f : settings.Gain;
        (_settings, IsTuned) = (settings, true);
    }

    public void End() => _isEnding = true;

    public void AddTo(Span<float> samples)
    {
        var isHalting = _isEnding || _settings.IsPaused;
        var wantedGain = isHalting ? 0f : _settings.Gain;
        var stride = (double)_settings.Pitch * clip.SampleRate / SoundMix.SampleRate;
        for (var i = 0; i + 1 < samples.Length; i += SoundMix.Channels)
        {
            if (_cursor >= clip.FrameCount && _settings.Loops && clip.FrameCount > 0)
                _cursor %= clip.FrameCount;
            HasEnded = _cursor >= clip.FrameCount || (_isEnding && _gain == 0f);
            if (HasEnded || (isHalting && _gain == 0f))
                return;

            _gain = Math.Clamp(wantedGain, _gain - GainStep, _gain + GainStep);
            var frame = FrameAtCursor() * _gain;
            samples[i] += frame.x;
            samples[i + 1] += frame.y;
            _cursor += stride;
        }
    }

    private Vector2 FrameAtCursor()
    {
        var frame = (int)_cursor;
        var next = frame + 1 < clip.FrameCount ? frame + 1 : _settings.Loops ? 0 : frame;
        return Vector2.Lerp(clip.FrameAt(frame), clip.FrameAt(next), (float)(_cursor - frame));
    }

    public readonly record struct Settings(float Gain, float Pitch, bool Loops, bool IsPaused);
}
