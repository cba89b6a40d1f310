using System.IO;
using System.Text;
using Wayfarer.Host.Storage;

namespace Orvel;

// The guarded operations: a failure is logged and answered with false or null, and leaves the old file as it was.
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
            if (Directory.Exists(folderPath))
                DeleteDirectory(folderPath);
            Directory.CreateDirectory(folderPath);
        });

    public static bool SafeDeleteDir(string? folderPath) => !Directory.Exists(folderPath)
        || Try($"SafeDeleteDir failed! path = {folderPath} with err: ", () => DeleteDirectory(folderPath));

    public static bool SafeDeleteFile(string? filePath) => !File.Exists(filePath)
        || Try($"SafeDeleteFile failed! path = {filePath} with err: ", () => DeleteFile(filePath));

    /// <summary>Moves a file over its destination in one step. A missing source is no failure.</summary>
    public static bool SafeRenameFile(string? sourceFileName, string destFileName)
    {
        if (sourceFileName.IsNullOrEmpty())
            return false;

        return !File.Exists(sourceFileName) || Try($"SafeRenameFile failed! path = {sourceFileName} with err: ", () =>
        {
            MakeWritable(sourceFileName);
            MakeWritable(destFileName);
            File.Move(sourceFileName, destFileName, overwrite: true);
        });
    }

    public static bool SafeCopyFile(string? fromFile, string toFile) => File.Exists(fromFile) && Try(
        $"SafeCopyFile failed! formFile = {fromFile}, toFile = {toFile}, with err = ",
        () => Replace(toFile, File.ReadAllBytes(fromFile)));

    private static string Ended(string line) => line + "\n";

    private static bool Write(string operation, string? path, Func<byte[]> content) => !path.IsNullOrEmpty() && Try(
        $"{operation} failed! path = {path} with err = ",
        () => Replace(path, content()));

    private static T? Read<T>(string operation, string? path, Func<string, T> read) where T : class
    {
        T? content = null;
        if (File.Exists(path))
            Try($"{operation} failed! path = {path} with err = ", () => content = read(path));
        return content;
    }

    private static void Replace(string path, byte[] content)
    {
        MakeWritable(path);
        AtomicFile.Write(path, content);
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
