using System.Reflection;

namespace Wayfarer.Tables;

/// <summary>One column of a row class, which knows how to fill itself from a script table or from JSON.</summary>
internal abstract class CfgColumn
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

    private sealed class Typed<T>(PropertyInfo property, Func<CfgRowBase, string, T> readJson) : CfgColumn
    {
        public override void Fill(CfgRowBase row, LuaTable config) =>
            property.SetValue(row, row.ParseFromLuaByKey<T>(config, property.Name));

        public override void FillFromJson(CfgRowBase row) => property.SetValue(row, readJson(row, property.Name));
    }
}
