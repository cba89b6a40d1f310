namespace Wayfarer.World;

/// <summary>What a building is for.</summary>
public enum BuildingTypeEnum
{
    None = 0,
    FuncEntry = 1,
    ResourceLvlUp = 2,
    EquipShop = 3,
    ResourceBuild = 4,
}
