namespace Wayfarer.Host.Animation;

/// <summary>A change of state that an animator makes by itself as soon as all of its conditions hold.</summary>
[Stored]
public sealed class Transition
{
    public string To { get; set; } = "";

    /// <summary>A flag that must be on, or a trigger that must have been fired and is used up.</summary>
    public string? When { get; set; }

    /// <summary>A flag that must be off.</summary>
    public string? Unless { get; set; }

    /// <summary>Waits until the clip has played through once.</summary>
    public bool AtEnd { get; set; }
}
