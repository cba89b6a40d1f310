/*
 * Decides once per T whether a table can become a collection, a record or an interface proxy, and
 * carries that out. Collections are recognised by type and read by TableReader. Records are filled
 * member by member, and interfaces get a TableProxy over the live table. Callers ask Accepts or
 * FitOf before they call Read.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>Chooses how a script's table becomes a <typeparamref name="T"/>, if it can.</summary>
internal static class TableConversion<T>
{
    /// <summary>
    /// Null means that T is no known collection, which leaves the record and the proxy.
    /// </summary>
    private static readonly Func<LuaState, int, object>? ReadCollection = FindCollectionReader(typeof(T));

    // Scene objects and assets have a life of their own, which a table cannot give them.
    private static readonly bool IsRecord = typeof(T).IsValueType
        || (!typeof(T).IsAbstract && !typeof(T).IsAssignableTo(typeof(HostObject))
            && typeof(T).GetConstructor(Type.EmptyTypes) is not null);

    /// <summary>
    /// A collection may be of any item type, but a record or interface must also be one that the
    /// state's surface counts as its own.
    /// </summary>
    public static bool Accepts(LuaState state, int index) =>
        AnyValue.TypeOf(state, index) == typeof(LuaTable)
        && (ReadCollection is not null || ((IsRecord || typeof(T).IsInterface) && state.Surface.IsOwn(typeof(T))));

    public static Fit FitOf(LuaState state, int index)
    {
        if (!Accepts(state, index))
            return Fit.None;

        // A record would ignore the items of a sequence.
        return ReadCollection is null && lua_rawlen(state.Thread, index) > 0 ? Fit.Coerced : Fit.Converted;
    }

    /// <summary>
    /// Expects that Accepts was true: whatever is neither collection nor record is taken for an
    /// interface.
    /// </summary>
    public static T Read(LuaState state, int index)
    {
        // A table may contain itself.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (ReadCollection is not null)
            return (T)ReadCollection(state, index);

        return (T)(IsRecord
            ? TableReader.Record(state, index, typeof(T))
            : TableProxy.Create(typeof(T), new LuaTable(state, index)));
    }

    private static Func<LuaState, int, object>? FindCollectionReader(Type type)
    {
        if (type == typeof(Hashtable) || type == typeof(IDictionary))
            return TableReader.Hashtable;
        // Only one-dimensional arrays that start at zero match, so int[,] is not a collection
        // here.
        if (type.IsSZArray)
            return Reader(nameof(TableReader.Array), type.GetElementType()!);

        // IReadOnlyList<int> has one type argument and can hold a List<int>, so it is read as a
        // list. HashSet<int> cannot, and gives null.
        return type.GenericTypeArguments switch
        {
            [var item] when Is(typeof(List<>), item) => Reader(nameof(TableReader.List), item),
            [var key, var value] when Is(typeof(Dictionary<,>), key, value) =>
                Reader(nameof(TableReader.Dictionary), key, value),
            _ => null,
        };

        bool Is(Type collection, params Type[] items) => type.IsAssignableFrom(collection.MakeGenericType(items));
    }

    /// <summary>
    /// Finds the method by name alone, so these TableReader methods must not be overloaded. The
    /// delegate may return object because each of them returns a reference type.
    /// </summary>
    private static Func<LuaState, int, object> Reader(string name, params Type[] items) =>
        typeof(TableReader).GetMethod(name, BindingFlags.Public | BindingFlags.Static)!
            .MakeGenericMethod(items)
            .CreateDelegate<Func<LuaState, int, object>>();
}
