namespace Wayfarer.Battle;

/// <summary>What a name in a table row stands for, which decides the folder and extension of its asset.</summary>
public enum AssetKind
{
    /// <summary>The template of a hero, monster or non-player character.</summary>
    Character,
    Mount,
    Building,
    Chest,

    /// <summary>A resource node or a mine.</summary>
    Resource,
    Effect,
    Bullet,

    /// <summary>The picture of a title worn above the head.</summary>
    Title,

    /// <summary>The data of a baked map, by its folder name.</summary>
    MapData,
}
