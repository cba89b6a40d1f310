namespace Wayfarer.Tables;

/// <summary>
/// Checks the design tables, as a game's scripts define them, against the client's row classes: every column known
/// and of its kind, every id that a row names present in its table, every named asset in the package. It reads what
/// the scripts' table modules answer: a list of rows, or a table with the list under "rows". A module may also name,
/// under "script_columns", the columns that only the scripts read, each with true or with the key of the asset that
/// it names, "%s" standing for the name.
/// </summary>
public sealed class TableAudit
{
    private const string TableFolder = "config/";
    private const string TablePrefix = "tb_";
    private const string ScriptExtension = ".lua";
    private const string ScriptColumnsField = "script_columns";
    private const string RowsField = "rows";
    private const string NamePlaceholder = "%s";

    /// <summary>
    /// The seconds that one table module may run. A table takes milliseconds, and a loop that never ends would
    /// otherwise hold up the pack without a word.
    /// </summary>
    public const int LongestRun = 5;

    // The error names the line that the module had reached.
    private static readonly string RanTooLong = $"it ran for more than {LongestRun} s, as if it never ends";

    private readonly Func<string, bool> _hasAsset;
    private readonly List<ContentFault> _faults = [];
    private readonly Dictionary<string, HashSet<long>> _idsByTable = [];
    private readonly HashSet<string> _unread = [];
    private readonly List<(string File, string Place, string[] Tables, long Id)> _references = [];

    private TableAudit(Func<string, bool> hasAsset) => _hasAsset = hasAsset;

    /// <summary>
    /// Runs each table module of a game's scripts, "config/tb_*.lua", on a Lua state of its own, and checks what it
    /// answers. A module may require other modules of the scripts.
    /// </summary>
    /// <param name="scripts">The scripts, keyed by their path below the scripts' folder.</param>
    /// <param name="assets">The package, against which named assets are checked.</param>
    /// <param name="rowsNamedElsewhere">
    /// Rows that other files name, such as the objects of a map, with their places. Those of a table that the scripts
    /// do not define are left alone, as the scripts may serve its rows otherwise.
    /// </param>
    public static List<ContentFault> OfScripts(
        IReadOnlyList<PackageEntry> scripts, IAssetSource assets,
        IReadOnlyList<(string File, string Place, string Table, long Id)>? rowsNamedElsewhere = null)
    {
        var byModule = scripts.ToDictionary(script => ModuleOf(script.Key), StringComparer.Ordinal);
        using var lua = new LuaState(new ScriptSurface(typeof(TableAudit).Assembly));
        lua.AddLoader((ref name) => byModule.GetValueOrDefault(name)?.Bytes);
        using var require = lua.Global.Get<LuaFunction>("require")!;

        var audit = new TableAudit(key => assets.ReadBytes(key) is not null);
        foreach (var script in scripts.Where(IsTable))
        {
            var file = $"scripts/{script.Key}";
            var tableName = System.IO.Path.GetFileNameWithoutExtension(script.Key);
            try
            {
                lua.SetTimeLimit(TimeSpan.FromSeconds(LongestRun), RanTooLong);
                var answer = require.Call(ModuleOf(script.Key));
                if (answer is [LuaTable module, ..])
                    audit.Add(file, tableName, module);
                else
                {
                    audit._unread.Add(tableName);
                    audit._faults.Add(new ContentFault(file, "", "it must answer a table of rows"));
                }
                DisposeTables(answer);
            }
            catch (LuaException error)
            {
                // Its rows are unknown, so the rows that name them are not at fault for it.
                audit._unread.Add(tableName);
                // The stack would only show the packer's way in.
                var message = error.Message.Split("\nstack traceback:")[0];
                var fault = BrokenModuleIn(message) is { } broken
                    ? ContentFault.OfScriptError($"scripts/{broken.Key}", ModuleOf(broken.Key), message)
                    : ContentFault.OfScriptError(file, ModuleOf(script.Key), message);
                if (!audit._faults.Contains(fault))
                    audit._faults.Add(fault);
            }
            finally
            {
                lua.ClearTimeLimit();
            }
        }

        foreach (var (file, place, table, id) in rowsNamedElsewhere ?? [])
        {
            if (audit._idsByTable.ContainsKey(table) || audit._unread.Contains(table))
                audit._references.Add((file, place, [table], id));
        }

        return audit.Faults();

        static bool IsTable(PackageEntry script) =>
            script.Key.StartsWith(TableFolder + TablePrefix, StringComparison.Ordinal) &&
            script.Key.EndsWith(ScriptExtension, StringComparison.Ordinal) &&
            !script.Key[TableFolder.Length..].Contains('/');

        static string ModuleOf(string key) => key[..^ScriptExtension.Length].Replace('/', '.');

        // A module that every table requires, such as the schema, and that cannot even be read, is the one fault of all
        // of them, at its own line; an error that it raises while it runs may be any table's, and stays that table's.
        PackageEntry? BrokenModuleIn(string message)
        {
            var end = message.IndexOf(':', StringComparison.Ordinal);
            if (end <= 0 || byModule.GetValueOrDefault(message[..end]) is not { } module || IsTable(module))
                return null;
            try
            {
                lua.Load(module.Bytes, module.Key).Dispose();
                return null;
            }
            catch (LuaException)
            {
                return module;
            }
        }
    }

