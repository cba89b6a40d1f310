namespace Wayfarer.Core;

/// <summary>The way to walk a list that the walk itself may change.</summary>
internal static class ListWalks
{
    /// <summary>The elements from the end to the start; none for a missing list.</summary>
    public static BackwardWalk<T> LastToFirst<T>(this List<T>? list) => new(list);
}
