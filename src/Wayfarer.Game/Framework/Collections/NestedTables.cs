namespace Wayfarer.Core;

/// <summary>Reads and writes of dictionaries of containers: a missing level is "nothing there".</summary>
internal static class NestedTables
{
    public static TValue? At<TKey, TValue>(this Dictionary<TKey, TValue>? table, TKey key)
        where TKey : notnull
        where TValue : class =>
        table is not null && table.TryGetValue(key, out var value) ? value : null;

    public static TValue Ensure<TKey, TValue>(this Dictionary<TKey, TValue> table, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        if (!table.TryGetValue(key, out var value))
            table[key] = value = new TValue();
        return value;
    }

    /// <summary>The same, with a maker for the missing value, such as a table with a comparer of its own.</summary>
    public static TValue Ensure<TKey, TValue>(this Dictionary<TKey, TValue> table, TKey key, Func<TValue> make)
        where TKey : notnull
    {
        if (!table.TryGetValue(key, out var value))
            table[key] = value = make();
        return value;
    }

    /// <summary>The elements of every list of a table, list after list.</summary>
    public static IEnumerable<T> Flatten<TKey, T>(this Dictionary<TKey, List<T>>? table) where TKey : notnull =>
        table?.Values.SelectMany(list => list) ?? [];
}