    /// <summary>What a table module answers: its file, the table's name and the module's value.</summary>
    private void Add(string file, string tableName, LuaTable module)
    {
        if (!CfgTables.ByName.TryGetValue(tableName, out var table))
        {
            _faults.Add(new ContentFault(
                file, "", $"the client has no table {tableName}{Spelling.NearestHint(tableName, CfgTables.ByName.Keys)}"));
            return;
        }

        using var listed = module.Get<LuaTable?>(RowsField);
        var rows = listed ?? module;
        using var scriptColumns = module.Get<LuaTable?>(ScriptColumnsField);
        var ownColumns = scriptColumns?.Pairs<string, object?>().ToDictionary(pair => pair.Key, pair => pair.Value)
            ?? [];
        var ids = _idsByTable[tableName] = [];
        var columns = CfgTables.ColumnsOf(table);
        for (var place = 1; place <= rows.Length; place++)
        {
            using var row = rows.Get<LuaTable?>(place);
            if (row is null)
            {
                _faults.Add(new ContentFault(file, $"entry {place}", "a row must be a table"));
                continue;
            }

            var values = row.Pairs<string, object?>().ToDictionary(pair => pair.Key, pair => pair.Value);
            var label = values.GetValueOrDefault("id") is long id ? $"row {id}" : $"entry {place}";
            if (values.GetValueOrDefault("id") is long rowId && !ids.Add(rowId))
                _faults.Add(new ContentFault(file, label, "another row has this id"));
            new RowCheck(this, file, label, values, ownColumns).Run(columns);
            DisposeTables(values.Values);
        }

        DisposeTables(ownColumns.Values);
    }

    /// <summary>Every fault found, once the ids that rows name have been looked up in the tables that were added.</summary>
    private List<ContentFault> Faults()
    {
        foreach (var (file, place, tables, id) in _references)
        {
            if (!tables.Any(_unread.Contains) && !tables.Any(table => _idsByTable.GetValueOrDefault(table)?.Contains(id) == true))
                _faults.Add(new ContentFault(file, place, $"no row {id} in {string.Join(" or ", tables)}"));
        }

        _references.Clear();
        return [.. _faults];
    }

