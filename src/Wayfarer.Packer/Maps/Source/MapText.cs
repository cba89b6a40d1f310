namespace Wayfarer.Packer.Maps;

/// <summary>A map's text, with the files that it includes, split into statements and the rows of its grid.</summary>
internal sealed class MapText(IAssetSource sources, List<ContentFault> faults)
{
    private readonly HashSet<string> _files = [];

    public List<Statement> Statements { get; } = [];

    /// <summary>From the top down.</summary>
    public List<Word> Rows { get; } = [];

    public void Add(string file, byte[] text)
    {
        _files.Add(file);
        var isInGrid = false;
        foreach (var (index, raw) in Utf8Text.Decode(text).Split('\n').Index())
        {
            var line = new Word(raw.TrimEnd(), new SourcePlace(file, index + 1, 1));
            if (line.Text.TrimStart() == (isInGrid ? "end" : "grid"))
                isInGrid = !isInGrid;
            else if (isInGrid)
                Rows.Add(line);
            else if (Statement.Parse(line) is { } statement)
                faults.Collect(() => Add(statement));
        }

        if (isInGrid)
            faults.Add(new ContentFault(file, "", "its grid needs a closing line \"end\""));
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
        Add(key.Text, sources.ReadBytes(key.Text) ?? throw key.Error($"\"{key.Text}\" does not exist"));
    }
}
