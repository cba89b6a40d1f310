namespace Wayfarer.Host;

/// <summary>Tells the errors of missing, locked or damaged files from mistakes in the program.</summary>
internal static class FileFaults
{
    public static bool Covers(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException;
}
