namespace Wayfarer.World;

/// <summary>Whether a chest has been opened.</summary>
public enum ChestStateEnum
{
    None = 0,
    Closed = 1,
    Opened = 2,
}
