namespace Wayfarer.Host.Text;

/// <summary>Finds an installed font that can write Chinese.</summary>
internal static class SystemFonts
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

    public static Font Open(string? path) => path is null ? FindInstalled() : Read(path);

    private static Font FindInstalled()
    {
        var faces = OperatingSystem.IsWindows() ? WindowsFaces : OperatingSystem.IsMacOS() ? MacFaces : LinuxFaces;
        var everywhere =
            new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseInsensitive };
        var folders = Folders().Where(Directory.Exists).ToList();
        return faces
            .SelectMany(face => folders.SelectMany(folder => Directory.EnumerateFiles(folder, face, everywhere)))
            .Select(Read)
            .FirstOrDefault(font => font.Has(ChineseSample))
            ?? throw new SystemRequirementException(
                "No font with Chinese characters is installed: install one (on Debian, fonts-wqy-microhei) " +
                "or name one with --font FILE.");
    }

    private static string[] Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "/System/Library/Fonts", "/Library/Fonts",
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"),
            Path.Combine(home, ".fonts"),
        ];
    }

    private static Font Read(string path)
    {
        try
        {
            return new Font(File.ReadAllBytes(path));
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            throw new SystemRequirementException(
                $"The font \"{path}\" cannot be read: name a TrueType or OpenType file with --font FILE.", error);
        }
    }
}
