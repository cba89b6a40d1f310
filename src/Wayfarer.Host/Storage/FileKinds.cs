using System.Runtime.InteropServices;

namespace Wayfarer.Host.Storage;

/// <summary>
/// What a path names once its links are followed. Opening a named pipe waits for a writer, and a device such as
/// /dev/zero never ends, so a file that is read whole must first be a plain one.
/// </summary>
internal static unsafe partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int ModeOffset = 28;
    private const int KindBits = 0xF000;

    /// <returns>
    /// What the path names, in words, if it is something other than a plain file or a folder; null otherwise, and
    /// where the system cannot tell.
    /// </returns>
    public static string? OtherThanPlain(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        // The layout of this record is the same on every processor.
        var record = stackalloc byte[256];
        if (StatX(CurrentFolder, path, 0, TypeOnly, record) != 0)
            return null;

        return (*(ushort*)(record + ModeOffset) & KindBits) switch
        {
            0x1000 => "a named pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => null,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int folder, string path, int flags, uint mask, byte* record);
}
