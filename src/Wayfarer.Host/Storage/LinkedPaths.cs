namespace Wayfarer.Host.Storage;

/// <summary>Where a path really leads, which is what a check of whether it lies inside a folder must compare.</summary>
public static class LinkedPaths
{
    // As many links in a row as the system itself follows before it gives up.
    private const int MostLinks = 40;

    /// <summary>
    /// The full path with each link along the part of it that exists replaced by where the link leads, and the rest,
    /// which does not exist yet, as it is.
    /// </summary>
    /// <exception cref="IOException">The links lead round in a circle.</exception>
    public static string Followed(string path)
    {
        var links = 0;
        return Follow(Path.GetFullPath(path), ref links);
    }

    private static string Follow(string fullPath, ref int links)
    {
        var rootOfDisk = Path.GetPathRoot(fullPath)!;
        var followed = rootOfDisk;
        var steps = fullPath[rootOfDisk.Length..]
            .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            var next = Path.Combine(followed, steps[i]);

            // A link that leads nowhere yet still decides where a new file would be made. Where it leads may be
            // relative to its folder, and may pass through links of its own.
            var entry = new FileInfo(next);
            if (entry.LinkTarget is { } target)
            {
                if (++links > MostLinks)
                    throw new IOException($"{fullPath} leads through more than {MostLinks} links, round in a circle.");
                followed = Follow(Path.GetFullPath(target, followed), ref links);
            }
            else if (entry.Exists || Directory.Exists(next))
            {
                followed = next;
            }
            else
            {
                return Path.Combine([next, .. steps[(i + 1)..]]);
            }
        }

        return followed;
    }
}
