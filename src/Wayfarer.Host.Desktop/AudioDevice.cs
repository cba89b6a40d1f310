using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Wayfarer.Host.Audio;
using static SDL.SDL3;

namespace Wayfarer.Host.Desktop;

/// <summary>Plays the running engine's sound mix on the default output, until the engine is disposed.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesPerBlock = 512 * SoundMix.Channels;
    private const string LinuxSoundFolder = "/dev/snd";

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mix;

    private AudioDevice(SDL_AudioStream* stream, GCHandle mix)
    {
        _stream = stream;
        _mix = mix;
    }

    /// <returns>False, after one log line, if there is no device. The game then runs as ever, but silently.</returns>
    public static bool Open()
    {
        // Without a sound card only a sound server can help, and probing for one would fill the terminal with errors.
        if (OperatingSystem.IsLinux() && !HasLinuxSoundCard())
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio", SDL_HintPriority.SDL_HINT_DEFAULT);

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = SoundMix.Channels,
            freq = SoundMix.SampleRate,
        };
        var mix = GCHandle.Alloc(SoundMix.Current);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle.ToIntPtr(mix))
            : null;
        if (stream is null)
        {
            Log.Info($"There is no audio device ({SDL_GetError()}): the game runs without sound.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            mix.Free();
            return false;
        }

        Engine.Current.Provide(new AudioDevice(stream, mix));
        SoundMix.Current.IsHeard = true;
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    void IDisposable.Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mix.Free();
    }

    // A virtual machine often has the folder, with only a timer and a sequencer in it.
    private static bool HasLinuxSoundCard() =>
        Directory.Exists(LinuxSoundFolder) && Directory.EnumerateFileSystemEntries(LinuxSoundFolder, "pcm*p").Any();

    // Runs on the device's own thread, so a slow frame does not interrupt the music.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint mix, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        const int BlockBytes = SamplesPerBlock * sizeof(float);
        var block = stackalloc float[SamplesPerBlock];
        for (; missingBytes > 0; missingBytes -= BlockBytes)
        {
            ((SoundMix)GCHandle.FromIntPtr(mix).Target!).Fill(new Span<float>(block, SamplesPerBlock));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
