/*
 * Checks AudioManager with a few sounds, tables and a mixer: starting, repeating, fading and
 * freeing sources, switching music, group volumes and fault reports. The constructor mounts the
 * content and loads the config texts before AmInit, which relies on them. PlayById hands back its
 * source before the clip need be playing, so Start steps until it is, and Music lists the active
 * music sources. Tests step the clock and then read volumes and play states, or measure the mixed
 * samples.
 */
using Orvel;
using SysMixGame;
using Wayfarer.Host.Audio;

namespace Wayfarer.Game.Tests.Platform;

public sealed class AudioManagerTests : ContentTest
{
    /// <summary>
    /// Row ids of the AudioConfig table below. There, times 0 means playing on until stopped, and
    /// volume is a percentage, so Thrice plays at 0.5 and Looping at 0.8.
    /// </summary>
    private const int Thrice = 1, Looping = 2, Village = 5, Battle = 6;

    private readonly AudioManager _audio;

    public AudioManagerTests()
    {
        Content
            .AddBuiltIn("Mixer/MainAudioMixer.asset", Sounds.MixerJson)
            .Add("short.wav", Sounds.Tone(0.5f))
            .Add("long.wav", Sounds.Tone(3))
            .Add("words.txt", "no sound")
            .AddConfigText("AudioDefine", """
                [["id", "type", "value"], [1, "type_ui_fast_forward", [3, 4]], [2, "type_ui_fast_forward", [9]]]
                """)
            .AddConfigText("AudioConfig", """
                [["id", "type", "group_path", "content"],
                 [1, "UI", "Effects", [{"path": "short.wav", "times": 3, "volume": 50}]],
                 [2, "system", "Effects", [{"path": "long.wav", "times": 0, "volume": 80}]],
                 [3, "ui", "Twin", [{"path": "words.txt", "times": 1, "volume": 100}]],
                 [4, "ui", "Nowhere", [{"path": "short.wav", "times": 1, "volume": 100}]],
                 [5, "bgm", "Music", [{"path": "long.wav", "times": 0, "volume": 60}]],
                 [6, "1", "Music", [{"path": "short.wav", "times": 0, "volume": 100}]],
                 [7, "ui", "Effects", []]]
                """);
        Mount();
        Finish(ResModule.LoadConfigTexts());
        _audio = AudioManager.Instance!;
        _audio.AmInit();
        // Row 6 gives its type as "1", which is reported but still plays as bgm; Battle depends on
        // that.
        ExpectError("【声音】Audio类型错误,id = 6,type = 1");
    }

    private List<AudioSource> Music => _audio.GetAcitveAudioSourcesByType(SoundType.bgm);

    [Fact]
    public void AClipHoldsOneReferenceHoweverOftenItPlays()
    {
        // Village and Looping share long.wav and Battle uses short.wav, so six starts of one clip
        // and three of the other must still leave a count of 1 each. Clear brings the counts to 0
        // but keeps the entries.
        for (var round = 0; round < 3; round++)
        {
            _audio.SwitchBGMById(Village);
            _audio.PlayById(Looping);
            StepSeconds(3);
            _audio.SwitchBGMById(Battle);
            StepSeconds(3);
        }

        Assert.Equal([1, 1], ResModule.GetDicResInfo().Values.Select(entry => entry.refCount));
        _audio.Clear();
        Assert.Equal([0, 0], ResModule.GetDicResInfo().Values.Select(entry => entry.refCount));
    }

