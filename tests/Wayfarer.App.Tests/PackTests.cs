using Wayfarer.Host.Packages;

namespace Wayfarer.App.Tests;

public sealed class PackTests : AppTest
{
    [Fact]
    public void EveryFaultIsReportedInOneRunAndNothingIsWritten()
    {
        Write("game/scripts/main.lua", "local fine = true\nlocal = 1");
        Write("game/content/A.prefab", """{ "children": [{ "name": "Arm", "components": { "Nonsense": {} } }] }""");
        Write("game/content/B.prefab",
            """{ "components": { "SpriteRenderer": { "colour": "red", "sprite": "x.png" } } }""");
        Write("game/content/C.asset", "{\n\"$type\": \"Material\",,\n}");
        Write("game/content/D.png", "not a picture");
        Write("game/builtin/E.prefab", """{ "extends": "Assets/Content/A.prefab" }""");

        using var packer =
            new GameProcess(["pack", Scratch("game"), Scratch("out"), "--version", "1", "--key", KeyFile]);

        Assert.Equal(1, packer.WaitForExit());
        Assert.False(Directory.Exists(Scratch("out")));
        string[] faults =
        [
            "main.lua:2:",
            "A.prefab: A/Arm: there is no component \"Nonsense\"",
            "B.prefab: B: SpriteRenderer: SpriteRenderer has no field \"colour\"",
            "\"x.png\" does not exist",
            "C.asset: line 2",
            "D.png",
            "E.prefab: it extends \"Assets/Content/A.prefab\", which does not exist",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, packer.Output));
    }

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
