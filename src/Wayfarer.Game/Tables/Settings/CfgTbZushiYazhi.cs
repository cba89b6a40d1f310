namespace Wayfarer.Tables;

/// <summary>The level-suppression percentages.</summary>
public sealed class CfgTbZushiYazhi() : CfgBase<CfgTbZushiYazhi, CfgTbZushiYazhiRow>("tb_zushi_yazhi")
{
    private const int AgainstMonsters = 2;

    private Dictionary<ZuZhiYaZhiType, CfgTbZushiYazhiRow[]>? _mapYaZhiData;

    [MemberNotNull(nameof(_mapYaZhiData))]
    public void InitYaZhiData() => _mapYaZhiData ??= GetAllRowData().Values
        .GroupBy(row => (ZuZhiYaZhiType)row.type)
        .ToDictionary(rows => rows.Key, rows => rows.ToArray());

    /// <summary>The suppression between players whose grades differ by <paramref name="level"/>.</summary>
    public int GetYazhiPercent(ZuZhiYaZhiType yaZhiType, int level)
    {
        foreach (var row in RowsOf(yaZhiType))
        {
            if (row.jiebie_min <= level && level <= row.jiebie_max)
                return row.damge_percent;
        }
        return 0;
    }

    /// <summary>The suppression between the party and monsters, whatever the difference of grades.</summary>
    public int GetPvEYazhiPercent(ZuZhiYaZhiType yaZhiType)
    {
        foreach (var row in RowsOf(yaZhiType))
        {
            if (row.zhandou_type == AgainstMonsters)
                return row.damge_percent;
        }
        return 0;
    }

    private CfgTbZushiYazhiRow[] RowsOf(ZuZhiYaZhiType yaZhiType)
    {
        InitYaZhiData();
        return _mapYaZhiData.GetValueOrDefault(yaZhiType, []);
    }
}

/// <summary>How much damage changes between sides of different grades.</summary>
public sealed class CfgTbZushiYazhiRow : CfgRowBase
{
    /// <summary>2 marks the row used against monsters.</summary>
    public int zhandou_type { get; init; }

    /// <summary>A <see cref="ZuZhiYaZhiType"/> value.</summary>
    public int type { get; init; }

    public int jiebie_min { get; init; }
    public int jiebie_max { get; init; }
    public int damge_percent { get; init; }
}
