/*
 * Fills a MapSource with what the statements after the legend place on its grid. MapReader runs
 * the Readers by keyword, and nearly every position comes from an at= option through Spots, which
 * turns marks or coordinates into points and has Checked test them against the grid. Along the way
 * the reader remembers used marks, taken spots, wanted guards and whether a respawn statement was
 * seen. FindLooseEnds judges most of that memory, so it must be called after the last statement.
 */
namespace Wayfarer.Packer.Maps;

/// <summary>Reads the statements that put things on a grid.</summary>
internal sealed class PlacementReader
{
    private const string Monster = "Monster";
    private const string Npc = "Npc";

    // The design table whose rows the objects of each kind are.
    private static readonly Dictionary<string, string> TableOfType = new()
    {
        [Monster] = "tb_monster",
        [Npc] = "tb_npc",
        ["Resource"] = "tb_resource",
        ["Building"] = "tb_build",
        ["KuangMai"] = "tb_new_sea_kuangmai",
        ["RandomChest"] = "tb_box",
    };

    private readonly MapSource _map;
    /// <summary>
    /// Letters that some at= has named. Marks of the grid that never get in here are reported as
    /// loose ends.
    /// </summary>
    private readonly HashSet<char> _usedMarks = [];
    /// <summary>
    /// Guids of the spots where objects stand, across all object kinds, so a monster and a chest
    /// cannot share a spot either.
    /// </summary>
    private readonly HashSet<long> _takenSpots = [];
    private readonly List<Word> _wantedGuards = [];
    private bool _statesRespawnPoint;

    public PlacementReader(MapSource map)
    {
        _map = map;
        Readers = new()
        {
            ["map"] = ReadLayout,
            ["respawn"] = ReadRespawnPoint,
            ["way"] = statement => map.WayPoints.AddRange(Spots(statement, mustBeFree: true)),
            ["focus"] = statement => map.FocusPoints.Add((Id(statement), Spot(statement.Required("at")))),
            ["district"] = statement => map.Districts.AddRange(Each(Id(statement), statement)),
            ["prop"] = ReadProps,
            ["safe"] = ReadSafeZone,
            ["fog"] = ReadFog,
            ["trigger"] = ReadTrigger,
            ["monster"] = statement => ReadObjects(statement, Monster),
            ["resource"] = statement => ReadObjects(statement, "Resource"),
            ["npc"] = statement => ReadObjects(statement, Npc),
            ["building"] = statement => ReadObjects(statement, "Building"),
            ["mine"] = statement => ReadObjects(statement, "KuangMai"),
            ["chest"] = statement => ReadObjects(statement, "RandomChest", ObjectGroup.Basic),
            ["guard"] = statement => ReadObjects(statement, Npc, ObjectGroup.FogGuards),
            ["dummy"] = statement => ReadObjects(statement, Npc, ObjectGroup.Dummies),
        };
    }

    public Dictionary<string, Action<Statement>> Readers { get; }

    /// <summary>The faults that show only once every statement is read.</summary>
    public IEnumerable<ContentFault> FindLooseEnds(string file)
    {
        // One fault for each unused letter, at the first cell that bears it, however often the
        // grid repeats it.
        foreach (var (letter, cells) in _map.Grid.Marks.Where(mark => !_usedMarks.Contains(mark.Key)))
            yield return cells[0].Place.Fault($"'{letter}' is not in the legend, and nothing is placed at it");

        var guards = _map.Objects.Where(placed => placed.Group == ObjectGroup.FogGuards).ToList();
        // Integer cannot throw here: ReadFog adds a word only after reading it as a number of at
        // least 1. The check waits until now because a guard may be placed below its fog.
        foreach (var id in _wantedGuards.Where(id => !guards.Exists(guard => guard.RowId == id.Integer())))
            yield return id.Place.Fault($"this fog could never be lifted: the map has no guard {id.Text}");

        if (!_statesRespawnPoint)
            yield return new ContentFault(file, "", "it needs a respawn point");
    }

    private static int Id(Statement statement) => statement.Next("an id").Integer(least: 1);

    /// <summary>
    /// Also notes the row and its place in the text, so that an id missing from the design table
    /// can be traced to this word.
    /// </summary>
    private int RowId(Statement statement, string table)
    {
        var word = statement.Next("an id");
        var id = word.Integer(least: 1);
        _map.RowMentions.Add((word.Place.File, word.Place.Where, table, id));
        return id;
    }

    private void ReadLayout(Statement statement)
    {
        _map.Id = Id(statement);
        // An option that is left out keeps the present value, which at first is the whole grid as
        // one block and a margin of 1.
        _map.BlockSize = statement.Option("block")?.Cells(least: 1) ?? _map.BlockSize;
        _map.Margin = statement.Option("margin")?.Integer(least: 1) ?? _map.Margin;
    }

    private void ReadRespawnPoint(Statement statement)
    {
        _statesRespawnPoint = true;
        _map.RespawnPoints.AddRange(Spots(statement, mustBeFree: true));
    }

    private void ReadProps(Statement statement) =>
        _map.Props.AddRange(Each(_map.Legend.SceneryNamed(statement.Next("scenery")), statement));

