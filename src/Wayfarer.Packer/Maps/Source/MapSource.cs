namespace Wayfarer.Packer.Maps;

/// <summary>All that a map's text says, in map space.</summary>
internal sealed class MapSource(Legend legend, CellGrid grid)
{
    public Legend Legend => legend;

    public CellGrid Grid => grid;

    /// <summary>Keeps the guids of different maps apart.</summary>
    public int Id { get; set; }

    public Vector2Int BlockSize { get; set; } = new(grid.Area.Width, grid.Area.Height);

    /// <summary>How many cells beyond the grid are drawn and walled.</summary>
    public int Margin { get; set; } = 1;

    public List<Vector2> RespawnPoints { get; } = [];

    public List<Vector2> WayPoints { get; } = [];

    public List<(int Id, Vector2 Position)> FocusPoints { get; } = [];

    /// <summary>The ids under which blocks are reported, each with a point in its block.</summary>
    public List<(int Id, Vector2 Position)> Districts { get; } = [];

    public List<(Scenery Scenery, Vector2 Position)> Props { get; } = [];

    public List<PlacedObject> Objects { get; } = [];

    public List<PlacedTrigger> Triggers { get; } = [];

    /// <summary>The rows of the design tables that the map's statements name, for the packer to look up.</summary>
    public List<(string File, string Place, string Table, long Id)> RowMentions { get; } = [];

    public List<(CellArea Area, bool IsBase, Vector2? RespawnPoint)> SafeZones { get; } = [];

    public List<(CellArea Area, int GuardId, string[]? Pictures)> Fogs { get; } = [];
}
