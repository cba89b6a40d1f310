/*
 * Builds a MapSource from a map's bytes, or throws one exception that carries the faults found on
 * the way. MapText splits the text, and the lookup parts legend statements from the rest while
 * keeping their order. The legend has to be complete before CellGrid reads the rows with it, and
 * the grid before PlacementReader can find marks and walls on it.
 */
namespace Wayfarer.Packer.Maps;

/// <summary>Reads a map in three passes, whatever the order of its lines: legend, grid, then placements.</summary>
internal static class MapReader
{
    /// <exception cref="ContentException">The map has faults.</exception>
    public static MapSource Read(string file, byte[] bytes, IAssetSource sources)
    {
        var faults = new List<ContentFault>();
        var text = new MapText(sources, faults);
        text.Add(file, bytes);

        var legend = new Legend(sources);
        var isLegend = text.Statements.ToLookup(statement => legend.Readers.ContainsKey(statement.Keyword.Text));
        ReadAll(isLegend[true], legend.Readers, faults);
        faults.AddRange(legend.FindUnknownNames());
        if (text.IsCutShort)
            throw new ContentException(faults);
        // Placements cannot be checked without a grid, so reading stops here, with the legend's
        // faults included.
        if (!text.Rows.Exists(row => row.Text.Length > 0))
            throw new ContentException([.. faults, new ContentFault(file, "", "it has no grid")]);

        var map = new MapSource(legend, new CellGrid(text.Rows, legend, faults));
        var placements = new PlacementReader(map);
        ReadAll(isLegend[false], placements.Readers, faults);
        faults.AddRange(placements.FindLooseEnds(file));
        return faults.Count == 0 ? map : throw new ContentException(faults);
    }

    private static void ReadAll(
        IEnumerable<Statement> statements, Dictionary<string, Action<Statement>> readers, List<ContentFault> faults)
    {
        foreach (var statement in statements)
        {
            // A fault ends just its own statement; what that statement had already stored stays,
            // and the next one is read.
            faults.Collect(() =>
            {
                var keyword = statement.Keyword;
                var read = readers.GetValueOrDefault(keyword.Text)
                    ?? throw keyword.Error($"there is no statement \"{keyword.Text}\"");
                read(statement);
                // Has to follow the reader, since a word counts as unknown only when the reader
                // has left it untaken.
                statement.End();
            });
        }
    }
}
