/*
 * Turns legend statements into the cells, paints and scenery that a grid is read and drawn with.
 * MapReader looks up each statement's keyword in Readers and runs the reader it finds, in the
 * order of the text. A reader takes its words from the statement, checks that the pictures it
 * names exist, and stores the result under a character, under a name or at the end of Paints.
 * Names that may be defined further down are kept as words with their places, and FindUnknownNames
 * compares them once the last legend statement is read.
 */
namespace Wayfarer.Packer.Maps;

/// <summary>What the characters of a grid stand for and how they look: the part that maps can share.</summary>
internal sealed class Legend
{
    private readonly IAssetSource _sources;
    private readonly List<Word> _paintedGrounds = [];
    private readonly List<Word> _cellGrounds = [];
    private readonly List<Word> _wantedScenery = [];
    /// <summary>
    /// An art statement changes this for the statements after it, so one legend can draw on several
    /// folders. Until the first one, picture and template names count from the root of the sources.
    /// </summary>
    private string _artFolder = "";

    public Legend(IAssetSource sources)
    {
        _sources = sources;
        Readers = new()
        {
            ["art"] = statement => _artFolder = statement.Next("a folder").Text.TrimEnd('/') + "/",
            ["cell"] = ReadCell,
            ["coat"] = ReadCoat,
            ["scatter"] = ReadScatter,
            ["scenery"] = ReadScenery,
        };
    }

    public Dictionary<string, Action<Statement>> Readers { get; }

    public Dictionary<char, CellKind> Cells { get; } = [];

    /// <summary>From the lowest up.</summary>
    public List<Paint> Paints { get; } = [];

    public Dictionary<string, Scenery> Scenery { get; } = [];

    public string[] Pictures(Word names) => [.. names.Items().Select(name => Picture(name))];

    public Scenery SceneryNamed(Word name) =>
        Scenery.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no scenery \"{name.Text}\"");

    /// <summary>
    /// Must run after the legend's last statement, since a cell may name a ground or scenery that
    /// is defined below it. Grounds are checked both ways: a painted ground needs a cell that has
    /// it, and a cell's ground needs a coat or scatter.
    /// </summary>
    public List<ContentFault> FindUnknownNames()
    {
        var grounds = Cells.Values.SelectMany(cell => cell.Grounds).ToHashSet();
        var painted = _paintedGrounds.Select(ground => ground.Text).ToHashSet();
        var faults = _paintedGrounds.Where(ground => !grounds.Contains(ground.Text))
            .Select(ground => ground.Place.Fault($"no cell has the ground \"{ground.Text}\""))
            .ToList();
        // Grounds are there to be painted; a legend that paints nothing yet has no grounds to know.
        var unknown = painted.Count == 0 ? [] : _cellGrounds.Where(ground => !painted.Contains(ground.Text));
        faults.AddRange(unknown.Select(ground => ground.Place.Fault(
            $"no coat or scatter paints the ground \"{ground.Text}\"{Spelling.NearestHint(ground.Text, painted)}")));
        foreach (var name in _wantedScenery)
            faults.Collect(() => SceneryNamed(name));
        return faults;
    }

    private void ReadCell(Statement statement)
    {
        var letter = statement.Next("a character");
        var groundWords = statement.Option("on")?.Items().ToList() ?? [];
        _cellGrounds.AddRange(groundWords);
        var grounds = groundWords.Select(ground => ground.Text);
        var scenery = statement.Option("scenery");
        // A repeated character keeps its first meaning. Throwing here also leaves the repeated
        // cell's scenery out of the later check.
        if (!Cells.TryAdd(letter.Letter(), new CellKind([.. grounds], statement.Flag("wall"), scenery?.Text)))
            throw letter.Error($"'{letter.Text}' is already in the legend");
        if (scenery is not null)
            _wantedScenery.Add(scenery);
    }

    private void ReadCoat(Statement statement)
    {
        var (ground, shape) = (PaintedGround(statement), statement.Required("shape"));
        // Makes the keys _1 to _15, one for each mix of corners that has the ground; 0 means no
        // ground and needs no picture. Coat subtracts 1 to find its picture: ground on both lower
        // cells gives 1 + 2 = 3, so it takes Pictures[2], which is the file ending in _3. This
        // order must stay as it is.
        var pictures = Enumerable.Range(1, Coat.AllCorners).Select(corners => Picture(shape, $"_{corners}"));
        Paints.Add(new Coat(
            ground, [.. pictures], statement.Option("color")?.ColorText(),
            statement.Option("shift")?.Point() ?? Vector2.Zero));
    }

    private void ReadScatter(Statement statement) => Paints.Add(new Scatter(
        PaintedGround(statement), Pictures(statement.Required("pictures")), statement.Option("color")?.ColorText(),
        statement.Option("chance")?.Number() ?? 1));

    private void ReadScenery(Statement statement)
    {
        var name = statement.Next("a name");
        var template = statement.Option("template");
        // A template takes the place of pictures. A pictures= option beside template= is never
        // taken here, so the statement's End refuses it.
        var scenery = new Scenery(
            name.Text,
            template is null ? Pictures(statement.Required("pictures")) : [],
            template is null ? null : Existing(template, $"{_artFolder}{template.Text}.prefab"),
            statement.Flag("sparse"),
            statement.Option("vary")?.Number() ?? 0);
        if (!Scenery.TryAdd(name.Text, scenery))
            throw name.Error($"there is already scenery named \"{name.Text}\"");
    }

    private string PaintedGround(Statement statement)
    {
        var ground = statement.Next("a ground");
        _paintedGrounds.Add(ground);
        return ground.Text;
    }

    private string Picture(Word name, string suffix = "") => Existing(name, $"{_artFolder}{name.Text}{suffix}.png");

    /// <summary>
    /// Reads the file just to learn whether it is there, and answers its key, so that a missing
    /// picture is reported at the word that names it.
    /// </summary>
    private string Existing(Word name, string key) =>
        _sources.ReadBytes(key) is null ? throw name.Error($"\"{key}\" does not exist") : key;
}
