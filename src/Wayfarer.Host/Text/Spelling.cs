namespace Wayfarer.Host;

/// <summary>Finds the name that a misspelt one was meant to be, for messages that suggest it.</summary>
public static class Spelling
{
    /// <summary>
    /// The candidate fewest edits away (an insertion, a deletion, a change or two letters swapped), ignoring case, if it
    /// is close enough to be a likely slip: at most a third of the longer name.
    /// </summary>
    public static string? Nearest(string name, IEnumerable<string> candidates)
    {
        string? best = null;
        var bestEdits = int.MaxValue;
        foreach (var candidate in candidates)
        {
            var edits = Edits(name, candidate);
            if (edits < bestEdits && edits <= Math.Max(1, Math.Max(name.Length, candidate.Length) / 3))
                (best, bestEdits) = (candidate, edits);
        }

        return best;
    }

    /// <summary>"; the nearest is 'x'", or nothing where no candidate is close.</summary>
    public static string NearestHint(string name, IEnumerable<string> candidates) =>
        Nearest(name, candidates) is { } nearest ? $"; the nearest is '{nearest}'" : "";

    /// <summary>The edits between two names, ignoring case, with a swap of neighbours as one edit.</summary>
    public static int Edits(string a, string b)
    {
        a = a.ToLowerInvariant();
        b = b.ToLowerInvariant();
        var table = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            table[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            table[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var change = a[i - 1] == b[j - 1] ? 0 : 1;
                var best = Math.Min(Math.Min(table[i - 1, j] + 1, table[i, j - 1] + 1), table[i - 1, j - 1] + change);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    best = Math.Min(best, table[i - 2, j - 2] + 1);
                table[i, j] = best;
            }
        }

        return table[a.Length, b.Length];
    }
}
