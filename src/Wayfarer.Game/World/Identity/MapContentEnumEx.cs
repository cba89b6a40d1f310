namespace Wayfarer.World;

/// <summary>How the editing tools label each kind of map object.</summary>
public static class MapContentEnumEx
{
    public static string GetName(this MapContentEnum type) => type switch
    {
        MapContentEnum.Monster => "怪物",
        MapContentEnum.Resource => "资源",
        MapContentEnum.Npc => "Npc",
        MapContentEnum.Building => "建筑",
        MapContentEnum.RandomChest => "宝箱",
        MapContentEnum.Misc => "杂项",
        MapContentEnum.KuangMai => "矿脉",
        _ => "",
    };

    public static string GetTail(this MapContentEnum type) =>
        type is >= MapContentEnum.Monster and <= MapContentEnum.KuangMai ? "_" + type : "";

    /// <summary>True for the kinds that the registry files as map objects; monsters are filed as units.</summary>
    internal static bool IsMapObject(this MapContentEnum type) =>
        type is (>= MapContentEnum.Resource and <= MapContentEnum.RandomChest) or MapContentEnum.KuangMai;
}
