using Wayfarer.Host.Packages;
using Wayfarer.Host.Paths;

namespace Wayfarer.Packer.Maps;

/// <summary>
/// Turns the text of a map into its data asset, block templates and path graph. All come from one grid, so what is
/// seen, what stops a body and what a path avoids cannot disagree.
/// </summary>
public static class MapBaker
{
    private const string MapFolder = PackedGame.KeyPrefix + "Battle/Prefabs/Map/";

    // The client looks for a place to stand only among the nodes with certain tags, of which this is one.
    private const int StandingTag = 3;

    /// <param name="file">Faults are reported against it, and its bare name is the map's <c>data_path</c>.</param>
    /// <param name="sources">Holds the files that the map includes, and its pictures and templates.</param>
    /// <param name="rowsNamed">
    /// Gets the rows of design tables that the map's objects and triggers are, with their places, which only the
    /// tables can confirm.
    /// </param>
    /// <exception cref="ContentException">The map has faults; it lists them all.</exception>
    public static IReadOnlyList<(string Key, byte[] Bytes)> Bake(
        string file, byte[] text, IAssetSource sources,
        ICollection<(string File, string Place, string Table, long Id)>? rowsNamed = null)
    {
        var map = MapReader.Read(file, text, sources);
        foreach (var mention in map.RowMentions)
            rowsNamed?.Add(mention);
        var name = Path.GetFileNameWithoutExtension(file);
        var blocks = Block.Cut(name, map);
        var rootKey = $"{MapFolder}{name}/{name}.prefab";
        var graphKey = $"{DataStemOf(file)}_Graph.bytes";

        return
        [
            (DataKeyOf(file), MapJson.Write(MapDataAsset.Describe(map, blocks, rootKey, graphKey))),
            (graphKey, BuildGraph(map.Grid).ToBytes()),
            (rootKey, MapJson.Write(new TemplateNode(name))),
            .. blocks.Select(block =>
                ($"{MapFolder}{block.PrefabPath}.prefab", MapJson.Write(new BlockTemplate(map, block).Build()))),
        ];
    }

    /// <summary>The key of the data asset that a map bakes into, which a row of tb_map names.</summary>
    public static string DataKeyOf(string file) => $"{DataStemOf(file)}_Data.asset";

    private static string DataStemOf(string file) =>
        $"{MapFolder}MapObjDataScript/{Path.GetFileNameWithoutExtension(file)}/{Path.GetFileNameWithoutExtension(file)}";

    private static GridGraph BuildGraph(CellGrid grid)
    {
        var area = grid.Area;
        byte[] flags = [.. area.Cells.Select(cell => GridNode.FlagsOf(!grid.IsWall(cell), StandingTag))];
        return new GridGraph(area.Width, area.Height, area.Min, nodeSize: 1, flags);
    }
}