    private void ReadObjects(Statement statement, string type, ObjectGroup? group = null)
    {
        var id = RowId(statement, TableOfType[type]);
        // A statement with pick= gets a new group of its own, shared by its spots: "monster 5
        // pick=2 at=abc" makes one group of at least three entries, from which two are drawn.
        // Groups are told apart by reference, so the fixed ones must stay single instances. Where
        // the caller passes a group, pick= stays untaken and End refuses it.
        group ??= statement.Option("pick") is { } picks ? new ObjectGroup(picks.Integer()) : ObjectGroup.Basic;
        foreach (var spot in Spots(statement, mustBeFree: type == Monster))
        {
            // The map id is fixed at 0 so that the key depends on the spot alone; the map
            // statement that sets the real id may come later.
            if (!_takenSpots.Add(MapDataAsset.GuidAt(mapId: 0, spot)))
                throw statement.Keyword.Error($"another object stands at {spot}, and the two would share a guid");
            _map.Objects.Add(new PlacedObject(type, id, spot, group));
        }
    }

    private void ReadTrigger(Statement statement)
    {
        var id = RowId(statement, "tb_map_trigger");
        var spot = Spot(statement.Required("at"));
        var cue = statement.Required("on").Choice<TriggerCue>();
        // skill= is taken for UseSkill alone and size= for WayPoint alone. With any other cue they
        // stay untaken, and End refuses them.
        var trigger = new PlacedTrigger(
            cue, id, statement.Option("count")?.Integer(least: 1) ?? 1,
            cue == TriggerCue.UseSkill ? statement.Required("skill").Integer(least: 1) : 0, spot,
            cue == TriggerCue.WayPoint ? statement.Required("size").Cells(least: 1) : null);
        // The area's name is made of cue, count and row: row 7 with count 1 gives trigger_2_1_7. A
        // second way-point trigger with the same row and count would have the same name, so the
        // client could not tell their areas apart.
        if (cue == TriggerCue.WayPoint && _map.Triggers.Exists(other => other.AreaName == trigger.AreaName))
            throw statement.Keyword.Error($"trigger {id} already has an area; give this one a row of its own");
        _map.Triggers.Add(trigger);
    }

    /// <summary>
    /// The respawn= point of a safe zone does not count as the respawn point that FindLooseEnds
    /// asks for.
    /// </summary>
    private void ReadSafeZone(Statement statement) => _map.SafeZones.Add((
        Area(statement), statement.Flag("base"),
        statement.Option("respawn") is { } point ? Spot(point, mustBeFree: true) : null));

    private void ReadFog(Statement statement)
    {
        var guard = statement.Next("its guard's id");
        var pictures = statement.Option("pictures") is { } names ? _map.Legend.Pictures(names) : null;
        _map.Fogs.Add((Area(statement), guard.Integer(least: 1), pictures));
        // Comes last, so a fog that could not be read does not also complain of a missing guard.
        _wantedGuards.Add(guard);
    }

    private static CellArea Area(Statement statement) =>
        new(statement.Required("from").Cells(least: 0), statement.Required("size").Cells(least: 1));

    private IEnumerable<(T, Vector2)> Each<T>(T value, Statement statement) =>
        Spots(statement, mustBeFree: false).Select(spot => (value, spot));

    private List<Vector2> Spots(Statement statement, bool mustBeFree)
    {
        var spots = new List<Vector2>();
        // at= may be repeated, as in "at=ab at=3,4.5". The first is required; Option removes each
        // one that it finds, which ends the loop.
        for (var at = statement.Required("at"); at is not null; at = statement.Option("at"))
            spots.AddRange(Spots(at, mustBeFree));
        return spots;
    }

    /// <summary>
    /// A mark that occurs twice in the grid fails here as well, since it yields two spots.
    /// </summary>
    private Vector2 Spot(Word at, bool mustBeFree = false) =>
        Spots(at, mustBeFree) is [var spot] ? spot : throw at.Error($"\"{at.Text}\" must name a single place");

    private List<Vector2> Spots(Word at, bool mustBeFree)
    {
        // A comma decides the form: "9,9" is a point, while "ab" means the centre of each cell
        // marked a or b. A comma can therefore never be named as a mark.
        if (at.Text.Contains(','))
            return [Checked(at.Point(), at.Place, mustBeFree)];
        if (at.Text.Length == 0)
            throw at.Error("a place is needed here: marks of the grid, or x,y");

        // Noted before the spots are checked, so a mark whose spot is refused is not reported a
        // second time as unused.
        _usedMarks.UnionWith(at.Text);
        return
        [
            .. from letter in at.Text
               let cells = _map.Grid.Marks.GetValueOrDefault(letter)
               from mark in cells ?? throw at.Error($"the grid has no mark '{letter}'")
               select Checked(CellArea.CenterOf(mark.Cell), mark.Place, mustBeFree),
        ];
    }

    private Vector2 Checked(Vector2 spot, SourcePlace place, bool mustBeFree)
    {
        var cell = CellArea.CellAt(spot);
        // Tested before the wall, so a spot outside the grid gets its own message.
        if (!_map.Grid.Area.Contains(cell))
            throw place.Error($"{spot} is outside the grid");
        return mustBeFree && _map.Grid.IsWall(cell) ? throw place.Error($"{spot} is inside a wall") : spot;
    }
}
