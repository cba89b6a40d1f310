namespace Wayfarer.World;

/// <summary>A story trigger as a block stores it.</summary>
[Stored]
public struct Trigger
{
    public MapTriggerType type;

    /// <summary>How many times it may fire.</summary>
    public int count;

    public int cfgId;
    public Vector2 localPos;

    /// <summary>The skill that fires a <see cref="MapTriggerType.UseSkill"/> trigger.</summary>
    public int para;
}
