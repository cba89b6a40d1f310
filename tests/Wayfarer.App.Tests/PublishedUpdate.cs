using Wayfarer.Host.Packages;

namespace Wayfarer.App.Tests;

/// <summary>The sample as shipped, and a second version of it in which a script is changed and a file added.</summary>
public sealed class PublishedUpdate : AppTest
{
    public const string NewScriptLine = "the new script runs";

    public PublishedUpdate()
    {
        var sample = Repository.PathOf("sample");
        foreach (var file in Directory.GetFiles(sample, "*", SearchOption.AllDirectories))
            File.Copy(file, Write($"sources/{Path.GetRelativePath(sample, file)}", ""), overwrite: true);
        GameProcess.Succeed("pack", Scratch("sources"), Shipped, "--version", "1", "--key", KeyFile);

        var main = File.ReadAllText(Scratch("sources/scripts/main.lua"));
        Write("sources/scripts/main.lua", $"Native.Log.Info('{NewScriptLine}')\n{main}");
        Write("sources/content/Letter.txt", new string('x', 2_000_000));
        GameProcess.Succeed("pack", Scratch("sources"), Site, "--version", "2", "--key", KeyFile);

        var manifest = Path.Combine(PackedGame.PackageFolder(Site), PackageLayout.ManifestFile("2"));
        LetterFile = PackageManifest.Parse(File.ReadAllBytes(manifest)).Find("Assets/Content/Letter.txt")!.File;
    }

    public string Shipped => Scratch("shipped");

    public string Site => Scratch("site");

    /// <summary>The name under which the added file is served.</summary>
    public string LetterFile { get; }
}
