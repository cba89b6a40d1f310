using System.Diagnostics;

namespace Wayfarer.Host.Desktop;

/// <summary>Keeps the window to at most 60 frames a second, and says how long each frame was.</summary>
public sealed class FramePacer
{
    public const int MostFramesPerSecond = 60;

    /// <summary>A longer frame counts as this long, so that the game does not leap ahead after a stall.</summary>
    public const float LongestFrameSeconds = 0.1f;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _due;

    /// <summary>Sleeps until the next frame is due and gives the seconds since the last.</summary>
    /// <param name="framesPerSecond">A lower rate to keep to; 0 or less asks for none.</param>
    public float WaitForNextFrame(int framesPerSecond = MostFramesPerSecond)
    {
        var rate = framesPerSecond is > 0 and < MostFramesPerSecond ? framesPerSecond : MostFramesPerSecond;
        _due += TimeSpan.FromSeconds(1.0 / rate);

        // Counting from the due time makes up for oversleeping; a late frame earns no fast ones after it.
        var wait = _due - _clock.Elapsed;
        if (wait > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayNS((ulong)wait.TotalNanoseconds);
        else
            _due -= wait;

        var now = _clock.Elapsed;
        var seconds = (float)(now - _lastFrame).TotalSeconds;
        _lastFrame = now;
        return Math.Min(seconds, LongestFrameSeconds);
    }
}
