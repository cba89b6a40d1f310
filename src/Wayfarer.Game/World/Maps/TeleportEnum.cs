namespace Wayfarer.World;

/// <summary>The moment of a map load at which the party is placed.</summary>
public enum TeleportEnum
{
    None = 0,
    OnMapFinish = 1,
    OnMaskFinish = 2,
}