    [Fact]
    public void ASoundRepeatsItsCountThenFreesItsSource()
    {
        // With scaled time stopped, the repeats can only advance on unscaled time.
        Clock.TimeScale = 0;
        var source = Start(Thrice);
        Assert.Equal((0.5f, "Effects"), (source.Volume, source.Group!.Name));

        var starts = new List<float>();
        // A start is a frame that plays after one that did not, so wasPlaying is taken before the
        // step. Start has already waited for playback, so the first pass fills starts[0], which
        // the range check reads. That check also ends the loop with a failure if the source is not
        // freed in time.
        for (var wasPlaying = false; source.Clip is not null; wasPlaying = source.IsPlaying, Step())
        {
            if (source.IsPlaying && !wasPlaying)
                starts.Add(Clock.UnscaledTime);
            Assert.InRange(Clock.UnscaledTime - starts[0], 0, 2.1f);
        }

        Assert.Equal(3, starts.Count);
        // A clip of 0.5 seconds that starts again after 0.65 leaves a gap of 0.15 between repeats.
        Assert.Equal(0.65f, starts[2] - starts[1], 0.02f);
        Assert.Same(source, Start(Looping));
        StepSeconds(10);
        Assert.True(source.IsPlaying);
        // The first value of the first row counts: 3 out of [3, 4], not the 9 of the later row
        // with the same type.
        Assert.Equal(3, _audio.GetTypeData(SoundType.ui)!.fastForward);
    }

    [Fact]
    public void MusicFadesInAndStaysWhileItIsWanted()
    {
        _audio.SwitchBGMById(Village);
        var village = Music.Single();
        StepWhileWaiting(() => village.IsPlaying);
        Assert.InRange(village.Volume, 0, 0.1f);
        StepSeconds(1.1f);
        Assert.Equal(0.6f, village.Volume);

        // Village is on the new list and already playing, so it stays, and asking for it by id
        // gives back the same source.
        _audio.SwitchBGM([Village, Battle]);
        Assert.Same(village, _audio.PlayById(Village));
        Assert.Equal("long", Music.Single().Clip!.Name);
        _audio.PauseBGM();
        Assert.False(village.IsPlaying);

        _audio.SwitchBGM([Battle]);
        StepWhileWaiting(() => Music.Single().IsPlaying);
        Assert.Equal("short", Music.Single().Clip!.Name);
    }

    [Fact]
    public void AChangeOfMusicCrossesOverWithoutSilenceAndKeepsTheClip()
    {
        SoundMix.Current.IsHeard = true;
        _audio.SwitchBGMById(Village);
        StepWhileWaiting(() => Music.Single().IsPlaying);
        StepSeconds(1.1f);
        Assert.InRange(LoudnessOfAFrame(), 0.18f, 0.22f);

        var quietest = float.MaxValue;
        foreach (var track in (int[])[Battle, Village])
        {
            _audio.SwitchBGMById(track);
            // The fade-in is over within 1.1 seconds, so ninety frames of a sixtieth of a second
            // see the change through.
            for (var frame = 0; frame < 90; frame++)
            {
                Step();
                quietest = Math.Min(quietest, LoudnessOfAFrame());
            }
        }

        // Alone, the tracks are 0.21 and 0.35 loud; silence would be 0.
        Assert.InRange(quietest, 0.12f, 1f);
        // The clip is still loaded from its last use, so the music plays at once, without a step.
        _audio.SwitchBGMById(Battle);
        Assert.True(Music.Single().IsPlaying);
    }

    [Fact]
    public void AReusedSourceIsSafeFromItsFormerLoadAndFadeIn()
    {
        var source = _audio.PlayById(Village)!;
        // Stopping right after the start can leave the clip's load under way. Its late end must
        // not put the long clip or the music's fade into the source, which by then belongs to the
        // short sound.
        _audio.StopBGM();
        Assert.Same(source, Start(Thrice));
        Assert.Equal(("short", 0.5f), (source.Clip!.Name, source.Volume));

        _audio.Stop(source);
        Start(Village);
        // This time the clip is loaded but the fade-in is unfinished; if it ran on, it would move
        // the new sound away from its 0.8.
        _audio.StopByID(Village);
        Assert.Same(source, Start(Looping));
        StepSeconds(1.5f);
        Assert.Equal(0.8f, source.Volume);
    }

