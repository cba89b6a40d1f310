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
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path, root);
        return full == root || full.StartsWith(inside, StringComparison.Ordinal)
            ? full
            : throw new UnauthorizedAccessException(
                $"{path} lies outside the data folder, and scripts may reach files only inside it.");
    }
}
