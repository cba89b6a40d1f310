using System.Collections;

namespace Wayfarer.Host.Lua;

/// <summary>
/// Indexing, <c>#</c> and <c>pairs</c> on host objects. Lists and arrays count from 0, as in the host.
/// </summary>
internal static class CollectionAccess
{
    public static HostFunction? Getter(ScriptSurface surface, Type type)
    {
        if (Indexer(surface, type, "get_Item", arrayMethod: "Get") is not { } indexer)
            return null;

        var isDictionary = type.IsAssignableTo(typeof(IDictionary));
        var keyType = isDictionary && type.GenericTypeArguments is [var key, _] ? key : null;
        return state =>
        {
            // A name that is no member, and a key that a dictionary lacks, read as nil as they do in a table.
            if (indexer.BestFit(state, 2) is not { } overload || (keyType is not null && !HasKey(state, keyType)))
                return 0;
            return overload.Call(state, 2);
        };
    }

    /// <summary>Answers whether the indexer took the key: a name that it cannot take is a misspelt member.</summary>
    public static HostFunction? Setter(ScriptSurface surface, Type type)
    {
        if (Indexer(surface, type, "set_Item", arrayMethod: "Set") is not { } indexer)
            return null;

        var isDictionary = type.IsAssignableTo(typeof(IDictionary));
        return state =>
        {
            if (!isDictionary && lua_type(state.Thread, 2) == LuaKind.String && indexer.BestFit(state, 3) is null)
                return 0;

            indexer.Call(state);
            lua_pushboolean(state.Thread, 1);
            return 1;
        };
    }

    public static int Count(LuaState state)
    {
        var items = (IEnumerable)AnyValue.Read(state, 1)!;
        lua_pushinteger(state.Thread, items is ICollection counted ? counted.Count : items.Cast<object>().Count());
        return 1;
    }

    /// <summary>Walks a snapshot, so the loop's body is free to change the collection.</summary>
    public static int Pairs(LuaState state)
    {
        var items = (IEnumerable)AnyValue.Read(state, 1)!;
        state.Prelude.Begin(Helper.Iterate);
        lua_createtable(state.Thread, 0, 0);
        var length = 0;
        foreach (var (key, value) in Entries(items))
        {
            AnyValue.Push(state, key);
            lua_rawseti(state.Thread, -2, ++length);
            AnyValue.Push(state, value);
            lua_rawseti(state.Thread, -2, ++length);
        }

        state.Call(arguments: 1, results: 1);
        return 1;
    }

    private static IEnumerable<(object Key, object? Value)> Entries(IEnumerable items) =>
        items is IDictionary dictionary
            ? dictionary.Keys.Cast<object>().Select(key => (key, dictionary[key]))
            : items.Cast<object?>().Select((item, index) => ((object)index, item));

    private static OverloadSet? Indexer(ScriptSurface surface, Type type, string accessor, string arrayMethod)
    {
        var overloads = new OverloadSet(
            type.IsSZArray ? [type.GetMethod(arrayMethod)!] : surface.Methods(type, accessor, isStatic: false));
        return overloads.IsEmpty ? null : overloads;
    }

    private static bool HasKey(LuaState state, Type keyType) =>
        Converter.For(keyType).ReadBoxed(state, 2) is { } key && ((IDictionary)AnyValue.Read(state, 1)!).Contains(key);
}
