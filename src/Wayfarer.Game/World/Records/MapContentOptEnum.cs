namespace Wayfarer.World;

/// <summary>What a record wants done with it this frame.</summary>
public enum MapContentOptEnum
{
    None = 0,
    Restore = 1,
    Recycle = 2,
    Destroy = 3,
}
