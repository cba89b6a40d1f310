namespace Wayfarer.Battle;

/// <summary>What the lead point follows: the leader, the whole party, or nothing during a teleport.</summary>
public enum CameraMod
{
    Single = 0,
    Multi = 1,
    Teleport = 2,
}
