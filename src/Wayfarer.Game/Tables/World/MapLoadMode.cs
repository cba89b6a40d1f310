namespace Wayfarer.Tables;

/// <summary>Whether a new map replaces the top map or is stacked over it.</summary>
public enum MapLoadMode
{
    Single = 0,
    Additive = 1,
}
