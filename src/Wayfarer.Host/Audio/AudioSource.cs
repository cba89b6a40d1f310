namespace Wayfarer.Host.Audio;

/// <summary>Plays one clip at a time. Its state follows the unscaled clock, whether or not anyone hears it.</summary>
public sealed class AudioSource : Behaviour
{
    private Voice? _voice;
    private bool _isPaused;
    private double _time;
    private int _startFrame;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = value > 0f ? Math.Min(value, 1f) : 0f; } = 1f;

    /// <summary>The speed: 2 plays an octave higher in half the time.</summary>
    public float Pitch { get; set => field = float.IsFinite(value) ? Math.Max(value, 0f) : 1f; } = 1f;

    public bool Loop { get; set; }

    [Transient] public AudioGroup? Group { get; set; }

    /// <summary>How much the distance to the listener counts, from 0 to 1.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public RollOff RollOff { get; set; }

    /// <summary>False while it is paused, too.</summary>
    public bool IsPlaying => _voice is not null && !_isPaused;

    /// <summary>The seconds into the clip.</summary>
    public float Time => (float)_time;

    private static AudioSystem Audio => Engine.Service<AudioSystem>();

    /// <summary>Starts from the beginning. Without a clip, or while it is not running, it stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        _voice = new Voice(Clip);
        _startFrame = Clock.Frame;
        Audio.Sources.Add(this);
    }

    public void Stop() => Stop(fadeSeconds: 0f);

    /// <summary>
    /// Stops at once, as far as the game can tell, while what is heard dies away over the seconds given: never faster
    /// than the few milliseconds that keep a stop from clicking.
    /// </summary>
    public void Stop(float fadeSeconds)
    {
        _voice?.End(fadeSeconds);
        LetGo();
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    /// <summary>Moves on by a frame and tells its voice how to sound.</summary>
    internal void Advance(AudioListener? listener, SoundMix mix)
    {
        var voice = _voice!;
        var gain = Volume * (Group?.Gain ?? 1f) * Maths.Lerp(1f, ShareHeardBy(listener), SpatialBlend);

        // One sample that is no number would drown all other sounds, and its voice could never fade out.
        mix.Tune(voice, new Voice.Settings(float.IsFinite(gain) ? gain : 0f, Pitch, Loop, _isPaused));
        if (_isPaused || Clock.Frame == _startFrame)
            return;

        _time += Clock.UnscaledDeltaTime * Pitch;
        var length = voice.Clip.Length;
        if (Loop && length > 0f)
            _time %= length;
        else if (_time >= length)
            LetGo();
    }

    protected override void OnDisabled() => Stop();

    // The device lags the clock a little, so a voice that is merely let go plays its last samples.
    private void LetGo()
    {
        if (_voice is not null)
            Audio.Sources.Remove(this);
        (_voice, _isPaused, _time) = (null, false, 0);
    }

    private float ShareHeardBy(AudioListener? listener)
    {
        if (listener is null || SpatialBlend <= 0f)
            return 1f;

        var distance = Math.Min(Vector3.Distance(Transform.Position, listener.Transform.Position), MaxDistance);
        if (distance <= MinDistance)
            return 1f;
        return RollOff == RollOff.Linear
            ? (MaxDistance - distance) / (MaxDistance - MinDistance)
            : MinDistance / distance;
    }
}
