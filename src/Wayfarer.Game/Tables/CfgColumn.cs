using System.Reflection;

namespace Wayfarer.Tables;

/// <summary>
/// One column of a row class, which knows how to fill itself from a script table or from JSON, and what its values
/// stand for.
/// </summary>
internal abstract class CfgColumn(PropertyInfo property)
{
    private static readonly Dictionary<Type, CfgColumn[]> ByRowClass = [];

    /// <summary>The columns of a row class in declaration order, inherited ones (and so "id") first.</summary>
    public static CfgColumn[] Of(Type rowClass)
    {
        if (!ByRowClass.TryGetValue(rowClass, out var columns))
        {
            var inherited = rowClass == typeof(CfgRowBase) ? [] : Of(rowClass.BaseType!);
            var own = rowClass.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(property => property.CanWrite)
                .OrderBy(property => property.MetadataToken);
            ByRowClass[rowClass] = columns = [.. inherited, .. own.Select(For)];
        }
        return columns;
    }

    public string Name => property.Name;

    /// <summary>int, long, string, int[] or string[].</summary>
    public Type Type => property.PropertyType;

    public bool IsWholeNumber => Type == typeof(int) || Type == typeof(long);

    /// <summary>The tables whose ids the column holds; empty for a column of plain values.</summary>
    public string[] RefersTo { get; } = property.GetCustomAttribute<RefersToAttribute>()?.Tables ?? [];

    /// <summary>The kind of asset that the column names, if it names one.</summary>
    public AssetKind? Asset { get; } = property.GetCustomAttribute<AssetNameAttribute>()?.Kind;

    /// <summary>The ids that a row holds in this column; none unless it refers to a table.</summary>
    public IEnumerable<int> IdsIn(CfgRowBase row) => RefersTo.Length == 0
        ? []
        : property.GetValue(row) switch
        {
            int id => [id],
            int[] ids => ids,
            _ => [],
        };

    /// <summary>The key of the asset that a row names in this column, or null.</summary>
    public string? AssetKeyIn(CfgRowBase row) =>
        Asset is { } kind && property.GetValue(row) is string { Length: > 0 } name ? BattleAssets.KeyOf(kind, name) : null;

    public abstract void Fill(CfgRowBase row, LuaTable config);

    public abstract void FillFromJson(CfgRowBase row);

    private static CfgColumn For(PropertyInfo property) => property.PropertyType switch
    {
        var type when type == typeof(int) => new Typed<int>(property, (row, key) => row.ParseToInt(key)),
        var type when type == typeof(long) => new Typed<long>(property, (row, key) => row.ParseToLong(key)),
        var type when type == typeof(string) => new Typed<string>(property, (row, key) => row.ParseToString(key)),
        var type when type == typeof(int[]) => new Typed<int[]>(property, (row, key) => row.ParseToIntArray(key)),
        var type when type == typeof(string[]) => new Typed<string[]>(property, (row, key) => row.GetArrayValue(key)),
        _ => throw new NotSupportedException(
            $"Column {property.Name} of {property.DeclaringType} must be int, long, string, int[] or string[]."),
    };

    private sealed class Typed<T>(PropertyInfo column, Func<CfgRowBase, string, T> readJson) : CfgColumn(column)
    {
        private readonly PropertyInfo _property = column;

        public override void Fill(CfgRowBase row, LuaTable config) =>
            _property.SetValue(row, row.ParseFromLuaByKey<T>(config, _property.Name));

        public override void FillFromJson(CfgRowBase row) => _property.SetValue(row, readJson(row, _property.Name));
    }
}
