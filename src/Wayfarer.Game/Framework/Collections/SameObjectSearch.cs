using System.Runtime.InteropServices;

namespace Wayfarer.Core;

/// <summary>
/// Finds an object in a list by identity. The list's own search asks each element whether it equals the one sought,
/// which reads every element that it passes; comparing references reads only the list.
/// </summary>
internal static class SameObjectSearch
{
    /// <summary>The place of the first occurrence of <paramref name="item"/>, or -1.</summary>
    public static int IndexOfSame<T>(this List<T> list, T item) where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }

        return -1;
    }

    /// <summary>The place of the last occurrence of <paramref name="item"/>, or -1.</summary>
    public static int LastIndexOfSame<T>(this List<T> list, T item) where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }

        return -1;
    }

    /// <summary>Takes out the first occurrence of <paramref name="item"/>, and answers whether there was one.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        var index = list.IndexOfSame(item);
        if (index < 0)
            return false;
        list.RemoveAt(index);
        return true;
    }
}
