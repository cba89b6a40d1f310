/*
 * Plays a tone through the real audio device code, with SDL's disk driver writing the mix to a
 * file that the test measures. The driver hints must be set before the device is opened. A second
 * test opens no device and checks that playback time still runs.
 */
using System.Runtime.InteropServices;
using Wayfarer.Host.Audio;
using static SDL.SDL3;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class AudioDeviceTests : HostTest
{
    /// <summary>
    /// Counts single samples over all channels, not frames.
    /// </summary>
    private const int TenthOfASecond = SoundMix.SampleRate / 10 * SoundMix.Channels;

    private string Recording => Path.Combine(DataFolder, "mix.raw");

    [Fact]
    public void TheDevicePlaysAClipAtItsGroupsVolume()
    {
        Hint(SDL_HINT_AUDIO_DRIVER, "disk");
        Hint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Recording);
        Assets.Add("Mixer.asset", Sounds.MixerJson);
        var mixer = Assets.Load<AudioMixer>("Mixer.asset");
        Assert.True(AudioDevice.Open());

        var source = PlayTone();
        (source.Loop, source.Group) = (true, mixer.FindGroups("Music")[0]);
        // The file grows while the test waits, so the newest stretch is measured again until the
        // level is reached.
        StepWhileWaiting(() => Math.Abs(LatestAmplitude() - 0.5) < 0.01, maxFrames: 5000);

        // A change of -20 decibels is a factor of 0.1, which takes 0.5 to 0.05.
        mixer.SetVolume("volume_Music", -20);
        StepWhileWaiting(() => Math.Abs(LatestAmplitude() - 0.05) < 0.002, maxFrames: 5000);
    }

    [Fact]
    public void WithoutADeviceThereIsOneLineAndSourcesStillRun()
    {
        Hint(SDL_HINT_AUDIO_DRIVER, "none");
        Assert.False(AudioDevice.Open());

        var source = PlayTone();
        // The tone is still playing after 0.9 seconds and has ended after 1.1.
        StepSeconds(0.9f);
        Assert.True(source.IsPlaying);
        StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Contains("no audio device", Assert.Single(Lines).Text);
    }

    /// <summary>
    /// Override priority lets the hint win over an environment variable of the same name.
    /// </summary>
    private static void Hint(ReadOnlySpan<byte> name, string value) =>
        SDL_SetHintWithPriority(name, value, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);

    private AudioSource PlayTone()
    {
        Assets.Add("Tone.wav", Sounds.Tone(1));
        var source = new SceneObject().AddComponent<AudioSource>();
        source.Clip = Assets.Load<AudioClip>("Tone.wav");
        source.Play();
        return source;
    }

    private double LatestAmplitude()
    {
        // The device still has the file open for writing, so the reader must share both access
        // modes.
        using var file = new FileStream(Recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var samples = new float[TenthOfASecond];
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        if (file.Length < bytes.Length)
            return 0;

        // Picks the last whole stretch: with 2.5 stretches written, reading starts at the second.
        // Whole multiples keep the channels aligned.
        file.Position = (file.Length / bytes.Length - 1) * bytes.Length;
        file.ReadExactly(bytes);
        return Sounds.Amplitude(samples, 440);
    }
}