    private static void DisposeTables(IEnumerable<object?> values)
    {
        foreach (var value in values)
            (value as LuaTable)?.Dispose();
    }

    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        string text => $"the text \"{text}\"",
        LuaTable => "a table",
        bool flag => flag ? "true" : "false",
        double number => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>One row against its row class.</summary>
    private sealed record RowCheck(
        TableAudit Audit, string File, string Label, Dictionary<string, object?> Values,
        Dictionary<string, object?> OwnColumns)
    {
        public void Run(IReadOnlyList<CfgColumn> columns)
        {
            var names = columns.Select(column => column.Name).ToHashSet(StringComparer.Ordinal);
            foreach (var name in Values.Keys.Where(name => !names.Contains(name) && !OwnColumns.ContainsKey(name)))
            {
                Fault(name, $"the client has no such column{Spelling.NearestHint(name, names)}; one that only the " +
                    $"scripts read is listed in \"{ScriptColumnsField}\"");
            }

            foreach (var column in columns)
                Check(column, Values.GetValueOrDefault(column.Name));
            foreach (var (name, pattern) in OwnColumns)
            {
                if (pattern is string key && Values.GetValueOrDefault(name) is string { Length: > 0 } value)
                    CheckAsset(name, key.Replace(NamePlaceholder, value, StringComparison.Ordinal));
            }
        }

        private void Check(CfgColumn column, object? value)
        {
            if (column.IsWholeNumber)
            {
                if (value is null)
                    Fault(column.Name, "it is missing, and the client needs a whole number here");
                else if (WholeNumber(column, column.Name, value) is { } id)
                    Refer(column, column.Name, id);
            }
            else if (column.Type == typeof(string))
            {
                if (value is not (null or string))
                    Fault(column.Name, $"it must be a text, not {Describe(value)}");
                else if (column.Asset is AssetKind.MapData && value is string { Length: > 0 } map)
                    CheckAsset(column.Name, BattleAssets.KeyOf(AssetKind.MapData, map), $"map maps/{map}.map");
                else if (column.Asset is { } kind && value is string { Length: > 0 } name)
                    CheckAsset(column.Name, BattleAssets.KeyOf(kind, name));
            }
            else if (value is not (null or LuaTable))
            {
                Fault(column.Name, $"it must be a list, such as {{ 1, 2 }}, not {Describe(value)}");
            }
            else if (value is LuaTable list)
            {
                CheckList(column, list);
            }
        }

        private void CheckList(CfgColumn column, LuaTable list)
        {
            var items = list.Pairs<long, object?>();
            foreach (var (index, item) in items)
            {
                var place = $"{column.Name}[{index}]";
                if (column.Type == typeof(string[]))
                {
                    if (item is not string)
                        Fault(place, $"it must be a text, not {Describe(item)}");
                }
                else if (WholeNumber(column, place, item) is { } id)
                {
                    Refer(column, place, id);
                }
            }

            DisposeTables(items.Select(item => item.Value));
        }

        private long? WholeNumber(CfgColumn column, string place, object? value)
        {
            bool fits(long number) => column.Type == typeof(long) || number is >= int.MinValue and <= int.MaxValue;
            switch (value)
            {
                case long number when fits(number):
                    return number;
                case long number:
                    Fault(place, $"{number} is too large for a whole number of the client");
                    return null;
                case double number when number == Math.Floor(number) && fits((long)number):
                    return (long)number;
                case double number:
                    Fault(place, $"{Describe(number)} is not a whole number");
                    return null;
                default:
                    Fault(place, $"it must be a whole number, not {Describe(value)}");
                    return null;
            }
        }

        private void Refer(CfgColumn column, string place, long id)
        {
            if (column.RefersTo.Length > 0 && id != 0)
                Audit._references.Add((File, $"{Label}, {place}", column.RefersTo, id));
        }

        /// <param name="source">What the author writes, where the key is of a file that the packer makes of it.</param>
        private void CheckAsset(string place, string key, string? source = null)
        {
            if (!Audit._hasAsset(key))
                Fault(place, source is null ? $"no {KindOf(key)} {key}" : $"no {source}, which would give {key}");
        }

        private static string KindOf(string key) => System.IO.Path.GetExtension(key) switch
        {
            ".prefab" => "template",
            ".png" => "picture",
            ".wav" or ".ogg" => "sound",
            _ => "asset",
        };

        private void Fault(string place, string problem) =>
            Audit._faults.Add(new ContentFault(File, $"{Label}, {place}", problem));
    }
}
