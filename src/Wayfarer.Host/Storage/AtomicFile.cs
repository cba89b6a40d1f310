using System.Text.RegularExpressions;

namespace Wayfarer.Host.Storage;

/// <summary>
/// Replaces files so that a reader, or the next run after a kill, sees all of the old or all of the new.
/// </summary>
public static partial class AtomicFile
{
    private const string PartSuffix = ".part";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}{PartSuffix}";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>
    /// Deletes, anywhere below the folder, what writes that a kill cut short have left behind. Call it only while
    /// nothing else writes there.
    /// </summary>
    /// <returns>How many files went.</returns>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
            return 0;

        var removed = 0;
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var path in Directory.EnumerateFiles(folder, "*" + PartSuffix, everywhere))
        {
            if (!Leftover.IsMatch(Path.GetFileName(path)))
                continue;
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The unfinished file {path} could not be deleted ({error.Message}): delete it by hand.");
            }
        }

        return removed;
    }

    [GeneratedRegex(@"\.[0-9a-f]{32}\.part\z")]
    private static partial Regex Leftover { get; }
}
