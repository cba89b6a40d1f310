namespace Wayfarer.Packer.Maps;

/// <summary>A map's text, with the files that it includes, split into statements and the rows of its grid.</summary>
internal sealed class MapText(IAssetSource sources, List<ContentFault> faults)
{
    private readonly HashSet<string> _files = [];

    public List<Statement> Statements { get; } = [];

    /// <summary>From the top down.</summary>
    public List<Word> Rows { get; } = [];

    /// <summary>
    /// Whether a file that it includes is missing, or its grid is never closed, so that what follows would only be
    /// read wrongly: characters that the missing legend has, statements read as rows.
    /// </summary>
    public bool IsCutShort { get; private set; }

    public void Add(string file, byte[] text)
    {
        _files.Add(file);
        var isInGrid = false;
        var gridPlace = new SourcePlace(file, 1, 1);
        foreach (var (index, raw) in Utf8Text.Decode(text).Split('\n').Index())
        {
            var line = new Word(raw.TrimEnd(), new SourcePlace(file, index + 1, 1));
            if (line.Text.TrimStart() == (isInGrid ? "end" : "grid"))
                (isInGrid, gridPlace) = (!isInGrid, line.Place);
            else if (isInGrid)
                Rows.Add(line);
            else if (Statement.Parse(line) is { } statement)
                faults.Collect(() => Add(statement));
        }

        if (isInGrid)
        {
            faults.Add(gridPlace.Fault("this grid is never closed: end it with a line \"end\" before the statements"));
            IsCutShort = true;
        }
    }

    private void Add(Statement statement)
    {
        if (statement.Keyword.Text != "include")
        {
            Statements.Add(statement);
            return;
        }

        var key = statement.Next("a file");
        statement.End();
        if (_files.Contains(key.Text))
            throw key.Error($"\"{key.Text}\" is already included");
        if (sources.ReadBytes(key.Text) is not { } included)
        {
            IsCutShort = true;
            throw key.Error($"\"{key.Text}\" does not exist");
        }

        Add(key.Text, included);
    }
}
