/*
 * Checks sound from decoding files to the finished mix by playing known tones and measuring what
 * comes out. A test starts a source, then takes the place of the audio device: it marks the mix as
 * heard and draws samples from it with Fill. Loudness is read as the amplitude of one frequency,
 * or, for changes of gain, from the samples of a steady level. The mix is reached through
 * SoundMix.Current, and each Fill moves its sounds on, so the order and length of the draws
 * matter.
 */
using Wayfarer.Host.Animation;
using Wayfarer.Host.Audio;

namespace Wayfarer.Host.Tests.Audio;

public sealed class AudioTests : HostTest
{
    private const double Tolerance = 0.01;

    // A few milliseconds keep a change of gain from clicking.
    private const float AntiClickSeconds = 0.005f;

    // -1 dBFS.
    private const float Ceiling = 0.8913f;

    [Theory]
    [InlineData(8, false)]
    [InlineData(16, false)]
    [InlineData(24, false)]
    [InlineData(32, false)]
    [InlineData(32, true)]
    public void EveryWavFormatSoundsAlike(int bits, bool floats)
    {
        var source = Play(Sounds.Tone(0.5f, 440, bits, floats));

        Assert.Equal(0.5f, source.Clip!.Length);
        Assert.Equal(0.5, Heard(440), Tolerance);
    }

    /// <summary>
    /// The two channels carry different tones, so a swap or a mix-down would show as 440 Hz on the
    /// right.
    /// </summary>
    [Fact]
    public void OggKeepsItsTwoChannelsApart()
    {
        var source = Play(OggTone());
        var mix = Listen();

        Assert.Equal(0.5f, source.Clip!.Length, 0.001f);
        Assert.Equal(0.5, Sounds.Amplitude(mix, 440), 0.03);
        Assert.Equal(0.25, Sounds.Amplitude(mix, 880, channel: 1), 0.03);
        Assert.Equal(0, Sounds.Amplitude(mix, 440, channel: 1), 0.03);
    }

    [Fact]
    public void DamagedSoundsAreContentFaults()
    {
        // Nothing at all, a bare signature, two cuts within the usual 44-byte WAV header, and an
        // Ogg file that breaks off early.
        byte[][] files = [[], "RIFF"u8.ToArray(), Sounds.Tone(1)[..30], Sounds.Tone(1)[..40], OggTone()[..200]];
        foreach (var file in files)
            Assert.Throws<ContentException>(() => AssetDecoders.Decode("a.wav", file, typeof(AudioClip), Assets));
    }

    [Fact]
    public void VolumesMultiplyDownTheTree()
    {
        Assets.Add("Mixer.asset", Sounds.MixerJson);
        var mixer = Assets.Load<AudioMixer>("Mixer.asset");
        var source = Play(Sounds.Tone(2));
        source.Group = mixer.FindGroups("Music/Twin").Single();
        // A tween of no duration takes effect in the next step, which Listen makes before it draws
        // samples.
        source.TweenVolume(0.8f, 0);

        // -6.0206 dB is a factor of one half. Two such groups and the source's 0.8 turn the tone's
        // 0.5 into 0.1.
        Assert.True(mixer.SetVolume("volume_Master", -6.0206f) && mixer.SetVolume("volume_Music", -6.0206f));
        Assert.False(mixer.SetVolume("volume_Effects", -6));
        Assert.Equal(0.5 * 0.8 / 4, Heard(440), Tolerance);
        // A search matches whole names: "win" doesn't find "Twin", while "Music/Twin" above
        // narrows two groups to one.
        Assert.Equal((2, 0), (mixer.FindGroups("Twin").Count, mixer.FindGroups("win").Count));
    }

    [Fact]
    public void PitchPauseLoopAndStopAreHeard()
    {
        // Double pitch turns 440 Hz into 880 and leaves 0.025 seconds of sound, so only the loop
        // lets it last through the 0.2 seconds drawn by Listen.
        var source = Play(Sounds.Tone(0.05f));
        (source.Pitch, source.Loop) = (2, true);
        Assert.Equal(0.5, Heard(880), Tolerance);
        source.Pause();
        Assert.Equal(0, Heard(880), Tolerance);
        source.Resume();
        Assert.Equal(0.5, Heard(880), Tolerance);
        source.SceneObject.Destroy();
        Assert.Equal(0, Heard(880), Tolerance);
    }

    /// <summary>
    /// Linear falls from 1 at distance 2 to 0 at 10, so 4 gives (10 - 4) / (10 - 2) = 0.75.
    /// Logarithmic is 2 / distance, held from 10 onwards, so 20 still gives 2 / 10.
    /// </summary>
    [Theory]
    [InlineData(RollOff.Linear, 4, 0.75)]
    [InlineData(RollOff.Linear, 20, 0)]
    [InlineData(RollOff.Logarithmic, 4, 0.5)]
    [InlineData(RollOff.Logarithmic, 20, 0.2)]
    public void DistanceQuietens(RollOff rollOff, float distance, double share)
    {
        new SceneObject().AddComponent<AudioListener>().Transform.Position = new Vector3(distance, 0, 0);
        var source = Play(Sounds.Tone(1));
        (source.SpatialBlend, source.MinDistance, source.MaxDistance, source.RollOff) = (1, 2, 10, rollOff);

        Assert.Equal(0.5 * share, Heard(440), Tolerance);
    }

