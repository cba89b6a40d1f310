namespace Wayfarer.Tables;

/// <summary>What every design table shares, whatever its row class.</summary>
public interface ICfgTable
{
    /// <summary>The name under which the scripts keep it, such as "tb_hero".</summary>
    string TableName { get; }

    Type RowClass { get; }

    IEnumerable<CfgRowBase> CachedRows { get; }
}
