using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wayfarer.Host.Packages;

/// <summary>
/// The folder of a finished game: the built-in resources and the shipped package. The package lies at the path under
/// which clients ask for it, so a static web server turns the same folder into the content server.
/// </summary>
[ScriptHidden]
public static class PackedGame
{
    public const string DefaultPackage = "DefaultPackage";

    /// <summary>The folder that holds one folder for each package.</summary>
    public const string PackagesFolderName = "yoo";

    /// <summary>The built-in data asset that lists the files of the shipped package.</summary>
    public const string ShippedFileList = "BuildinFileManifest";

    /// <summary>What a package's key puts before a file's path in the content sources.</summary>
    public const string KeyPrefix = "Assets/Content/";

    public static string BuiltInFolder(string gameFolder) => Path.Combine(gameFolder, "builtin");

    public static string ShippedFilesFolder(string gameFolder) =>
        Path.Combine(gameFolder, "Android", "prod", "StreamingAssets");

    public static string PackageFolder(string gameFolder, string package = DefaultPackage) =>
        Path.Combine(ShippedFilesFolder(gameFolder), PackagesFolderName, package);

    /// <summary>
    /// Writes both packages, adding the list of shipped files to the built-in resources, and with a signing key also
    /// the public keys that clients check updates against.
    /// </summary>
    /// <param name="signing">Signs the shipped package's manifest; without it the game cannot take updates.</param>
    /// <exception cref="InvalidDataException">
    /// The version is unusable, a key is taken twice or a file holds a private key; nothing is written.
    /// </exception>
    public static void Write(
        string gameFolder,
        string version,
        IEnumerable<PackageEntry> builtIn,
        IEnumerable<PackageEntry> content,
        PackageSigning? signing = null)
    {
        var shipped = new PackageWriter(version, RefusingPrivateKeys(content, signing));
        IEnumerable<PackageEntry> resources = [.. RefusingPrivateKeys(builtIn, signing), ListFiles(shipped.Manifest)];
        if (signing is not null)
        {
            var keys = Encoding.UTF8.GetBytes(signing.PublicKeys);
            resources = resources.Append(new PackageEntry(PackageSigning.PublicKeysResource, keys));
        }

        new PackageWriter(version, resources).WriteTo(BuiltInFolder(gameFolder));
        shipped.WriteTo(PackageFolder(gameFolder), signing);
    }

    /// <summary>Reads every file, and answers the first thing that is missing or damaged, or null.</summary>
    public static string? FindFault(string gameFolder)
    {
        try
        {
            foreach (var folder in new[] { BuiltInFolder(gameFolder), PackageFolder(gameFolder) })
            {
                var package = new PackageFolder(folder);
                foreach (var entry in package.Manifest.Entries)
                    package.Check(entry);
            }

            return null;
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            return error.Message;
        }
    }

    private static List<PackageEntry> RefusingPrivateKeys(IEnumerable<PackageEntry> entries, PackageSigning? signing)
    {
        List<PackageEntry> checkedEntries = [.. entries];
        return checkedEntries.Find(entry =>
                PackageSigning.HoldsPrivateKey(entry.Bytes) || signing?.IsRevealedBy(entry.Bytes) == true) is { } secret
            ? throw new InvalidDataException($"{secret.Key} holds a private key, and a private key is never packed.")
            : checkedEntries;
    }

    private static PackageEntry ListFiles(PackageManifest manifest)
    {
        var list = new JsonObject
        {
            ["$type"] = ShippedFileList,
            ["BuildinFiles"] = JsonSerializer.SerializeToNode(manifest.Entries.Select(entry => entry.File).Distinct()),
        };
        return new PackageEntry(
            ShippedFileList + ".asset", [ShippedFileList], JsonSerializer.SerializeToUtf8Bytes(list), []);
    }
}
