namespace Wayfarer.World;

/// <summary>Whether a resource node can be gathered or is growing back.</summary>
public enum CollStateEnum
{
    None = 0,
    Normal = 1,
    Collected = 2,
}
