/*
 * Copies the contents of a script's table into new host objects. List walks the keys from 1 to the
 * table's length, and Array is built on it. Dictionary and Hashtable rest on Pairs, which lets a
 * Lua helper flatten the table first, while Record asks for each member by name. Each method works
 * in a stack scope of its own and needs a table index counted from the bottom, since its pushes
 * would shift a relative one. Conversion errors name the field concerned.
 */
using System.Collections;
using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>Builds host collections and records from the table at a stack index.</summary>
internal static class TableReader
{
    public static List<T> List<T>(LuaState state, int table)
    {
        using var scope = state.Enter();
        var length = state.LengthOf(table);
        var items = new List<T>();
        for (var key = 1; key <= length; key++)
        {
            lua_pushinteger(state.Thread, key);
            state.ReplaceKeyWithValue(table);
            // A nil within the length goes through the strict Read: it becomes null in a list of
            // strings, but is an error in a list of int.
            items.Add(Converter<T>.Instance.ReadField(state, scope.Top + 1, key));
            state.Pop();
        }

        return items;
    }

    public static T[] Array<T>(LuaState state, int table) => [.. List<T>(state, table)];

    /// <summary>
    /// No key is skipped, so one that does not convert to TKey is an error. Two keys that convert
    /// to the same TKey, such as 1 and "1" for int, make the constructor throw.
    /// </summary>
    public static Dictionary<TKey, TValue> Dictionary<TKey, TValue>(LuaState state, int table) where TKey : notnull =>
        new(Pairs<TKey, TValue>(state, table, skipOtherKeys: false));

    public static Hashtable Hashtable(LuaState state, int table) => new(Dictionary<object, object>(state, table));

    public static List<KeyValuePair<TKey, TValue>> Pairs<TKey, TValue>(LuaState state, int table, bool skipOtherKeys)
    {
        using var scope = state.Enter();
        state.Prelude.Begin(Helper.Entries);
        lua_pushvalue(state.Thread, table);
        state.Call(arguments: 1, results: 2);

        // From here the slots are the flat table, the count, and then the key and value of the
        // current entry.
        var flat = scope.FirstResult;
        var count = Converter<int>.Instance.Read(state, flat + 1);
        var (keyIndex, valueIndex) = (flat + 2, flat + 3);
        var pairs = new List<KeyValuePair<TKey, TValue>>(count);
        for (var entry = 1; entry <= count; entry++)
        {
            // Keys and values alternate from 1, so entry 3 has its key at 5 and its value at 6.
            lua_rawgeti(state.Thread, flat, 2 * entry - 1);
            lua_rawgeti(state.Thread, flat, 2 * entry);
            // When other keys are skipped, a key must fit without loss. For string keys, the
            // number 1 is only Coerced and is left out.
            if (!skipOtherKeys || Converter<TKey>.Instance.FitOf(state, keyIndex) > Fit.Coerced)
            {
                var key = Converter<TKey>.Instance.Read(state, keyIndex);
                pairs.Add(new(key, Converter<TValue>.Instance.ReadField(state, valueIndex, key)));
            }

            // Restores the height, so that keyIndex and valueIndex hold for the next entry.
            state.Pop(2);
        }

        return pairs;
    }

    /// <summary>
    /// Fills a new record from the keys named like its members; the other members keep their defaults.
    /// </summary>
    public static object Record(LuaState state, int table, Type type)
    {
        using var scope = state.Enter();
        // A struct record stays boxed until it is filled. SetValue changes this box, whereas an
        // unboxed copy would miss the changes.
        var record = Activator.CreateInstance(type)!;
        foreach (var member in state.Surface.RecordMembers(type))
        {
            state.PushString(member.Name);
            state.ReplaceKeyWithValue(table);
            // A key that is absent reads as nil, so the member keeps the value that its
            // constructor or default gave it.
            if (!state.IsNil(-1))
                Fill(record, member, state, scope.Top + 1);
            state.Pop();
        }

        return record;
    }

    public static LuaException InField(object? key, LuaException mismatch) => new($"field '{key}': {mismatch.Message}");

    /// <summary>
    /// The member's type is known only at run time, hence the boxed converter. The filter leaves
    /// script errors as they are and prefixes others with the member's name.
    /// </summary>
    private static void Fill(object record, MemberInfo member, LuaState state, int index)
    {
        try
        {
            if (member is FieldInfo field)
                field.SetValue(record, Converter.For(field.FieldType).ReadBoxed(state, index));
            else if (member is PropertyInfo property)
                property.SetValue(record, Converter.For(property.PropertyType).ReadBoxed(state, index));
        }
        catch (LuaException mismatch) when (!mismatch.IsFromScript)
        {
            throw InField(member.Name, mismatch);
        }
    }
}
