/*
 * Runs the pack command as a separate process over small source trees written to the scratch
 * folder, then judges it by exit code, by output and by what lies on disk. Tests of a refused pack
 * start GameProcess themselves, because they need exit code 1 and the text of the faults. Tests of
 * a pack that must go through call GameProcess.Succeed, and two of them then read the manifest out
 * of the package folder. The sources have to be complete before the process starts, since a test
 * writes nothing to them afterwards.
 */
using System.Text;
using Wayfarer.Host.Packages;

namespace Wayfarer.App.Tests;

public sealed class PackTests : AppTest
{
    // Its line endings are the ones of this file's checkout, which are always LF.
    private const string ExpectedManifest = """
        {
          "version": "3",
          "entries": [
            {
              "key": "Assets/Content/LuaTxt/all.lua.txt",
              "shortNames": [],
              "file": "08d4cd9d620cb97b33ccc6df73b20a81e0a7f9f29c0afd6e2226b2b3650f84a5.bin",
              "size": 450,
              "sha256": "08d4cd9d620cb97b33ccc6df73b20a81e0a7f9f29c0afd6e2226b2b3650f84a5",
              "groups": []
            },
            {
              "key": "Assets/Content/a/Two.prefab",
              "shortNames": [
                "Assets/Content/a/Two",
                "Two"
              ],
              "file": "257c1be96ae69f4b01c2c69bdb6d78605f59175819fb007d0bf245bf48444c4a.bin",
              "size": 3,
              "sha256": "257c1be96ae69f4b01c2c69bdb6d78605f59175819fb007d0bf245bf48444c4a",
              "groups": []
            },
            {
              "key": "Assets/Content/b/One.prefab",
              "shortNames": [
                "Assets/Content/b/One",
                "One"
              ],
              "file": "44136fa355b3678a1146ad16f7e8649e94fb4fc21fe77e8310c060f61caaff8a.bin",
              "size": 2,
              "sha256": "44136fa355b3678a1146ad16f7e8649e94fb4fc21fe77e8310c060f61caaff8a",
              "groups": []
            }
          ]
        }
        """;

