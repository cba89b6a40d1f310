namespace Wayfarer.Platform;

/// <summary>Version numbers.</summary>
public static class Util
{
    /// <summary>Compares the first <paramref name="num"/> parts as numbers; one that runs out is less.</summary>
    /// <returns>-1, 0 or 1.</returns>
    public static int VersionCompare(string first, string second, int num)
    {
        var (left, right) = (first.Split('.'), second.Split('.'));
        for (var i = 0; i < num; i++)
        {
            if (i >= left.Length || i >= right.Length)
                return left.Length.CompareTo(right.Length);
            if (int.Parse(left[i]).CompareTo(int.Parse(right[i])) is not 0 and var order)
                return order;
        }

        return 0;
    }

    public static string GetVersionCodeOrBuildNumber() => ContentOptions.Current.AppVersion;
}
