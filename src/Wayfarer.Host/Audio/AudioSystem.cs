namespace Wayfarer.Host.Audio;

/// <summary>Advances the sources that are playing or paused, once a frame.</summary>
internal sealed class AudioSystem
{
    private readonly SoundMix _mix = SoundMix.Current;

    public AudioSystem() => Engine.Current.On(FramePhase.Audio, Advance);

    public List<AudioSource> Sources { get; } = [];

    public List<AudioListener> Listeners { get; } = [];

    private void Advance()
    {
        var listener = Listeners.LastOrDefault();

        // Backwards, because a source that reaches its end leaves the list.
        for (var i = Sources.Count - 1; i >= 0; i--)
            Sources[i].Advance(listener, _mix);
    }
}
