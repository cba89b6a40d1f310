namespace Wayfarer.World;

/// <summary>Whether a record or block is shown, waiting for its view, or hidden.</summary>
public enum MapContentStateEnum
{
    Normal = 0,
    Restoring = 1,
    Hide = 2,
}
