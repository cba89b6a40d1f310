namespace Wayfarer.Host.Drawing;

/// <summary>What may not be changed about a cell.</summary>
[Flags]
public enum TileFlags
{
    None = 0,
    LockColor = 1,
}
