using System.Reflection;

namespace Wayfarer.Tables;

/// <summary>
/// Every design table of the client, and who among the rows read so far names a row or an asset that turned out to
/// be missing.
/// </summary>
public static class CfgTables
{
    private static readonly List<ICfgTable> OpenedTables = [];
    private static Dictionary<string, ICfgTable>? _byName;

    /// <summary>Each table by its script name, such as "tb_hero".</summary>
    public static IReadOnlyDictionary<string, ICfgTable> ByName => _byName ??= typeof(CfgTables).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && IsTable(type))
        .Select(type => (ICfgTable)type.GetProperty("instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!
            .GetValue(null)!)
        .ToDictionary(table => table.TableName, StringComparer.Ordinal);

    internal static T Opened<T>(T table) where T : ICfgTable
    {
        OpenedTables.Add(table);
        return table;
    }

    internal static IReadOnlyList<CfgColumn> ColumnsOf(ICfgTable table) => CfgColumn.Of(table.RowClass);

    /// <summary>Logs, beside the message of a missing row, each row read so far that names it.</summary>
    internal static void TellWhoNamed(string tableName, int id) => Tell(
        $"{tableName} {id}",
        column => column.RefersTo.Contains(tableName),
        (column, row) => column.IdsIn(row).Contains(id));

    /// <summary>Logs, beside the message of an asset that failed to load, each row read so far that names it.</summary>
    internal static void TellWhoNamedAsset(string key) => Tell(
        key,
        column => column.Asset is not null,
        (column, row) => column.AssetKeyIn(row) == key);

    private static void Tell(string missing, Func<CfgColumn, bool> canName, Func<CfgColumn, CfgRowBase, bool> names)
    {
        // A lookup may open a table, so the list is walked by index.
        for (var i = 0; i < OpenedTables.Count; i++)
        {
            var table = OpenedTables[i];
            var columns = ColumnsOf(table).Where(canName).ToList();
            if (columns.Count == 0)
                continue;
            foreach (var row in table.CachedRows.ToList())
            {
                foreach (var column in columns.Where(column => names(column, row)))
                    Log.Warning($"{missing} is named by {table.TableName} row {row.id}, column {column.Name}.");
            }
        }
    }

    private static bool IsTable(Type type)
    {
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            if (ancestor.IsGenericType && ancestor.GetGenericTypeDefinition() == typeof(CfgBase<,>))
                return true;
        }

        return false;
    }
}
