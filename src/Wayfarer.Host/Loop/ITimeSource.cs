namespace Wayfarer.Host;

/// <summary>Where real time and the wall clock come from.</summary>
[ScriptHidden]
public interface ITimeSource
{
    TimeSpan SinceStart { get; }

    DateTime UtcNow { get; }

    /// <summary>Told the length of each frame as it begins.</summary>
    void Advance(float seconds);
}
