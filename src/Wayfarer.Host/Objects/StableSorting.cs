namespace Wayfarer.Host;

/// <summary>Sorts short lists in place and without garbage, where <c>List.Sort</c> would shuffle equals.</summary>
internal static class StableSorting
{
    /// <summary>Sorts by a rising key; items with equal keys keep their order.</summary>
    public static void SortStably<T>(this List<T> items, Func<T, double> keyOf)
    {
        for (var i = 1; i < items.Count; i++)
        {
            for (var j = i; j > 0 && keyOf(items[j - 1]) > keyOf(items[j]); j--)
                (items[j], items[j - 1]) = (items[j - 1], items[j]);
        }
    }
}
