namespace Wayfarer.Host.Audio;

/// <summary>The sum of all that plays, for a device to pull from a thread of its own.</summary>
[ScriptHidden]
public sealed class SoundMix
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private readonly Limiter _limiter = new();

    public static SoundMix Current => Engine.Service<SoundMix>();

    /// <summary>Set by whoever calls <see cref="Fill"/>. Until then nothing is kept for mixing.</summary>
    public bool IsHeard { get; set; }

    /// <summary>Writes the next samples, left and right in turn. May be called from any thread.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(samples);
            _voices.RemoveAll(static voice => voice.HasEnded);
            _limiter.Apply(samples);
        }
    }

    /// <summary>Gives a voice its settings; the first time, that brings it into the mix.</summary>
    internal void Tune(Voice voice, Voice.Settings settings)
    {
        if (!IsHeard)
            return;

        lock (_gate)
        {
            if (!voice.IsTuned)
                _voices.Add(voice);
            voice.Tune(settings);
        }
    }
}
