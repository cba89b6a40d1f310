/*
 * Builds asset keys by joining a fixed folder, a name from the caller and an extension, without
 * checking that the asset exists.
 */
namespace Wayfarer.World;

/// <summary>The asset keys of maps and of what stands on them.</summary>
public static class WorldAssets
{
    private const string Prefabs = "Assets/Content/Battle/Prefabs/";

    public const string TemplateExtension = ".prefab";
    public const string HeroFolder = Prefabs + "Charactor/hero/";

    /// <summary>
    /// The path serves as both folder and file name: "a" gives a folder a that holds a_Data.asset.
    /// </summary>
    public static string MapData(string? dataPath) => $"{Prefabs}Map/MapObjDataScript/{dataPath}/{dataPath}_Data.asset";

    public static string Block(string prefabPath) => $"{Prefabs}Map/{prefabPath}{TemplateExtension}";

    public static string Hero(string? model) => HeroFolder + model + TemplateExtension;

    public static string Mount(string model) => $"{Prefabs}Charactor/mount/{model}{TemplateExtension}";

    public static string Mine(string? model) => $"{Prefabs}MapContent/Resource/{model}{TemplateExtension}";
}
