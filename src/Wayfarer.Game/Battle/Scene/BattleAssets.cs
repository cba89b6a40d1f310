namespace Wayfarer.Battle;

/// <summary>Where the battle's assets lie: the key of each kind, from the name that a row or a script gives.</summary>
public static class BattleAssets
{
    public const string TemplateExtension = ".prefab";
    public const string HeroFolder = Root + "Charactor/hero/";

    private const string Root = "Assets/Content/Battle/Prefabs/";

    /// <summary>The key of the asset that a row's name stands for.</summary>
    public static string KeyOf(AssetKind kind, string name) => kind switch
    {
        AssetKind.Character => Hero(name),
        AssetKind.Mount => Mount(name),
        AssetKind.Building => Building(name),
        AssetKind.Chest => Chest(name),
        AssetKind.Resource => Resource(name),
        AssetKind.Effect => Effect(name),
        AssetKind.Bullet => Bullet(name),
        AssetKind.Title => Title(name),
        AssetKind.MapData => MapData(name),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such kind of asset."),
    };

    public static string MapData(string? dataPath) => $"{Root}Map/MapObjDataScript/{dataPath}/{dataPath}_Data.asset";

    public static string Block(string prefabPath) => Template("Map", prefabPath);

    public static string Building(string? model) => Template("MapContent/Building", model);

    public static string Chest(string? model) => Template("MapContent/Chest", model);

    /// <summary>A resource node or a mine.</summary>
    public static string Resource(string? model) => Template("MapContent/Resource", model);

    /// <summary>The model of any character: hero, monster or NPC.</summary>
    public static string Hero(string? model) => HeroFolder + model + TemplateExtension;

    public static string Mount(string? model) => Template("Charactor/mount", model);

    public static string Head(string? name) => Template("Charactor/head", name);

    public static string Effect(string? name) => Template("Charactor/effect", name);

    public static string Bullet(string? name) => Template("SkillItem", name);

    /// <summary>These keys have no extension.</summary>
    public static string CombatNumber(string name) => $"{Root}Charactor/dmg_num/{name}";

    /// <summary>The picture of a title that is worn above the head.</summary>
    public static string Title(string icon) => $"Assets/Content/Image/ChengHao/Icon/{icon}.png";

    private static string Template(string folder, string? name) => $"{Root}{folder}/{name}{TemplateExtension}";
}