    [Fact]
    public void EveryFaultIsReportedInOneRunAndNothingIsWritten()
    {
        Write("game/scripts/main.lua", "local fine = true\nlocal = 1");
        Write("game/content/A.prefab", """{ "children": [{ "name": "Arm", "components": { "Nonsense": {} } }] }""");
        Write("game/content/B.prefab",
            """{ "components": { "SpriteRenderer": { "colour": "red", "sprite": "x.png" } } }""");
        Write("game/content/C.asset", "{\n\"$type\": \"Material\",,\n}");
        Write("game/content/D.png", "not a picture");
        // The template it extends is written under game/content, yet from game/builtin it must
        // count as one that does not exist.
        Write("game/builtin/E.prefab", """{ "extends": "Assets/Content/A.prefab" }""");

        using var packer =
            new GameProcess(["pack", Scratch("game"), Scratch("out"), "--version", "1", "--key", KeyFile]);

        Assert.Equal(1, packer.WaitForExit());
        // Not even an empty output folder may be left behind by a pack that failed.
        Assert.False(Directory.Exists(Scratch("out")));
        string[] faults =
        [
            "scripts/main.lua: line 2: <name> expected",
            "A.prefab: A/Arm: there is no component \"Nonsense\"",
            "B.prefab: B: SpriteRenderer: SpriteRenderer has no field \"colour\"",
            "\"x.png\" does not exist",
            "C.asset: line 2",
            "D.png",
            "E.prefab: it extends \"Assets/Content/A.prefab\", which does not exist",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, packer.Output));
    }

    /// <summary>
    /// The output folder is judged by where it really lies. With alias leading to game/content,
    /// "alias/out/new" means game/content/out/new and is refused, although neither out nor new
    /// exists yet. With alias leading to game/site, "alias/out" means game/site/out and is
    /// accepted, as game/site is: it is inside the game folder but beside the scripts and content.
    /// </summary>
    [Theory]
    [InlineData("game", true)]
    [InlineData("game/content/out", true)]
    [InlineData("game/site", false)]
    [InlineData("alias", true, "game")]
    [InlineData("alias/out/new", true, "game/content")]
    [InlineData("alias/out", false, "game/site")]
    public void APackThatWouldLandAmongItsOwnSourcesIsRefusedAndWritesNothing(
        string output, bool isRefused, string? aliasOf = null)
    {
        Write("game/scripts/main.lua", "");
        Write("game/content/A.prefab", "{}");
        // CreateDirectory makes game/site, which no source has made yet, and merely returns the
        // folder where it exists. The link gets the full path, because a relative target would be
        // resolved from the folder of the link.
        if (aliasOf is not null)
            Directory.CreateSymbolicLink(Scratch("alias"), Directory.CreateDirectory(Scratch(aliasOf)).FullName);

        using var packer =
            new GameProcess(["pack", Scratch("game"), Scratch(output), "--version", "1", "--key", KeyFile]);

        Assert.Equal(isRefused ? 1 : 0, packer.WaitForExit());
        Assert.Equal(isRefused, packer.Output.Contains("would be packed into the next pack", StringComparison.Ordinal));
        // An accepted pack leaves its own files under game/site, so these are set aside. What
        // remains must be main.lua and A.prefab; a third file would mean that a refused pack had
        // written among the sources.
        var sources = Directory.GetFiles(Scratch("game"), "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(Scratch("game/site"), StringComparison.Ordinal));
        Assert.Equal(2, sources.Count());
    }

    /// <summary>
    /// The output folder is outside the game folder here, but a link in game/content makes it part
    /// of the sources. The rows cover the link's target itself, a folder below it, and a target
    /// that is reached through two links.
    /// </summary>
    [Theory]
    [InlineData("ext", false)]
    [InlineData("ext/game", false)]
    [InlineData("ext", true)]
    public void APackIntoAFolderThatALinkAmongTheSourcesLeadsToIsRefusedAndWritesNothing(string output, bool isHopped)
    {
        Write("game/scripts/main.lua", "");
        Write("game/content/A.prefab", "{}");
        var ext = Directory.CreateDirectory(Scratch("ext")).FullName;
        if (isHopped)
        {
            // The chain is game/content/extra to hop, then hop/inner to ext. A check that followed
            // the first link but not the one found behind it would miss ext.
            Directory.CreateDirectory(Scratch("hop"));
            Directory.CreateSymbolicLink(Scratch("hop/inner"), ext);
            Directory.CreateSymbolicLink(Scratch("game/content/extra"), Scratch("hop"));
        }
        else
            Directory.CreateSymbolicLink(Scratch("game/content/extra"), ext);

        using var packer =
            new GameProcess(["pack", Scratch("game"), Scratch(output), "--version", "1", "--key", KeyFile]);

        Assert.Equal(1, packer.WaitForExit());
        // With two links the message must still give the path of ext, where the chain ends, and
        // not that of hop.
        Assert.Contains(": it leads to " + ext, packer.Output, StringComparison.Ordinal);
        // For the output "ext/game" this also shows that the folder game was not made.
        Assert.Empty(Directory.GetFileSystemEntries(Scratch("ext")));
    }

    /// <summary>
    /// Two slips give three faults. Row 1 asks for "spark" while the only template is sprak.prefab.
    /// In row 2 "tiem" is reported as an unknown column, and the time that it displaces is reported
    /// as missing.
    /// </summary>
    [Fact]
    public void TheDesignTablesAreCheckedWithTheTemplatesAndAFaultStopsThePack()
    {
        Write("game/scripts/main.lua", "");
        Write("game/scripts/config/tb_scene_effect.lua", """
            return { { id = 1, time = 2, effect = "spark" }, { id = 2, tiem = 2 } }
            """);
        Write("game/content/Battle/Prefabs/Charactor/effect/sprak.prefab", "{}");

        using var packer =
            new GameProcess(["pack", Scratch("game"), Scratch("out"), "--version", "1", "--key", KeyFile]);

        Assert.Equal(1, packer.WaitForExit());
        Assert.False(Directory.Exists(Scratch("out")));
        string[] faults =
        [
            "scripts/config/tb_scene_effect.lua: row 1, effect: " +
            "no template Assets/Content/Battle/Prefabs/Charactor/effect/spark.prefab",
            "scripts/config/tb_scene_effect.lua: row 2, tiem: the client has no such column; the nearest is 'time'",
            "scripts/config/tb_scene_effect.lua: row 2, time: it is missing, and the client needs a whole number here",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, packer.Output));
    }

    /// <summary>
    /// "Pannel" in A is one letter away from the "Panel" that A inherits from Base. B nests A, so
    /// the same child turns up again through B, and the warning must still be given just once. It
    /// is only a warning: the pack has to succeed.
    /// </summary>
    [Fact]
    public void AChildThatWasLikelyMeantToBeAnInheritedOneIsWarnedOfOnce()
    {
        Write("game/scripts/main.lua", "");
        Write("game/content/Base.prefab", """{ "children": [{ "name": "Panel" }] }""");
        Write("game/content/A.prefab", """{ "extends": "Assets/Content/Base.prefab", "children": [{ "name": "Pannel" }] }""");
        Write("game/content/B.prefab", """{ "children": [{ "name": "Inner", "extends": "Assets/Content/A.prefab" }] }""");

        var output = GameProcess.Succeed("pack", Scratch("game"), Scratch("out"), "--version", "1", "--key", KeyFile);

        const string Warning = "warning: Assets/Content/A.prefab: Pannel: this child is added beside the inherited \"Panel\"";
        Assert.Single(output.Split('\n'), line => line.StartsWith(Warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// The sources are written with b before a, but the manifest lists LuaTxt, a, b, which is
    /// ordinal order with capitals first. Each entry's file is named by its SHA-256, so a change of
    /// one byte in a packed file alters its entry here too.
    /// </summary>
    [Fact]
    public void APackIsTheSameToTheByteOnEverySystem()
    {
        Write("game/content/b/One.prefab", "{}");
        Write("game/content/a/Two.prefab", "{ }");
        Write("game/scripts/main.lua", "");

        GameProcess.Succeed("pack", Scratch("game"), Scratch("out"), "--version", "3", "--key", KeyFile);

        // Compared as bytes and not as text, so that a byte order mark or a CRLF would fail the
        // test.
        var manifest = File.ReadAllBytes(Path.Combine(PackedGame.PackageFolder(Scratch("out")), "manifest-3.json"));
        Assert.Equal(Encoding.UTF8.GetBytes(ExpectedManifest), manifest);
    }

    /// <summary>
    /// Both Twin files would like to be called "Twin", so neither is, and each is found by its path
    /// without the extension. Single has no rival and keeps its bare name. Words is found as
    /// "normal/Words", without the CfgTxt folder, which becomes its group.
    /// </summary>
    [Fact]
    public void FilesGetTheShortNamesThatNoOtherWants()
    {
        Write("game/scripts/main.lua", "");
        Write("game/content/CfgTxt/normal/Words.txt", "[]");
        Write("game/content/a/Twin.prefab", "{}");
        Write("game/content/b/Twin.prefab", "{}");
        Write("game/content/b/Single.prefab", "{}");

        GameProcess.Succeed("pack", Scratch("game"), Scratch("out"), "--version", "7", "--key", KeyFile);

        var file = Path.Combine(PackedGame.PackageFolder(Scratch("out")), "manifest-7.json");
        var manifest = PackageManifest.Parse(File.ReadAllBytes(file));
        Assert.Equal(["CfgTxt"], manifest.Find("normal/Words")!.Groups);
        Assert.Equal("Assets/Content/b/Single.prefab", manifest.Find("Single")!.Key);
        Assert.Equal("Assets/Content/a/Twin.prefab", manifest.Find("Assets/Content/a/Twin")!.Key);
        Assert.Null(manifest.Find("Twin"));
    }
}
