/*
 * Boots the game against a loopback server that offers version 2 with one thing wrong, and checks
 * what the player gets instead. One theory damages the content of an otherwise served update,
 * which is then set aside after a failed start; the other spoils the manifest or its signature,
 * which must be refused before any content is fetched. The faults come either from a changed site
 * in a scratch folder or from replies altered on the way out. Requests for ".bin" files are the
 * measure of what was downloaded.
 */
using System.Text;
using System.Text.RegularExpressions;
using Wayfarer.Host.Packages;

namespace Wayfarer.App.Tests;

/// <summary>Updates that the publisher signed, hashed and served correctly, and that still cannot boot.</summary>
public sealed partial class BrokenUpdateTests(PublishedUpdate update)
    : UpdateTest(update), IClassFixture<PublishedUpdate>
{
    /// <summary>
    /// The first boot must print this and the second must not, since by then nothing is tried and
    /// so nothing goes back.
    /// </summary>
    private const string GoneBack = "The update to version 2 could not start, so the game has gone back to version 1.";

    [GeneratedRegex(@"""size"": \d+")]
    private static partial Regex SizeField { get; }

    private string SetAsideFolder => Path.Combine(DataFolder, "packages", PackedGame.DefaultPackage, "set-aside");

    [Theory]
    [InlineData("main raises", "\"main\" raised an error")]
    [InlineData("a module fails to load", "\"main\" raised an error")]
    [InlineData("main never ends", "\"main\" raised an error: main:1: the scripts of a version on trial ran")]
    [InlineData("main hands over no update", "\"main\" did not hand over all of its tables")]
    [InlineData("the title's template is damaged", "it has a damaged asset")]
    [InlineData("the script bundle is damaged", "its script bundle is missing or damaged")]
    public void AVersionThatCannotBootIsSetAsideAndTheLastOneThatBootedPlays(string fault, string reason)
    {
        // The last arm serves the damaged template and takes any name not listed above it, so a
        // misspelt fault would quietly test the template. Renaming "update =" to "updat =" leaves
        // a main that runs but lacks one expected table.
        var site = fault switch
        {
            "main raises" => SiteWithScript("main.lua", main => main + "\nerror('version 2 is broken')"),
            "main never ends" => SiteWithScript("main.lua", main => "while true do end\n" + main),
            "a module fails to load" => SiteWithScript("core.events.lua", _ => "error('version 2 is broken')"),
            "main hands over no update" => SiteWithScript("main.lua", main => main.Replace("update =", "updat =")),
            "the script bundle is damaged" => Update.SiteWithFile(Scratch("site"), ScriptBundle.Key, _ => [1, 2, 3]),
            _ => Update.SiteWithFile(Scratch("site"), "Assets/Content/UI/Title.prefab", _ => "{ \"compo"u8.ToArray()),
        };
        using var server = new LoopbackServer(request => Reply.FromFolder(site, request));

        var first = BootDespiteErrors(server.Url);
        // Counted between the two boots, so that the equality at the end proves that the second
        // one downloaded nothing more.
        var fetched = FilesFetched(server);
        var second = BootDespiteErrors(server.Url);

        Assert.Contains($"{GoneBack} Version 2 is set aside because {reason}", first);
        Assert.Contains("\n更新版本 2 无法启动，游戏已回到版本 1。\n", first);
        Assert.StartsWith(reason, File.ReadAllText(Path.Combine(SetAsideFolder, "reason.txt")));
        Assert.Contains("Version 2 is not fetched again: it failed to boot", second);
        Assert.DoesNotContain(GoneBack, second);
        Assert.Equal(fetched, FilesFetched(server));
    }

    [Theory]
    [InlineData("impossible sizes", "add up to more than any disk can hold")]
    [InlineData("no signature", "Version 2 is refused: its manifest is not signed")]
    [InlineData("a stranger's signature", "Version 2 is refused: its manifest is not signed by this game's publisher")]
    public void AManifestThatCannotBeTrustedIsRefusedAndTheShippedGamePlays(string fault, string reason)
    {
        // Each size becomes 9223372036854775807, so the sum of just two would overflow a signed
        // 64-bit total.
        var site = fault == "impossible sizes"
            ? Update.SiteWithManifest(Scratch("site"), text => SizeField.Replace(text, $"\"size\": {long.MaxValue}"))
            : Update.Site;
        using var stranger = new PackageSigning(PackageSigning.CreateKeyPair().PrivateKey, []);
        var manifest = Path.Combine(PackedGame.PackageFolder(site), PackageLayout.ManifestFile("2"));
        // Signs the very bytes that are served, so the signature fits the manifest and only the
        // key behind it is wrong.
        var strangersSignature = stranger.Sign(File.ReadAllBytes(manifest));
        // Replies change for requests ending in ".sig" alone; the manifest itself still arrives
        // whole.
        using var server = new LoopbackServer(request => (fault, request.Path.EndsWith(".sig")) switch
        {
            ("no signature", true) => Reply.NotFound,
            ("a stranger's signature", true) => new Reply(strangersSignature),
            _ => Reply.FromFolder(site, request),
        });

        var output = BootDespiteErrors(server.Url);

        Assert.Contains(reason, output);
        Assert.DoesNotContain(PublishedUpdate.NewScriptLine, output);
        Assert.Equal(0, FilesFetched(server));
    }

    /// <summary>
    /// Counts requests and not distinct files, so a file asked for twice counts twice.
    /// </summary>
    private static int FilesFetched(LoopbackServer server) =>
        server.Requests.Count(request => request.Path.EndsWith(".bin"));

    /// <summary>
    /// Unpacks the bundle, changes the script of that name and packs all of them again in the same
    /// order. A name that matches no script changes nothing, and the test would then boot a working
    /// update.
    /// </summary>
    private string SiteWithScript(string name, Func<string, string> change) =>
        Update.SiteWithFile(Scratch("site"), ScriptBundle.Key, bytes => ScriptBundle.Write(
        [
            .. ScriptBundle.Read(bytes).Select(script => script.Name != name ? script
                : script with { Data = Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(script.Data))) }),
        ]));
}