    [Fact]
    public void AFadeFollowsScaledTimeAndGivesWayToTheNext()
    {
        var source = Start(Looping);
        // The target of -1 counts as 0, so halfway the logic volume is 0.5 and the source is at
        // 0.5 * 0.8 = 0.4. The next fade sets out from there, and half of it gives 0.75 * 0.8 =
        // 0.6.
        _audio.FadeLogicVolume(source, -1, 2);
        StepSeconds(1);
        Clock.TimeScale = 0;
        StepSeconds(5);
        Assert.Equal(0.4f, source.Volume, 0.02f);

        Clock.TimeScale = 1;
        _audio.FadeLogicVolume(source, 1, 1);
        StepSeconds(0.5f);
        Assert.Equal(0.6f, source.Volume, 0.02f);
        // A fade of no length lands on its target and ends the one still running, which would
        // otherwise climb on: 0.25 * 0.8 = 0.2.
        _audio.FadeLogicVolume(source, 0.25f, 0);
        StepSeconds(2);
        Assert.Equal(0.2f, source.Volume);
    }

    /// <summary>
    /// Decibels are 20 * log10(volume), held between -80 and 0: 0.1 gives -20, while 0.00005 would
    /// give about -86 and 2 about 6.
    /// </summary>
    [Theory]
    [InlineData(0, -80)]
    [InlineData(0.00005f, -80)]
    [InlineData(0.1f, -20)]
    [InlineData(2, 0)]
    public void GroupVolumesBecomeDecibels(float volume, float decibels)
    {
        _audio.SetGroupVolume("Music", volume);
        Assert.Equal(decibels, Start(Village).Group!.Decibels, 0.001f);
    }

    [Fact]
    public void FaultsAreLinesAndClearSilencesAll()
    {
        // The table has no id 99, and row 7 has no content. The second call runs only if the first
        // gave null, so one assertion covers both.
        Assert.Null(_audio.PlayById(99) ?? _audio.PlayById(7));
        _audio.SetGroupVolume("Effects", 1);
        _audio.PlayById(3);
        StepWhileWaiting(() => _audio.GetAcitveAudioSourcesByType(SoundType.ui).Count == 0);
        // A group that the mixer lacks is reported, but the sound still plays.
        var unrouted = Start(4);
        _audio.Clear();

        Assert.False(unrouted.IsPlaying);
        Assert.Null(_audio.PlayById(Thrice));
        Assert.Contains((Severity.Warning, "无法找到音频：words.txt"), Lines);
        ExpectError("找不到暴露的参数：volume_Effects");
        Assert.Equal(2, ExpectError("找到超过1个对应的group：Twin"));
        ExpectError("没有找到对应的group：Nowhere");
    }

    [Fact]
    public void AHandedInClipLoopsAndTheOwnListenerReplacesTheScenes()
    {
        Assets.Add("tone.wav", Sounds.Tone(0.1f));
        Assets.Add("Cave.scene", """{ "children": [{ "name": "Ear", "components": { "AudioListener": {} } }] }""");
        var clip = Assets.Load<AudioClip>("tone.wav");
        var source = _audio.Play(SoundType.skill, clip, Vector3.One, true, 0.3f, "Effects")!;
        _audio.CreateAudioListener();
        Scenes.Load(Assets.Load<SceneAsset>("Cave.scene"));
        // One second is ten times the length of the tone, so only looping can keep it playing.
        StepSeconds(1);

        Assert.Equal((true, 0.3f), (source.IsPlaying, source.Volume));
        Assert.False(SceneObject.Find("Ear")!.GetComponent<AudioListener>()!.Enabled);
        Assert.True(_audio.GetComponentInChildren<AudioListener>()!.Enabled);
    }

    private static float LoudnessOfAFrame()
    {
        // Dividing before multiplying by the channels gives a whole number of samples for each
        // channel. The result is the root mean square of a sixtieth of a second.
        var samples = new float[SoundMix.SampleRate / 60 * SoundMix.Channels];
        SoundMix.Current.Fill(samples);
        return MathF.Sqrt(samples.Sum(sample => sample * sample) / samples.Length);
    }

    private AudioSource Start(int id)
    {
        var source = _audio.PlayById(id)!;
        StepWhileWaiting(() => source.IsPlaying);
        return source;
    }
}
