/*
 * Finds the faults of the text tables that have an entry in RulesByName and gathers them in one
 * list. Of matches each package file to its rules by short name and runs a TableCheck over its
 * bytes. The check parses the rows, tests the titles, then takes the rows in order, testing the id
 * before the other cells. Later steps lean on earlier ones: columns are found by the titles'
 * positions, and cells are paired with titles only once their counts agree. Faults in a table's
 * data are added to the shared list rather than thrown, so one bad table does not hide the next.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quibra.Json;

namespace Wayfarer.Tables;

/// <summary>
/// Checks the text tables that the client reads at every boot, as it reads them: rows of cells under a row of titles,
/// an "id" column, one row to an id, and the columns of each table in their kinds. A sound's clips must be in the
/// package. A text table that the client does not read is the scripts' own, and is not checked.
/// </summary>
public static class TextTableAudit
{
    private const string ContentFolder = "content/";
    private const string StringColumn = "string";
    private const string TypeColumn = "type";
    /// <summary>
    /// This is a column title in a sound table and has nothing to do with ContentFolder, despite
    /// the like value.
    /// </summary>
    private const string ClipsColumn = "content";
    private const string ClipPathField = "path";
    private static readonly string[] ClipNumberFields = ["volume", "times"];

    /// <summary>
    /// Texts and Lists name columns that must exist, while Numbers only adds a test of the items;
    /// that is why "value" of AudioDefine stands in both. Names match by exact case, and a file
    /// with no match here is skipped.
    /// </summary>
    private static readonly Dictionary<string, TableRules> RulesByName = new(StringComparer.Ordinal)
    {
        ["normal/StringConfig_Hint"] = new(WholeIds: true, Texts: [StringColumn]),
        ["normal/StringConfig_Common"] = new(WholeIds: true, Texts: [StringColumn]),
        [LanguageService.FinalStringName] = new(WholeIds: false, Texts: [StringColumn]),
        ["normal/BadWords"] = new(WholeIds: null, Texts: [StringColumn]),
        ["normal/CodeRanges"] = new(WholeIds: null, Texts: ["from", "to"]),
        ["AudioConfig"] = new(WholeIds: true, Texts: [TypeColumn], Lists: [ClipsColumn], IsSound: true),
        ["AudioDefine"] = new(WholeIds: null, Texts: [TypeColumn], Lists: ["value"], Numbers: ["value"]),
    };

    /// <summary>The faults of the text tables among a package's files.</summary>
    /// <param name="texts">The files of the text group, with their short names.</param>
    /// <param name="assets">The package, in which a sound's clips are looked up.</param>
    public static List<ContentFault> Of(IReadOnlyList<PackageEntry> texts, IAssetSource assets)
    {
        List<ContentFault> faults = [];
        foreach (var entry in texts)
        {
            // FirstOrDefault gives null when no short name has rules, which skips the file; if
            // several have, only the first one's rules apply.
            if (entry.ShortNames.FirstOrDefault(RulesByName.ContainsKey) is { } name)
                new TableCheck(FileOf(entry.Key), RulesByName[name], assets, faults).Run(entry.Bytes);
        }

        return faults;
    }

    /// <summary>
    /// Gives the path shown in faults: the key prefix followed by "normal/BadWords.json" becomes
    /// "content/normal/BadWords.json", and a key without the prefix stays as it is.
    /// </summary>
    private static string FileOf(string key) => key.StartsWith(PackedGame.KeyPrefix, StringComparison.Ordinal)
        ? ContentFolder + key[PackedGame.KeyPrefix.Length..]
        : key;

    /// <param name="WholeIds">Whether the client takes the ids as whole numbers or as texts; null where it ignores them.</param>
    /// <param name="Numbers">The columns of lists whose items the client reads as whole numbers.</param>
    private sealed record TableRules(
        bool? WholeIds, string[] Texts, string[]? Lists = null, bool IsSound = false, string[]? Numbers = null);

    /// <summary>
    /// Checks one table; Faults is the caller's list, which this only appends to.
    /// </summary>
    private sealed record TableCheck(string File, TableRules Rules, IAssetSource Assets, List<ContentFault> Faults)
    {
        public void Run(byte[] bytes)
        {
            // When parsing throws, RowsOf has already added the fault, so nothing more is reported
            // here.
            if (RowsOf(bytes) is not { } rows)
                return;
            if (rows is not [var titles, ..])
            {
                Fault("", "it has no rows: it must begin with the row of titles, such as [\"id\", \"string\"]");
                return;
            }

            // A title that is not a text becomes null instead of being dropped, so that each index
            // still matches the cells' positions.
            var columns = titles.Select(title => title as string).ToList();
            var idColumn = columns.IndexOf(ConfigTable.IdKey);
            if (idColumn < 0)
                Fault("", "its row of titles has no \"id\", and the client reads no row of a table without one");
            foreach (var needed in Rules.Texts.Concat(Rules.Lists ?? []).Where(needed => !columns.Contains(needed)))
                Fault("", $"its row of titles has no \"{needed}\"{Spelling.NearestHint(needed, columns.OfType<string>())}");
            // The return waits until here so that a missing "id" and other missing columns are
            // reported in one run.
            if (idColumn < 0)
                return;

            // Holds ints or texts, which compare by value even when boxed.
            HashSet<object> ids = [];
            // Row 0 holds the titles, so "entry 1" is the first row under them.
            for (var place = 1; place < rows.Count; place++)
            {
                var cells = rows[place];
                // The row's length is not yet tested, so a row too short to reach the id column
                // gives null here and is labelled by its place.
                var id = idColumn < cells.Count ? cells[idColumn] : null;
                var label = id is long or string ? $"row {id}" : $"entry {place}";
                // Zip would silently drop the surplus of the longer side, so an uneven row is
                // reported and left; its id is not noted either.
                if (cells.Count != columns.Count)
                {
                    Fault(label, $"its cells are {cells.Count} and the titles {columns.Count}: give it a cell for each title");
                    continue;
                }

                CheckId(label, id, ids);
                foreach (var (column, cell) in columns.Zip(cells))
                    CheckCell(label, column, cell);
            }
        }

        /// <summary>
        /// Returns null after a parse error, having sorted it by what the exception carries: an
        /// inner exception and a line mean broken syntax, a line alone means a wrong shape, and no
        /// line means empty input. The second filter also accepts all that the first does, so it
        /// must stay after it.
        /// </summary>
        private List<List<object?>>? RowsOf(byte[] bytes)
        {
            try
            {
                return JsonManager.Deserialize<List<List<object?>>>(bytes);
            }
            catch (JsonException error) when (error.InnerException is not null && error.LineNumber is not null)
            {
                var fault = ContentFault.OfJsonError(File, error);
                Fault(fault.Place, $"it is not valid JSON: {fault.Problem}");
            }
            catch (JsonException error) when (error.LineNumber is not null)
            {
                Fault("", "it must be a list of rows, each a list of cells, such as [[\"id\", \"string\"], [1, \"Hi\"]]");
            }
            catch (JsonException)
            {
                Fault("", "it is empty, and must be a list of rows whose first holds the titles");
            }

            return null;

        }

        /// <summary>
        /// Tests the id's kind, then its uniqueness. Where WholeIds is null neither is tested, so
        /// repeated ids pass.
        /// </summary>
        private void CheckId(string label, object? id, HashSet<object> ids)
        {
            switch (Rules.WholeIds, id)
            {
                case (null, _):
                    return;
                // Splits off numbers that are whole but too large: 3000000000 gets the range
                // message, while 7.5, a missing id or the text "3000000000" falls to the next
                // case.
                case (true, _) when WholeIdOf(id) is null && IsWholeNumber(id):
                    Fault(label, $"its id must be a whole number from {int.MinValue} to {int.MaxValue}, not {Describe(id)}");
                    return;
                case (true, _) when WholeIdOf(id) is null:
                    Fault(label, $"its id must be a whole number, not {Describe(id)}");
                    return;
                // Only a convertible id gets this far, as the two cases above take the rest.
                case (true, _):
                    // The client reads 101, 101.0 and "101" alike, so all three are the same id.
                    id = WholeIdOf(id);
                    break;
                case (false, not string):
                    Fault(label, $"its id must be a text, not {Describe(id)}");
                    return;
            }

            // Add returns false for a repeat, so three rows with id 5 give two faults.
            if (id is not null && !ids.Add(id))
                Fault(label, "another row has this id, and the client stops reading the table at the second");
        }

        /// <summary>
        /// Infinity equals its own floor, so IsFinite is needed to reject it; NaN already fails the
        /// equality.
        /// </summary>
        private static bool IsWholeNumber(object? id) =>
            id is long || (id is double number && number == Math.Floor(number) && double.IsFinite(number));

        // The whole number that the client makes of an id, which it converts from a number or a number's text.
        private static int? WholeIdOf(object? id) => id switch
        {
            long whole when whole is >= int.MinValue and <= int.MaxValue => (int)whole,
            double number when number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue => (int)number,
            string text => IntOf(text),
            _ => null,
        };

        // The client reads a number's text as the runtime's conversion does.
        private static int? IntOf(string text) => int.TryParse(
            text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
            out var whole) ? whole : null;

        /// <summary>
        /// The order of the branches matters: a cell of the wrong kind is reported first and goes
        /// no further, so the sound and number checks see only texts and lists. Columns without
        /// rules pass.
        /// </summary>
        private void CheckCell(string label, string? column, object? cell)
        {
            if (column is null)
                return;
            if (Rules.Texts.Contains(column) && cell is not string)
                Fault($"{label}, {column}", $"it must be a text, not {Describe(cell)}");
            else if (Rules.Lists?.Contains(column) == true && cell is not JsonArray)
                Fault($"{label}, {column}", $"it must be a list, not {Describe(cell)}");
            else if (Rules.IsSound && column == TypeColumn && cell is string type)
                CheckSoundType($"{label}, {column}", type);
            else if (Rules.IsSound && column == ClipsColumn && cell is JsonArray clips)
                CheckClips($"{label}, {column}", clips);
            else if (Rules.Numbers?.Contains(column) == true && cell is JsonArray numbers)
            {
                // Places count from 1, so index 0 is reported as value[1].
                for (var index = 0; index < numbers.Count; index++)
                    CheckNumber($"{label}, {column}[{index + 1}]", JsonCell.From(numbers[index]));
            }
        }

        // The client turns these cells into whole numbers, and a cell that it cannot turn stops the boot.
        private void CheckNumber(string place, object? cell)
        {
            // Looser than the test of an id: null, true and 2.5 pass, since a fraction need only
            // lie in the int range. The text "12" passes, but "2.5" does not.
            var isNumber = cell switch
            {
                null or bool => true,
                long whole => whole is >= int.MinValue and <= int.MaxValue,
                double number => number is >= int.MinValue and <= int.MaxValue,
                string text => IntOf(text) is not null,
                _ => false,
            };
            if (!isNumber)
                Fault(place, $"it must be a whole number, not {Describe(cell)}");
        }

        private void CheckSoundType(string place, string type)
        {
            // The accepted names come from the enum itself, so a new SoundType member is allowed
            // and listed without a change here. Case is ignored.
            var types = Enum.GetNames<SoundType>();
            if (!types.Contains(type, StringComparer.OrdinalIgnoreCase))
                Fault(place, $"there is no type \"{type}\"{Spelling.NearestHint(type, types)}; the types are {string.Join(", ", types)}");
        }

        private void CheckClips(string place, JsonArray clips)
        {
            for (var index = 0; index < clips.Count; index++)
            {
                // An item that is not an object gives null, and so shares the message for a path
                // that is not a text.
                var path = clips[index] is JsonObject clip ? JsonCell.From(clip[ClipPathField]) : null;
                if (path is not string key)
                    Fault($"{place}[{index + 1}]", $"a clip must be an object with its \"{ClipPathField}\", such as {{ \"path\": \"Assets/Content/Audio/click.wav\" }}");
                else if (Assets.ReadBytes(key) is null)
                    Fault($"{place}[{index + 1}]", $"no sound {key}");
                // Runs even if the path was faulty, so one clip can yield a fault for its path and
                // one for each number field.
                if (clips[index] is JsonObject numbered)
                {
                    // The fields are optional: only those present are tested.
                    foreach (var field in ClipNumberFields.Where(numbered.ContainsKey))
                        CheckNumber($"{place}[{index + 1}].{field}", JsonCell.From(numbered[field]));
                }
            }
        }

        /// <summary>
        /// Words a value for a fault. Numbers use the invariant culture, so 1.5 reads the same on
        /// every machine, and flags are written in lower case as in JSON.
        /// </summary>
        private static string Describe(object? value) => value switch
        {
            null => "nothing",
            string text => $"the text \"{text}\"",
            JsonArray => "a list",
            JsonObject => "an object",
            bool flag => flag ? "true" : "false",
            IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };

        /// <summary>
        /// An empty place means that the fault concerns the table as a whole.
        /// </summary>
        private void Fault(string place, string problem) => Faults.Add(new ContentFault(File, place, problem));
    }
}
