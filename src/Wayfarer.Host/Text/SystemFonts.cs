/*
 * Gives the text system its font, either from a named file or from a search of the installed ones.
 * Open chooses between the two, and both end in Read, so a file that fails to load is reported the
 * same way. The search tries the names from FacesOf in the folders from FoldersOf and stops at the
 * first font that has the sample character. Nothing is remembered here, so each search goes to the
 * disk again and a caller should keep the result.
 */
using System.Runtime.InteropServices;
using Wayfarer.Host.Device;

namespace Wayfarer.Host.Text;

/// <summary>Finds an installed font that can write Chinese, where each desktop system keeps its fonts.</summary>
[ScriptHidden]
public static class SystemFonts
{
    private const char ChineseSample = '中';

    private static readonly string[] WindowsFaces = ["msyh.ttc", "simhei.ttf", "Deng.ttf", "msjh.ttc", "simsun.ttc"];

    private static readonly string[] MacFaces =
        ["Hiragino Sans GB.ttc", "STHeiti Medium.ttc", "STHeiti Light.ttc", "Arial Unicode.ttf"];

    private static readonly string[] LinuxFaces =
    [
        "wqy-microhei.ttc", "wqy-zenhei.ttc", "NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf",
        "SourceHanSans-Regular.ttc",
    ];

    /// <summary>The files to look for, the best first.</summary>
    public static IReadOnlyList<string> FacesOf(OSPlatform system) =>
        system == OSPlatform.Windows ? WindowsFaces : system == OSPlatform.OSX ? MacFaces : LinuxFaces;

    /// <summary>The folders of the whole machine, then the user's own.</summary>
    /// <param name="folderOf">Answers where a special folder is, as <c>Environment.GetFolderPath</c> does.</param>
    public static IReadOnlyList<string> FoldersOf(OSPlatform system, Func<Environment.SpecialFolder, string> folderOf)
    {
        var home = folderOf(Environment.SpecialFolder.UserProfile);
        if (system == OSPlatform.Windows)
        {
            // Fonts that a user installs without being an administrator go to the user's own folder.
            return
            [
                folderOf(Environment.SpecialFolder.Fonts),
                Path.Combine(folderOf(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts"),
            ];
        }

        return system == OSPlatform.OSX
            ? ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")]
            :
            [
                "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"),
                Path.Combine(home, ".fonts"),
            ];
    }

    internal static Font Open(string? path) => path is null ? FindInstalled() : Read(path);

    private static Font FindInstalled()
    {
        var system = SystemAdvice.Current;
        // Names are matched in any case and at any depth, as fonts often sit in subfolders.
        // Options made this way also pass over folders that may not be opened.
        var everywhere =
            new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseInsensitive };
        // Enumerating a missing folder would throw, so those are dropped first.
        var folders = FoldersOf(system, Environment.GetFolderPath).Where(Directory.Exists).ToList();
        // The face outranks the folder: msyh.ttc in the user's folder is tried before simhei.ttf
        // in the machine's. The chain is lazy, so no file after the first fit is read.
        return FacesOf(system)
            .SelectMany(face => folders.SelectMany(folder => Directory.EnumerateFiles(folder, face, everywhere)))
            .Select(Read)
            .FirstOrDefault(font => font.Has(ChineseSample))
            ?? throw new SystemRequirementException(
                $"No font with Chinese characters is installed: {SystemAdvice.ForChineseFont(system)}, " +
                "or name one with --font FILE.");
    }

    private static Font Read(string path)
    {
        try
        {
            return new Font(File.ReadAllBytes(path));
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            // The first error stays attached as the cause; errors that the filter does not cover
            // pass through unchanged.
            throw new SystemRequirementException(
                $"The font \"{path}\" cannot be read: name a TrueType or OpenType file with --font FILE.", error);
        }
    }
}
