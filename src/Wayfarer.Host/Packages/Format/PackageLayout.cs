using System.Text.RegularExpressions;

namespace Wayfarer.Host.Packages;

/// <summary>The names of the files in a package's folder, on disk and on the content server alike.</summary>
public static partial class PackageLayout
{
    public const string VersionFile = "version.txt";

    private const int LongestShownName = 80;

    [GeneratedRegex(@"\A(?!.*\.\.)[A-Za-z0-9_][A-Za-z0-9_.+-]{0,127}\z")]
    private static partial Regex PlainName { get; }

    public static string ManifestFile(string version) => $"manifest-{RequirePlainName(version, "version")}.json";

    /// <summary>The publisher's signature of a version's manifest.</summary>
    public static string SignatureFile(string version) => $"manifest-{RequirePlainName(version, "version")}.sig";

    /// <summary>Passes a name that can be part of a path or an address without leading anywhere else.</summary>
    /// <exception cref="InvalidDataException">It is any other name.</exception>
    public static string RequirePlainName(string name, string kind) => PlainName.IsMatch(name)
        ? name
        : throw new InvalidDataException($"The {kind} \"{name[..Math.Min(name.Length, LongestShownName)]}\" is "
            + "refused: only letters, digits, '_', '-', '+' and single dots are allowed.");
}
