/*
 * Runs TextTableAudit over small JSON tables and compares everything it reports with the one fault
 * a case expects. A case's text is wrapped in a single PackageEntry, audited together with an
 * in-memory asset store, and each finding is turned into its string form. Because the whole list
 * is compared, a second finding for the same text fails the case just as a missing one does. The
 * messages are matched letter for letter, so rewording one in the audit means changing its case
 * here.
 */
using System.Text;
using Wayfarer.Host.Packages;
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Tables;

public sealed class TextTableAuditTests
{
    private const string Hints = "normal/StringConfig_Hint";
    private const string Sounds = "AudioConfig";

    private readonly MemoryAssets _assets = new();

    /// <summary>
    /// The sound cases need one path that exists. Only the path counts for them: the clip is empty,
    /// and the misspelt clik.wav is reported because nothing was added under that name.
    /// </summary>
    public TextTableAuditTests() => _assets.Add("Assets/Content/Audio/click.wav", "");

    /// <summary>
    /// An empty last argument means the table must pass. Ids are compared as numbers: 101.0 and the
    /// text " 5076" are accepted, and 1 and "1" collide as duplicates. An id that is a whole number
    /// names its row even when out of range, as in "row 3000000000", while 101.5 cannot, so that
    /// row is named by position as "entry 1". The table's name decides which rules apply:
    /// normal/Mine passes without an id title.
    /// </summary>
    [Theory]
    [InlineData(Hints, """[["id", "string"], [1, "Hi"], [2, "Bye"]]""", "")]
    [InlineData(Hints, "// the texts\n[\n  [\"id\", \"string\"]\n  [1, \"Hi\"]\n]", "line 4: it is not valid JSON: '[' is invalid after a value. Expected either ',', '}', or ']'.")]
    [InlineData(Hints, "", "it is empty, and must be a list of rows whose first holds the titles")]
    [InlineData(Hints, """{ "1": "Hi" }""", """it must be a list of rows, each a list of cells, such as [["id", "string"], [1, "Hi"]]""")]
    [InlineData(Hints, "[]", """it has no rows: it must begin with the row of titles, such as ["id", "string"]""")]
    [InlineData(Hints, """[["ID", "string"], [1, "Hi"]]""", "its row of titles has no \"id\", and the client reads no row of a table without one")]
    [InlineData(Hints, """[["id", "strng"], [1, "Hi"]]""", "its row of titles has no \"string\"; the nearest is 'strng'")]
    [InlineData(Hints, """[["id", "string"], [1, "Hi"], [1, "Bye"]]""", "row 1: another row has this id, and the client stops reading the table at the second")]
    [InlineData(Hints, """[["id", "string"], ["one", "Hi"]]""", "row one: its id must be a whole number, not the text \"one\"")]
    [InlineData(Hints, """[["id", "string"], [1, 7]]""", "row 1, string: it must be a text, not 7")]
    [InlineData(Hints, """[["id", "string"], [101.0, "Hi"], [" 5076", "Bye"]]""", "")]
    [InlineData(Hints, """[["id", "string"], [1, "Hi"], ["1", "Bye"]]""", "row 1: another row has this id, and the client stops reading the table at the second")]
    [InlineData(Hints, """[["id", "string"], [101.5, "Hi"]]""", "entry 1: its id must be a whole number, not 101.5")]
    [InlineData(Hints, """[["id", "string"], [3000000000, "Hi"]]""", "row 3000000000: its id must be a whole number from -2147483648 to 2147483647, not 3000000000")]
    [InlineData(Hints, """[["id", "string"], [1]]""", "row 1: its cells are 1 and the titles 2: give it a cell for each title")]
    [InlineData("string/FinalString", """[["id", "string"], [1, "Hi"]]""", "row 1: its id must be a text, not 1")]
    [InlineData("normal/Mine", """[["name"], [7]]""", "")]
    [InlineData(Sounds, """[["id", "type", "content"], [1, "ui", [{ "path": "Assets/Content/Audio/click.wav" }]]]""", "")]
    [InlineData(Sounds, """[["id", "type", "content"], [1, "uii", []]]""", "row 1, type: there is no type \"uii\"; the nearest is 'ui'; the types are bgm, ui, skill, system, voice")]
    [InlineData(Sounds, """[["id", "type", "content"], [1, "ui", [{ "path": "Assets/Content/Audio/clik.wav" }]]]""", "row 1, content[1]: no sound Assets/Content/Audio/clik.wav")]
    [InlineData(Sounds, """[["id", "type", "content"], [1, "ui", ["click.wav"]]]""", """row 1, content[1]: a clip must be an object with its "path", such as { "path": "Assets/Content/Audio/click.wav" }""")]
    [InlineData(Sounds, """[["id", "type", "content"], [1, "ui", [{ "path": "Assets/Content/Audio/click.wav", "volume": "80", "times": 2.0 }]]]""", "")]
    [InlineData(Sounds, """[["id", "type", "content"], [1, "ui", [{ "path": "Assets/Content/Audio/click.wav", "volume": "loud" }]]]""", "row 1, content[1].volume: it must be a whole number, not the text \"loud\"")]
    [InlineData("AudioDefine", """[["id", "type", "value"], [1, "type_bgm", [0, "zero"]]]""", "row 1, value[2]: it must be a whole number, not the text \"zero\"")]
    public void A_text_table_is_read_as_the_client_reads_it_and_each_fault_names_its_place(
        string table, string text, string fault)
    {
        // The table name serves twice, in the path and as the entry's short name, so both have to
        // change together.
        var entry = new PackageEntry($"Assets/Content/CfgTxt/{table}.json", Encoding.UTF8.GetBytes(text))
        {
            ShortNames = [table],
        };

        var faults = TextTableAudit.Of([entry], _assets).ConvertAll(found => found.ToString());

        // The expected place is the path without its leading "Assets/", as in
        // content/CfgTxt/AudioConfig.json.
        Assert.Equal(fault.Length == 0 ? [] : [$"content/CfgTxt/{table}.json: {fault}"], faults);
    }
}