    [Fact]
    public void NothingThatWouldBreakTheMixReachesIt()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip([0f, 1f], channels: 1, sampleRate: -1));

        // A NaN gain added to the mix would turn the whole sum into NaN; the second sound must
        // still come through.
        Play(OggTone()).SpatialBlend = float.NaN;
        Play(OggTone());
        Assert.InRange(Heard(440), 0.2, 0.6);
    }

    [Fact]
    public void WithoutADevicePlayFollowsTheUnscaledClock()
    {
        // The mix isn't marked as heard in this test, so no samples are drawn and the stepped time
        // alone must move the sound on, even at a time scale of 0.
        Clock.TimeScale = 0;
        var source = Play(Sounds.Tone(1));
        StepSeconds(0.5f);
        source.Pause();
        StepSeconds(2);
        Assert.False(source.IsPlaying);

        source.Resume();
        // 0.5 + 0.45 leaves the one-second tone just short of its end; the two paused seconds
        // don't count.
        StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The volumes stay below the ceiling, so that the limiter can't alter the ramps. Fades of 0,
    /// 0.001 and NaN all take the 0.005 seconds that prevent a click; only a longer fade keeps its
    /// own length.
    /// </summary>
    [Theory]
    [InlineData(0.36f, 0f, 0.005f)]
    [InlineData(0.85f, 0f, 0.005f)]
    [InlineData(0.5f, 0.001f, 0.005f)]
    [InlineData(0.5f, float.NaN, 0.005f)]
    [InlineData(0.8f, 0.25f, 0.25f)]
    public void EveryStartAndStopTakesItsTimeWhateverTheVolume(float volume, float fadeSeconds, float stopSeconds)
    {
        var source = PlayLevel(1f);
        source.Volume = volume;
        Step();
        var start = Ramp(Fill(0.1f), volume);
        source.Stop(fadeSeconds);
        var stop = Ramp(Fill(stopSeconds + 0.1f), volume);

        Assert.Equal(AntiClickSeconds * SoundMix.SampleRate, start.Count, 1.0);
        Assert.InRange(start[0], 0f, volume / 100);
        Assert.Equal(stopSeconds * SoundMix.SampleRate, stop.Count, 1.0);
        // Half the volume at half the time shows that the ramp is linear.
        Assert.Equal(volume / 2, stop[stop.Count / 2], 0.01f);
    }

    [Fact]
    public void ALoudMixIsTurnedDownBelowFullScaleWithoutClippingAndAQuietOneIsLeftAlone()
    {
        // Three tones of 0.5 in step add up to 1.5, well over the ceiling.
        var loud = Enumerable.Range(0, 3).Select(_ => Play(Sounds.Tone(2))).ToList();
        var limited = Listen();
        Assert.InRange(limited.Max(Math.Abs), Ceiling - 0.01f, Ceiling + 0.00001f);

        // A clipped wave would be flat on top, which puts more than its peak into the fundamental.
        Assert.Equal(Ceiling, Sounds.Amplitude(limited, 440), 0.02);

        loud.ForEach(source => source.Stop());
        Play(Sounds.Tone(2));
        StepSeconds(1);
        // Gives the limiter time to let go again before the quiet tone is measured.
        Fill(1);
        Assert.Equal(0.5, Sounds.Amplitude(Fill(0.1f), 440), Tolerance);
    }

    // Half a second: 440 Hz at 0.5 on the left, 880 Hz at 0.25 on the right.
    private static byte[] OggTone() => File.ReadAllBytes(Repository.PathOf("tests/Wayfarer.Host.Tests/Audio/tone.ogg"));

    /// <summary>
    /// Stores every file under the same name, Ogg data included, so decoding has to go by the
    /// content and not by the extension.
    /// </summary>
    private AudioSource Play(byte[] file)
    {
        Assets.Add("Sound.wav", file);
        var source = new SceneObject().AddComponent<AudioSource>();
        source.Clip = Assets.Load<AudioClip>("Sound.wav");
        source.Play();
        return source;
    }

    /// <summary>Plays four seconds of a steady level, in which a change of gain is plain to see.</summary>
    private static AudioSource PlayLevel(float level)
    {
        SoundMix.Current.IsHeard = true;
        var source = new SceneObject().AddComponent<AudioSource>();
        source.Clip = new AudioClip([.. Enumerable.Repeat(level, 4 * SoundMix.SampleRate)], 1, SoundMix.SampleRate);
        source.Play();
        return source;
    }

    private static float[] Fill(float seconds)
    {
        // Truncates to whole frames before multiplying by the channels; otherwise a buffer could
        // end between left and right.
        var samples = new float[(int)(seconds * SoundMix.SampleRate) * SoundMix.Channels];
        SoundMix.Current.Fill(samples);
        return samples;
    }

    /// <summary>The samples of the left channel that lie between silence and the given level.</summary>
    private static List<float> Ramp(float[] samples, float level) =>
        [.. samples.Where((sample, i) => i % SoundMix.Channels == 0 && sample > 0f && sample < level - 0.0001f)];

    private double Heard(int hertz) => Sounds.Amplitude(Listen(), hertz);

    /// <summary>The second of two tenths of a second, by when any change has settled.</summary>
    private float[] Listen()
    {
        SoundMix.Current.IsHeard = true;
        Step(2);
        var samples = new float[SoundMix.SampleRate / 10 * SoundMix.Channels];
        // The first fill is thrown away: it holds the ramps of sounds that start, pause or stop.
        SoundMix.Current.Fill(samples);
        SoundMix.Current.Fill(samples);
        return samples;
    }
}
