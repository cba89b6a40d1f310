using System.IO;
using System.Text;
using Wayfarer.Host.Storage;

namespace Orvel;

// The guarded operations: a failure is logged and answered with false or null, and leaves the old file as it was. A
// path outside the data folder is such a failure.
public static partial class OS_Utils
{
    public static bool SafeWriteAllBytes(string? outFile, byte[] outBytes) =>
        Write(nameof(SafeWriteAllBytes), outFile, () => outBytes ?? throw new ArgumentNullException(nameof(outBytes)));

    public static bool SafeWriteAllLines(string? outFile, string[] outLines) => Write(
        nameof(SafeWriteAllLines), outFile, () => Encoding.UTF8.GetBytes(string.Concat(outLines.Select(Ended))));

    public static bool SafeWriteAllText(string? outFile, string? text) =>
        Write(nameof(SafeWriteAllText), outFile, () => Encoding.UTF8.GetBytes(text ?? ""));

    public static string? SafeReadAllText(string? inFile) => Read(nameof(SafeReadAllText), inFile, File.ReadAllText);

    public static byte[]? SafeReadAllBytes(string? inFile) => Read(nameof(SafeReadAllBytes), inFile, File.ReadAllBytes);

    public static string[]? SafeReadAllLines(string? inFile) =>
        Read(nameof(SafeReadAllLines), inFile, File.ReadAllLines);

    /// <summary>Leaves an empty folder at the path.</summary>
    public static bool SafeClearDir(string? folderPath) =>
        folderPath.IsNullOrEmpty() || Try($"SafeClearDir failed! path = {folderPath} with err = ", () =>
        {
            var folder = Resolve(folderPath);
            if (Directory.Exists(folder))
                DeleteDirectory(folder);
            Directory.CreateDirectory(folder);
        });

    public static bool SafeDeleteDir(string? folderPath) =>
        folderPath.IsNullOrEmpty() || Try($"SafeDeleteDir failed! path = {folderPath} with err: ", () =>
        {
            if (Resolve(folderPath) is var folder && Directory.Exists(folder))
                DeleteDirectory(folder);
        });

    public static bool SafeDeleteFile(string? filePath) =>
        filePath.IsNullOrEmpty() || Try($"SafeDeleteFile failed! path = {filePath} with err: ", () =>
        {
            if (Resolve(filePath) is var file && File.Exists(file))
                DeleteFile(file);
        });

    /// <summary>Moves a file over its destination in one step. A missing source is no failure.</summary>
    public static bool SafeRenameFile(string? sourceFileName, string destFileName) =>
        !sourceFileName.IsNullOrEmpty() && Try($"SafeRenameFile failed! path = {sourceFileName} with err: ", () =>
        {
            var source = Resolve(sourceFileName);
            if (!File.Exists(source))
                return;

            var destination = Resolve(destFileName);
            MakeWritable(source);
            MakeWritable(destination);
            File.Move(source, destination, overwrite: true);
        });

    /// <summary>A missing source is answered with false, and no log line.</summary>
    public static bool SafeCopyFile(string? fromFile, string toFile)
    {
        var failureHeading = $"SafeCopyFile failed! formFile = {fromFile}, toFile = {toFile}, with err = ";
        var isCopied = false;
        Try(failureHeading, () =>
        {
            if (fromFile.IsNullOrEmpty() || !File.Exists(Resolve(fromFile)))
                return;

            var (content, destination) = (File.ReadAllBytes(Resolve(fromFile)), Resolve(toFile));
            isCopied = TryReplace(failureHeading, destination, content);
        });
        return isCopied;
    }

    private static string Ended(string line) => line + "\n";

    private static bool Write(string operation, string? path, Func<byte[]> content)
    {
        if (path.IsNullOrEmpty())
            return false;

        var failureHeading = $"{operation} failed! path = {path} with err = ";
        var isWritten = false;
        Try(failureHeading, () => isWritten = TryReplace(failureHeading, Resolve(path), content()));
        return isWritten;
    }

    private static T? Read<T>(string operation, string? path, Func<string, T> read) where T : class
    {
        T? content = null;
        if (!path.IsNullOrEmpty())
        {
            Try($"{operation} failed! path = {path} with err = ", () =>
            {
                if (Resolve(path) is var file && File.Exists(file))
                    content = read(file);
            });
        }

        return content;
    }

    /// <summary>
    /// Writes a file whose path has been checked. A refusal of the disk is logged as the data folder's writes are,
    /// which in a folder that the player was told cannot be written is no new fault.
    /// </summary>
    private static bool TryReplace(string failureHeading, string path, byte[] content)
    {
        try
        {
            MakeWritable(path);
            AtomicFile.Write(path, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            UnwritableFolder.Current.LogRefusedWrite(failureHeading + error.Message);
            return false;
        }

        UnwritableFolder.Current.NoteWrite();
        return true;
    }

    private static bool Try(string failureHeading, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error)
        {
            LoggerHelper.Error(failureHeading + error.Message); // levelled and stamped, by design
            return false;
        }
    }
}
