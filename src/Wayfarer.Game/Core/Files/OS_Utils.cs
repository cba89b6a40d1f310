using System.IO;

namespace Orvel;

/// <summary>
/// The scripts' file toolbox. Every path that it opens lies in the data folder: one outside fails, and a relative one is
/// taken from the data folder. The operations in this half pass failures on to their caller.
/// </summary>
public static partial class OS_Utils
{
    private const string AnyName = "*";

    /// <summary>The extension with its dot, in lower case.</summary>
    public static string GetFileExtension(string path) => Path.GetExtension(path).ToLowerInvariant();

    public static string GetFileName(string path) => Path.GetFileName(path);

    public static string GetFileNameWithoutExtension(string path) => Path.GetFileNameWithoutExtension(path);

    public static string GetDirectoryName(string fileName) => fileName.LastIndexOf('/') is >= 0 and var slash
        ? fileName[..slash]
        : throw new ArgumentException($"\"{fileName}\" names no folder: it has no \"/\".", nameof(fileName));

    public static bool FileExists(string? inFile) => !inFile.IsNullOrEmpty() && File.Exists(Resolve(inFile));

    public static long GetFileSize(string? sFullName) =>
        !sFullName.IsNullOrEmpty() && new FileInfo(Resolve(sFullName)) is { Exists: true } file ? file.Length : 0;

    /// <summary>The files at any depth with (or without) one of the extensions, written as in ".png".</summary>
    public static string[]? GetSpecifyFilesInFolder(string? path, string[]? extensions = null, bool exclude = false) =>
        GetSpecifyFilesInFolder(path, AnyName)?.Where(file => Passes(file, extensions, exclude)).ToArray();

    public static string[]? GetSpecifyFilesInFolder(string? path, string pattern) =>
        path.IsNullOrEmpty() ? null : Directory.GetFiles(Resolve(path), pattern, SearchOption.AllDirectories);

    public static string[]? GetAllFilesInFolder(string? path) => GetSpecifyFilesInFolder(path, null, false);

    public static string[] GetAllDirsInFolder(string path) =>
        Directory.GetDirectories(Resolve(path), AnyName, SearchOption.AllDirectories);

    /// <summary>The file's text; empty when there is no such file.</summary>
    public static string LoadFile(string? fileName) =>
        !fileName.IsNullOrEmpty() && Resolve(fileName) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    public static void CheckFileAndCreateDirWhenNeeded(string? filePath)
    {
        if (!filePath.IsNullOrEmpty())
            new FileInfo(Resolve(filePath)).Directory?.Create();
    }

    /// <summary>Deletes a folder with all that it holds. A link is removed, never followed.</summary>
    public static void DeleteDirectory(string dirPath)
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(Resolve(dirPath)));
        if (folder.LinkTarget is null)
        {
            foreach (var file in folder.GetFiles())
                DeleteFile(file.FullName);
            foreach (var inner in folder.GetDirectories())
                DeleteDirectory(inner.FullName);
        }

        folder.Delete();
    }

    /// <summary>Copies the files that lie directly in a folder and pass the filter.</summary>
    public static void CopyFiles(string srcPath, string tarPath, string[]? extensions = null, bool exclude = false)
    {
        var target = Resolve(tarPath);
        foreach (var file in Directory.GetFiles(Resolve(srcPath)).Where(file => Passes(file, extensions, exclude)))
            File.Copy(file, $"{target}/{GetFileName(file)}", overwrite: true);
    }

    /// <summary>Copies a folder at every depth. Despite its name, it passes failures on.</summary>
    public static void SafeCopyFolder(string srcPath, string tarPath, string[]? extensions = null, bool exclude = false)
    {
        var copyRoot = Path.TrimEndingDirectorySeparator(Resolve(tarPath));
        Copy(Resolve(srcPath), copyRoot);

        void Copy(string source, string target)
        {
            Directory.CreateDirectory(source);
            Directory.CreateDirectory(target);
            CopyFiles(source, target, extensions, exclude);

            // A target inside the source would otherwise be copied into itself without end.
            foreach (var inner in Directory.GetDirectories(source).Where(inner => inner != copyRoot))
                Copy(inner, $"{target}/{GetFileName(inner)}");
        }
    }

    /// <summary>Gives the <em>first</em> file the times of the second.</summary>
    public static void FixFileDate(string srcfileName, string destfileName)
    {
        var (changed, model) = (Resolve(srcfileName), new FileInfo(Resolve(destfileName)));
        if (!model.Exists)
            throw new FileNotFoundException($"There is no file {destfileName} to take the times from.", destfileName);

        File.SetCreationTimeUtc(changed, model.CreationTimeUtc);
        File.SetLastWriteTimeUtc(changed, model.LastWriteTimeUtc);
        File.SetLastAccessTimeUtc(changed, model.LastAccessTimeUtc);
    }

    private static string Resolve(string path) => DataFolderPaths.Resolve(path);

    private static bool Passes(string file, string[]? extensions, bool exclude) =>
        extensions is null || extensions.Contains(GetFileExtension(file)) != exclude;

    private static void DeleteFile(string path)
    {
        MakeWritable(path);
        File.Delete(path);
    }

    private static void MakeWritable(string path)
    {
        if (new FileInfo(path) is { Exists: true, LinkTarget: null } file)
            file.Attributes = FileAttributes.Normal;
    }
}
