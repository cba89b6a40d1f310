/*
 * Checks the font folders, the preferred Chinese font and the advice text for three systems. The
 * system and the lookup of special folders are both passed in, so every case runs on whatever
 * machine hosts the tests.
 */
using System.Runtime.InteropServices;
using Wayfarer.Host.Device;
using Wayfarer.Host.Text;

namespace Wayfarer.Host.Tests.Device;

public sealed class SystemAdviceTests
{
    /// <summary>
    /// Paths are joined with Path.Combine because the separator is that of the machine running the
    /// test, not of the system asked about.
    /// </summary>
    public static TheoryData<string, string, string[]> Systems => new()
    {
        { "WINDOWS", "msyh.ttc", ["<Fonts>", Path.Combine("<LocalApplicationData>", "Microsoft", "Windows", "Fonts")] },
        {
            "OSX", "Hiragino Sans GB.ttc",
            ["/System/Library/Fonts", "/Library/Fonts", Path.Combine("<UserProfile>", "Library", "Fonts")]
        },
        {
            "LINUX", "wqy-microhei.ttc",
            [
                "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine("<UserProfile>", ".local", "share", "fonts"),
                Path.Combine("<UserProfile>", ".fonts"),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void EachSystemIsSearchedAndAdvisedInItsOwnTerms(string name, string bestFace, string[] folders)
    {
        var system = OSPlatform.Create(name);
        var advice = $"{SystemAdvice.ForChineseFont(system)} {SystemAdvice.ForOpenGl(system)}";

        // The lookup returns the folder's name in brackets, which shows which special folder was
        // asked for without touching a real one.
        Assert.Equal(folders, SystemFonts.FoldersOf(system, folder => $"<{folder}>"));
        Assert.Equal(bestFace, SystemFonts.FacesOf(system)[0]);
        Assert.Equal(system == OSPlatform.Linux, advice.Contains("Debian", StringComparison.Ordinal));
    }
}
