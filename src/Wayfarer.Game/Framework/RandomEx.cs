namespace Wayfarer.Core;

/// <summary>Random selection on the host's random source: distinct values, subsets and picks by weight.</summary>
public static class RandomEx
{
    /// <summary>
    /// Writes up to <paramref name="count"/> distinct values over the start of <paramref name="data"/>. They count
    /// from 0: only the width of the range matters.
    /// </summary>
    public static List<int> DiffRange(int from, int to, int count, [NotNull] ref List<int>? data)
    {
        data ??= [];
        var candidates = to - from;
        for (var i = 0; i < Math.Min(count, candidates); i++)
        {
            var value = NthUnused(Rng.Range(0, candidates - i), data, i);
            if (i < data.Count)
                data[i] = value;
            else
                data.Add(value);
        }

        return data;
    }

    /// <summary>Thins <paramref name="output"/>, which the caller filled from the input, to a random subset.</summary>
    public static int DiffRange<T>(ref List<T> input, int count, [AllowNull] ref List<T> output)
    {
        ArgumentNullException.ThrowIfNull(input);
        return Thin(output ??= [], count);
    }

    /// <inheritdoc cref="DiffRange{T}(ref List{T}, int, ref List{T})"/>
    public static int DiffRange<T>(ref T[] input, int count, [AllowNull] ref List<T> output)
    {
        ArgumentNullException.ThrowIfNull(input);
        return Thin(output ??= [], count);
    }

    /// <summary>Picks by weight and answers the index, or -1 if the lists are missing, empty or unequal.</summary>
    public static int WeightedRange<T>(List<T>? data, List<int>? weight, int total, out T? result)
    {
        result = default;
        if (data is null || weight is null || weight.Count == 0 || data.Count != weight.Count)
            return -1;

        var index = DrawIndex(weight, total);
        result = data[index];
        return index;
    }

    public static T? WeightedRange<T>(T[]? data, int[]? weight) =>
        data is null || weight is null || weight.Length == 0 || data.Length != weight.Length
            ? default
            : data[DrawIndex(weight, Sum(weight))];

    /// <summary>Moves entries picked by weight from the two lists to the output, and answers its length.</summary>
    public static int WeightedDiffRange<T>(List<T>? data, List<int> weight, ref List<T> output, int needCount)
    {
        for (var i = 0; i < needCount; i++)
        {
            var index = WeightedRange(data, weight, Sum(weight), out var picked);
            if (index < 0)
                break;

            output.Add(picked!);
            data!.RemoveAt(index);
            weight.RemoveAt(index);
        }

        return output.Count;
    }

    private static int NthUnused(int n, List<int> used, int usedCount)
    {
        for (var value = 0; ; value++)
        {
            if (used.IndexOf(value, 0, usedCount) < 0 && n-- == 0)
                return value;
        }
    }

    private static int Thin<T>(List<T> list, int count)
    {
        while (list.Count > count)
            list.RemoveAt(Rng.Range(0, list.Count));
        return list.Count;
    }

    private static int DrawIndex(IReadOnlyList<int> weights, int total)
    {
        var draw = Rng.Range(0, total);
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            // "At least" gives the first entry one chance more and the last one fewer. Tables may be tuned to that.
            sum += weights[i];
            if (sum >= draw)
                return i;
        }

        return 0;
    }

    private static int Sum(IReadOnlyList<int> weights)
    {
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
            sum += weights[i];
        return sum;
    }
}
