using System.Text;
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

        LetterFile = ReadManifest(Site).Find("Assets/Content/Letter.txt")!.File;
    }

    public string Shipped => Scratch("shipped");

    public string Site => Scratch("site");

    /// <summary>The name under which the added file is served.</summary>
    public string LetterFile { get; }

    /// <summary>
    /// A copy of the site in which the publisher has changed one file of version 2, and hashed and signed it anew.
    /// </summary>
    public string SiteWithFile(string folder, string key, Func<byte[], byte[]> change)
    {
        CopySite(folder);
        var package = PackedGame.PackageFolder(folder);
        var entries = ReadManifest(folder).Entries.Select(entry =>
        {
            if (entry.Key != key)
                return entry;
            var bytes = change(File.ReadAllBytes(Path.Combine(package, entry.File)));
            var changed = ManifestEntry.For(new PackageEntry(entry.Key, entry.ShortNames, bytes, entry.Groups));
            File.WriteAllBytes(Path.Combine(package, changed.File), bytes);
            return changed;
        });
        PublishManifest(folder, new PackageManifest("2", [.. entries]).ToJson());
        return folder;
    }

    /// <summary>A copy of the site whose manifest of version 2 the publisher has edited and signed anew.</summary>
    public string SiteWithManifest(string folder, Func<string, string> edit)
    {
        CopySite(folder);
        var path = Path.Combine(PackedGame.PackageFolder(folder), PackageLayout.ManifestFile("2"));
        PublishManifest(folder, Encoding.UTF8.GetBytes(edit(File.ReadAllText(path))));
        return folder;
    }

    private static PackageManifest ReadManifest(string site) => PackageManifest.Parse(
        File.ReadAllBytes(Path.Combine(PackedGame.PackageFolder(site), PackageLayout.ManifestFile("2"))));

    private void CopySite(string folder)
    {
        foreach (var file in Directory.GetFiles(Site, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(Site, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private void PublishManifest(string folder, byte[] manifest)
    {
        var package = PackedGame.PackageFolder(folder);
        using var signing = new PackageSigning(File.ReadAllText(KeyFile), []);
        File.WriteAllBytes(Path.Combine(package, PackageLayout.SignatureFile("2")), signing.Sign(manifest));
        File.WriteAllBytes(Path.Combine(package, PackageLayout.ManifestFile("2")), manifest);
    }
}
