using Wayfarer.Host.Storage;

namespace Wayfarer.App;

/// <summary>
/// Readies the data folder at start: makes it, clears away what writes cut short by a kill left behind, and finds out
/// whether the folder takes files at all, so that a full or read-only disk is told once and plainly.
/// </summary>
internal static class DataFolderCheck
{
    private const string ProbeName = ".write-check";

    private const string NothingSaved = "the game plays, but nothing is saved in this run.";

    /// <summary>
    /// The probe asks for room for the preferences and a save, not one byte: renaming the last log frees the pages
    /// of the one before it, which would let a one-byte probe pass on a disk that is as good as full.
    /// </summary>
    private const int ProbeBytes = 64 * 1024;

    /// <returns>A sentence for the player when the folder cannot be written; null when it can.</returns>
    public static string? Prepare(string folder)
    {
        var fullPath = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(fullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {fullPath} cannot be made ({DiskErrors.ReasonOf(error)}): " + NothingSaved;
        }

        try
        {
            AtomicFile.RemoveLeftovers(fullPath);
            var probe = Path.Combine(fullPath, ProbeName);
            AtomicFile.Write(probe, new byte[ProbeBytes]);
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {fullPath} cannot be written ({DiskErrors.ReasonOf(error)}): " + NothingSaved;
        }
    }
}
