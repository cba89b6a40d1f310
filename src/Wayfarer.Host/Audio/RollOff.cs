namespace Wayfarer.Host.Audio;

/// <summary>How a source grows quieter between its least and its greatest distance.</summary>
public enum RollOff
{
    /// <summary>Half as loud at twice the distance, and no quieter beyond the greatest.</summary>
    Logarithmic,

    /// <summary>Evenly down to silence.</summary>
    Linear,
}
