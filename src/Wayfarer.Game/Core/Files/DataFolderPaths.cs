using System.IO;

namespace Orvel;

/// <summary>
/// Holds the paths that scripts name to the data folder, since scripts arrive by download. A relative path is taken
/// from the data folder itself.
/// </summary>
internal static class DataFolderPaths
{
    /// <returns>The full path.</returns>
    /// <exception cref="UnauthorizedAccessException">The path leads out of the data folder.</exception>
    public static string Resolve(string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Engine.Current.DataFolder));
        var full = Path.GetFullPath(path, root);

        // A link inside the folder may lead out of it, so where the path really goes is checked too.
        return IsWithin(full, root) && IsWithin(WithLinksFollowed(full), WithLinksFollowed(root))
            ? full
            : throw new UnauthorizedAccessException(
                $"{path} lies outside the data folder, and scripts may reach files only inside it.");
    }

    private static bool IsWithin(string path, string root)
    {
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return path == root || path.StartsWith(inside, StringComparison.Ordinal);
    }

    /// <summary>The path with each link along the part of it that exists replaced by where the link leads.</summary>
    private static string WithLinksFollowed(string fullPath)
    {
        var rootOfDisk = Path.GetPathRoot(fullPath)!;
        var followed = rootOfDisk;
        var steps = fullPath[rootOfDisk.Length..]
            .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            var next = Path.Combine(followed, steps[i]);

            // A link that leads nowhere yet still decides where a new file would be made.
            var entry = new FileInfo(next);
            if (entry.LinkTarget is not null)
                followed = entry.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
            else if (entry.Exists || Directory.Exists(next))
                followed = next;
            else
                return Path.Combine([next, .. steps[(i + 1)..]]);
        }

        return followed;
    }
}
