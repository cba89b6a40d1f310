namespace Quibra.Json;

/// <summary>A table of cells under a title row, with an "id" column. Indexes count the data rows from 0.</summary>
public sealed class ConfigTable
{
    public const string IdKey = "id";

    private readonly ConfigRow _row = new();
    private List<List<object?>> _datas = [];
    private List<object?> _title = [];
    private int _idIndex;

    public int Count => Math.Max(_datas.Count - 1, 0);

    /// <summary>Takes new rows, the titles first, and answers whether they have an id column.</summary>
    public bool ResetData(List<List<object?>> rows)
    {
        _datas = rows;
        _title = rows[0];
        for (var i = 1; i < rows.Count; i++)
        {
            if (rows[i].Count != _title.Count)
                Log.Error($"表格第{i}行数据出错，标题数：{_title.Count}，列数：{rows[i].Count}");
        }

        var idIndex = _title.FindIndex(title => (string?)title == IdKey);
        if (idIndex < 0)
        {
            Log.Error("数据表中没有id列！！");
            return false;
        }

        _idIndex = idIndex;
        return true;
    }

    /// <summary>The index of the last row with that id, or a negative number.</summary>
    public int IndexOf(int id)
    {
        var found = -1;
        for (var idx = 0; idx < Count; idx++)
        {
            if (GetId(idx) == id)
                found = idx;
        }

        return found;
    }

    public int GetId(int idx) => idx >= 0 && idx < Count ? JsonCell.ToInt(_datas[idx + 1][_idIndex]) : 0;

    public Dictionary<string, object?>? GetRow(int id) => IndexOf(id) is >= 0 and var idx ? GetRowByIndex(idx) : null;

    public Dictionary<string, object?> GetRowByIndex(int idx) => Fill(new ConfigRow(), idx).ToDictionary();

    /// <summary>Fills the table's one shared row, which is valid until the next use.</summary>
    public ConfigRow? UseRow(int id) => IndexOf(id) is >= 0 and var idx ? UseRowByIndex(idx) : null;

    /// <inheritdoc cref="UseRow"/>
    public ConfigRow UseRowByIndex(int idx) => Fill(_row, idx);

    /// <summary>Hands out the shared row, filled with each data row in turn.</summary>
    public IEnumerable<ConfigRow> Iterate()
    {
        var count = Count;
        for (var idx = 0; idx < count; idx++)
            yield return UseRowByIndex(idx);
    }

    private ConfigRow Fill(ConfigRow row, int idx)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(idx);
        var cells = _datas[idx + 1];
        row.Clear();
        for (var column = 0; column < _title.Count; column++)
            row.Add((string)_title[column]!, cells[column]);
        return row;
    }
}
