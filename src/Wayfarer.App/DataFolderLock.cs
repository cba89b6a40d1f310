namespace Wayfarer.App;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is playing with. Each would write back the save and the
/// settings that it read at start, the later over all that the other had saved meanwhile, and each would clear away
/// the other's log and unfinished downloads. The system lets go of the lock when the process ends, however it ends.
/// </summary>
internal static class DataFolderLock
{
    private const string FileName = "in-use.lock";

    /// <returns>
    /// The lock, held until it is disposed; null where the folder cannot take one, which the check of the folder that
    /// follows tells the player of.
    /// </returns>
    /// <exception cref="UsageException">Another copy of the game holds it.</exception>
    public static FileStream? Take(string folder)
    {
        var fullPath = Path.GetFullPath(folder);
        var path = Path.Combine(fullPath, FileName);
        try
        {
            Directory.CreateDirectory(fullPath);

            // Only read, so that a lock file that is there already locks a folder on a read-only disk too.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new UsageException($"Another copy of the game is playing with the data folder {fullPath}: close it "
                + "first, or give this one a folder of its own with --data DIR.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
