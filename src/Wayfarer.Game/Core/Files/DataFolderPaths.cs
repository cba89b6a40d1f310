using System.IO;
using Wayfarer.Host.Storage;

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
        return IsWithin(full, root) && IsWithin(LinkedPaths.Followed(full), LinkedPaths.Followed(root))
            ? full
            : throw new UnauthorizedAccessException(
                $"{path} lies outside the data folder, and scripts may reach files only inside it.");
    }

    private static bool IsWithin(string path, string root)
    {
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return path == root || path.StartsWith(inside, StringComparison.Ordinal);
    }
}
