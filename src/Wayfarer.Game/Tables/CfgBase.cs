using System.IO;
using System.Text.Json.Nodes;

namespace Wayfarer.Tables;

/// <summary>A design table whose rows are pulled from the scripts on first use and kept for the process.</summary>
public abstract class CfgBase<TTable, TRow>(string tableName) : ICfgTable
    where TTable : CfgBase<TTable, TRow>, new()
    where TRow : CfgRowBase, new()
{
    private const int RowCountKey = 1;
    private const int RowsKey = 2;

    private static TTable? _instance;

    private bool _isInitAllTb;

    public static TTable instance => _instance ??= CfgTables.Opened(new TTable());

    public Dictionary<int, TRow> rowDataDic { get; private set; } = [];

    /// <summary>The rows cached so far, in the order in which they arrived.</summary>
    public Dictionary<int, TRow>.ValueCollection datas => rowDataDic.Values;

    string ICfgTable.TableName => tableName;

    Type ICfgTable.RowClass => typeof(TRow);

    IEnumerable<CfgRowBase> ICfgTable.CachedRows => rowDataDic.Values;

    /// <summary>The row of an id. Id 0 means "none"; any other id that the scripts lack is also logged.</summary>
    public TRow? GetRowData(int id, bool isEditor = false)
    {
        if (rowDataDic.TryGetValue(id, out var cached))
            return cached;
        if (id == 0 || isEditor)
            return null;

        using var reply = Lua4CS.GetLuaConfigTable(tableName, id);
        if (reply is null)
        {
            LoggerHelper.Error($"表{tableName} id:{id}找不到", false); // levelled and stamped, by design
            CfgTables.TellWhoNamed(tableName, id);
            return null;
        }

        var row = ReadRow(reply, id);
        rowDataDic[id] = row;
        return row;
    }

    /// <summary>The whole table. It replaces the cache only once it has been read to the end.</summary>
    public Dictionary<int, TRow> GetAllRowData()
    {
        if (!_isInitAllTb)
        {
            rowDataDic = ReadAllRows();
            _isInitAllTb = true;
        }
        return rowDataDic;
    }

    /// <summary>
    /// Adds the rows of a JSON array to the cache. No table ships as JSON, so by default there are none.
    /// </summary>
    public void Parse(string json = "")
    {
        if (json.Length == 0 || JsonNode.Parse(json) is not JsonArray nodes)
            return;

        foreach (var node in nodes)
        {
            var row = new TRow();
            row.Parse(node);
            row.Clear();
            rowDataDic.TryAdd(row.id, row);
        }
    }

    private Dictionary<int, TRow> ReadAllRows()
    {
        using var reply = Lua4CS.GetLuaConfigTable(tableName) ?? throw Malformed("is nil");
        if (!reply.ContainsKey(RowCountKey))
            throw Malformed("has no row count");

        var count = reply.Get<int>(RowCountKey);
        using var entries = reply.Get<LuaTable?>(RowsKey);
        var rows = new Dictionary<int, TRow>();
        for (var place = 1; place <= count; place++)
        {
            using var entry = entries?.Get<LuaTable?>(place) ?? throw Malformed($"lacks row {place} of {count}");
            var row = ReadRow(entry, askedId: null);
            rows.TryAdd(row.id, row);
        }
        return rows;
    }

    private TRow ReadRow(LuaTable config, int? askedId)
    {
        var row = new TRow();
        try
        {
            row.ParseLuaTable(config);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"Table {tableName}, row {askedId ?? row.id}: {error.Message}", error);
        }
        return row;
    }

    private InvalidDataException Malformed(string fault) =>
        new($"The scripts' reply for the whole of {tableName} {fault}. It must be {{ count, rows }}.");
}
