using Wayfarer.Host.Packages;

namespace Wayfarer.Packer;

/// <summary>Gives packed files their short names and groups.</summary>
internal static class PackageKeys
{
    private const string TextGroup = "CfgTxt";
    private const string TextFolder = PackedGame.KeyPrefix + TextGroup + "/";

    /// <summary>A built-in resource also goes by its path without the extension.</summary>
    public static List<PackageEntry> ForBuiltIn(List<PackageEntry> files) =>
        Name(files, key => [WithoutExtension(key)]);

    /// <summary>
    /// A text table goes by its path below its folder. Templates, scenes and data assets go by their key without the
    /// extension, and by their bare file name.
    /// </summary>
    public static List<PackageEntry> ForContent(List<PackageEntry> files) => Name(files, key => key switch
    {
        _ when IsText(key) => [WithoutExtension(key[TextFolder.Length..])],
        _ when Path.GetExtension(key) is ".prefab" or ".scene" or ".asset" =>
            [WithoutExtension(key), Path.GetFileNameWithoutExtension(key)],
        _ => [],
    });

    /// <summary>A name that several files want goes to none of them, unless all but one are pictures.</summary>
    private static List<PackageEntry> Name(List<PackageEntry> files, Func<string, string[]> wishesOf)
    {
        var rivals = files
            .SelectMany(file => wishesOf(file.Key), (file, name) => (file.Key, Name: name))
            .ToLookup(wish => wish.Name, wish => wish.Key);
        return files.ConvertAll(file => file with
        {
            ShortNames = [.. wishesOf(file.Key).Where(name => name != file.Key && WinnerOf(name) == file.Key)],
            Groups = IsText(file.Key) ? [TextGroup] : [],
        });

        string? WinnerOf(string name) =>
            Only(rivals[name]) ?? Only(rivals[name].Where(key => Path.GetExtension(key) != ".png"));
    }

    private static string? Only(IEnumerable<string> keys) => keys.ToList() is [var only] ? only : null;

    /// <summary>Whether a file is a text table, which the client reads at every boot.</summary>
    public static bool IsText(PackageEntry entry) => IsText(entry.Key);

    private static bool IsText(string key) => key.StartsWith(TextFolder, StringComparison.Ordinal);

    private static string WithoutExtension(string key) => key[..^Path.GetExtension(key).Length];
}
