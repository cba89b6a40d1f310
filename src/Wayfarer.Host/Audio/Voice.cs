namespace Wayfarer.Host.Audio;

/// <summary>One playing of a clip as the mixing thread sees it, with a place in the clip of its own.</summary>
internal sealed class Voice(AudioClip clip)
{
    /// <summary>A jump in loudness would click, so every change of gain, starts and stops too, takes so long.</summary>
    public const float RampSeconds = 0.005f;

    private Settings _settings;
    private float _fadeOutSeconds = RampSeconds;
    private volatile bool _isEnding;
    private double _cursor;

    // A new voice comes in from silence.
    private float _gain;
    private float _goal;
    private float _stepPerFrame;

    public AudioClip Clip => clip;

    public bool IsTuned { get; private set; }

    public bool HasEnded { get; private set; }

    public void Tune(Settings settings) => (_settings, IsTuned) = (settings, true);

    /// <param name="fadeSeconds">How long it takes to fall silent; never less than the ramp.</param>
    public void End(float fadeSeconds)
    {
        // A time that is no number would make every sample of the mix none either.
        _fadeOutSeconds = float.IsFinite(fadeSeconds) ? Math.Max(fadeSeconds, RampSeconds) : RampSeconds;
        _isEnding = true;
    }

    public void AddTo(Span<float> samples)
    {
        var isEnding = _isEnding;
        Aim(isEnding);
        var stride = (double)_settings.Pitch * clip.SampleRate / SoundMix.SampleRate;
        for (var i = 0; i + 1 < samples.Length; i += SoundMix.Channels)
        {
            if (_cursor >= clip.FrameCount && _settings.Loops && clip.FrameCount > 0)
                _cursor %= clip.FrameCount;
            HasEnded = _cursor >= clip.FrameCount || (isEnding && _gain == 0f);
            if (HasEnded || (_goal == 0f && _gain == 0f))
                return;

            _gain = _gain < _goal ? Math.Min(_gain + _stepPerFrame, _goal) : Math.Max(_gain - _stepPerFrame, _goal);
            var frame = FrameAtCursor() * _gain;
            samples[i] += frame.x;
            samples[i + 1] += frame.y;
            _cursor += stride;
        }
    }

    // A new goal is reached in a fixed time, however far away it is: a big change is as smooth as a small one.
    private void Aim(bool isEnding)
    {
        var goal = isEnding || _settings.IsPaused ? 0f : _settings.Gain;
        if (goal == _goal && _stepPerFrame > 0f)
            return;

        var seconds = isEnding ? _fadeOutSeconds : RampSeconds;
        var distance = Math.Max(Math.Abs(goal - _gain), float.Epsilon);
        (_goal, _stepPerFrame) = (goal, distance / (seconds * SoundMix.SampleRate));
    }

    private Vector2 FrameAtCursor()
    {
        var frame = (int)_cursor;
        var next = frame + 1 < clip.FrameCount ? frame + 1 : _settings.Loops ? 0 : frame;
        return Vector2.Lerp(clip.FrameAt(frame), clip.FrameAt(next), (float)(_cursor - frame));
    }

    public readonly record struct Settings(float Gain, float Pitch, bool Loops, bool IsPaused);
}
