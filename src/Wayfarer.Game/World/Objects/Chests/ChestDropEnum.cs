namespace Wayfarer.World;

/// <summary>How a chest came onto the map.</summary>
public enum ChestDropEnum
{
    None = 0,
    Boss = 1,
    Random = 2,
}
