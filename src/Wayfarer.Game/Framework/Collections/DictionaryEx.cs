/*
 * Extension methods that spare callers the separate lookup before each use. Adding to a container
 * goes through Ensure, which stores a new one for a missing key, and a deeper overload resolves
 * its first key and hands the rest to the overload one level below. The Total methods number the
 * elements of all lists from 0 in the dictionary's enumeration order. Those that take an index
 * find its place through Locate, so an index holds only until the dictionary or one of its lists
 * changes.
 */
namespace Wayfarer.Core;

/// <summary>
/// Helpers for dictionaries of lists, stacks, counters and further dictionaries. Adding creates the missing levels;
/// nothing else does, and a container that becomes empty stays.
/// </summary>
public static class DictionaryEx
{
    /// <summary>
    /// A created value is stored before it is handed out, so what the caller then puts into a new
    /// container shows in the dictionary.
    /// </summary>
    public static void GetOrCreate<T1, T2>(this Dictionary<T1, T2> dic, T1 key, out T2 value)
        where T1 : notnull where T2 : new() => value = dic.Ensure(key);

    /// <summary>
    /// With value types a missing key looks like a stored default: for int, both give 0.
    /// </summary>
    public static Tvalue? SafeGet<Tkey, Tvalue>(this Dictionary<Tkey, Tvalue> dic, Tkey t) where Tkey : notnull =>
        dic.TryGetValue(t, out var value) ? value : default;

    /// <summary>
    /// A missing key counts as 0: adding 3 stores 3, and adding -5 after that stores -2.
    /// </summary>
    public static void AddOrCreat<T>(this Dictionary<T, int> dic, T t, int value) where T : notnull =>
        dic[t] = dic.SafeGet(t) + value;

    /// <summary>
    /// A missing key stays missing instead of gaining a negative count. A present one has no floor:
    /// 2 less 5 stores -3, and a count that reaches 0 keeps its key.
    /// </summary>
    public static void SafeSub<T>(this Dictionary<T, int> dic, T t, int value) where T : notnull
    {
        if (dic.TryGetValue(t, out var count))
            dic[t] = count - value;
    }

    public static void SafeAdd<T1, T2>(this Dictionary<T1, List<T2>> dic, T1 key1, T2 value) where T1 : notnull =>
        dic.Ensure(key1).Add(value);

    public static void SafeAdd<T1, T2, T3>(
        this Dictionary<T1, Dictionary<T2, List<T3>>> dic, T1 key1, T2 key2, T3 value)
        where T1 : notnull where T2 : notnull => dic.Ensure(key1).SafeAdd(key2, value);

    public static void SafeAdd<T1, T2, T3, T4>(
        this Dictionary<T1, Dictionary<T2, Dictionary<T3, List<T4>>>> dic, T1 key1, T2 key2, T3 key3, T4 value)
        where T1 : notnull where T2 : notnull where T3 : notnull => dic.Ensure(key1).SafeAdd(key2, key3, value);

    /// <summary>
    /// Takes out only the first equal element. A missing key or element changes nothing, and the
    /// caller is not told.
    /// </summary>
    public static void SafeRemove<T1, T2, T3>(
        this Dictionary<T1, Dictionary<T2, List<T3>>> dic, T1 key1, T2 key2, T3 value)
        where T1 : notnull where T2 : notnull => dic.SafeGet(key1)?.SafeGet(key2)?.Remove(value);

    public static void SafeRemove<T1, T2, T3, T4>(
        this Dictionary<T1, Dictionary<T2, Dictionary<T3, List<T4>>>> dic, T1 key1, T2 key2, T3 key3, T4 value)
        where T1 : notnull where T2 : notnull where T3 : notnull => dic.SafeGet(key1)?.SafeRemove(key2, key3, value);

    public static void SafePush<T1, T2>(this Dictionary<T1, Stack<T2>> dic, T1 key, T2 value) where T1 : notnull =>
        dic.Ensure(key).Push(value);

    public static void SafePush<T1, T2, T3>(
        this Dictionary<T1, Dictionary<T2, Stack<T3>>> dic, T1 key1, T2 key2, T3 value)
        where T1 : notnull where T2 : notnull => dic.Ensure(key1).SafePush(key2, value);

    public static bool TryPop<T1, T2>(this Dictionary<T1, Stack<T2>> dic, T1 key1, [MaybeNullWhen(false)] out T2 value)
        where T1 : notnull
    {
        // Assigned first because the test below may stop before the stack's TryPop sets it. An
        // empty stack answers false, just as a missing key does.
        value = default;
        return dic.TryGetValue(key1, out var stack) && stack.TryPop(out value);
    }

    public static bool TryPop<T1, T2, T3>(
        this Dictionary<T1, Dictionary<T2, Stack<T3>>> dic, T1 key1, T2 key2, [MaybeNullWhen(false)] out T3 value)
        where T1 : notnull where T2 : notnull
    {
        value = default;
        return dic.TryGetValue(key1, out var inner) && inner.TryPop(key2, out value);
    }

    /// <summary>The length of all the lists, which the other Total operations treat as one sequence.</summary>
    public static int TotalCount<T1, T2>(this Dictionary<T1, List<T2>> dic) where T1 : notnull
    {
        var total = 0;
        foreach (var list in dic.Values)
            total += list.Count;
        return total;
    }

    /// <summary>
    /// Beyond the end this gives the default key, which for int is 0 and may also be a real key;
    /// TryTotalSafeGet tells the two cases apart.
    /// </summary>
    public static T1? TotalSafeGetKey<T1, T2>(this Dictionary<T1, List<T2>> dic, int index) where T1 : notnull =>
        dic.Locate(index, out var key, out _) is null ? default : key;

    public static bool TryTotalSafeGet<T1, T2>(this Dictionary<T1, List<T2>> dic, int index,
        [MaybeNullWhen(false)] out T1 key, [MaybeNullWhen(false)] out T2 value) where T1 : notnull
    {
        value = default;
        if (dic.Locate(index, out key, out var position) is not { } list)
            return false;

        if (position < 0)
            Log.Info("1111");
        value = list[position];
        return true;
    }

    public static void TotalSafeRemove<T1, T2>(this Dictionary<T1, List<T2>> dic, int index) where T1 : notnull
    {
        // Later elements move down one place, so a caller that removes several by index should
        // begin with the highest.
        if (dic.Locate(index, out _, out var position) is { } list)
            list.RemoveAt(position);
    }

    /// <summary>The list that holds a position of the whole sequence, or null beyond its end.</summary>
    private static List<T2>? Locate<T1, T2>(this Dictionary<T1, List<T2>> dic, int index, out T1 key, out int position)
        where T1 : notnull
    {
        // Each list passed takes its length off the position. With lists of 2, 0 and 3 elements,
        // index 3 becomes 1 after the first, stays 1 after the empty one, and is then below 3: the
        // result is the third list, position 1.
        position = index;
        foreach (var entry in dic)
        {
            key = entry.Key;
            if (position < entry.Value.Count)
                return entry.Value;
            position -= entry.Value.Count;
        }

        // Needed after the loop, where the key is unset for an empty dictionary and otherwise
        // still that of the last entry.
        key = default!;
        return null;
    }
}
