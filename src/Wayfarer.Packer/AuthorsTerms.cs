using System.Text.RegularExpressions;
using Wayfarer.Host.Packages;

namespace Wayfarer.Packer;

/// <summary>
/// Puts faults in the terms of the sources: a file by its path among them rather than by its key, and beside a key that
/// is not in the package, a file that differs from it only in case or in folder, which a system that ignores case, or a
/// picture saved in the wrong place, easily gives.
/// </summary>
internal sealed partial class AuthorsTerms
{
    private readonly Dictionary<string, string> _pathsByKey = new(StringComparer.Ordinal);
    private readonly ILookup<string, string> _keysByCaseless;
    private readonly ILookup<string, string> _keysByFileName;

    /// <param name="authored">The files as read, each with the folder of the sources that it came from.</param>
    public AuthorsTerms(IEnumerable<(string Folder, string KeyPrefix, IEnumerable<PackageEntry> Files)> authored)
    {
        foreach (var (folder, keyPrefix, files) in authored)
        {
            foreach (var file in files)
                _pathsByKey[file.Key] = $"{folder}/{file.Key[keyPrefix.Length..]}";
        }

        _keysByCaseless = _pathsByKey.Keys.ToLookup(key => key, StringComparer.OrdinalIgnoreCase);
        _keysByFileName = _pathsByKey.Keys.ToLookup(key => Path.GetFileName(key), StringComparer.OrdinalIgnoreCase);
    }

    public ContentFault Of(ContentFault fault) => fault with
    {
        File = _pathsByKey.GetValueOrDefault(fault.File, fault.File),
        Problem = fault.Problem + HintFor(fault.Problem),
    };

    /// <summary>For the first key that a problem names and the package lacks, the file that was likely meant.</summary>
    private string HintFor(string problem)
    {
        foreach (var key in ContentKey().Matches(problem).Select(match => match.Value.TrimEnd('.')))
        {
            if (_pathsByKey.ContainsKey(key))
                continue;
            if (_keysByCaseless[key].FirstOrDefault() is { } sameButCase)
                return $"; there is {_pathsByKey[sameButCase]}, whose name differs in case";
            // Only a folder beside the one named whose name is a slip from it: elsewhere a file of that name is another.
            var besides = _keysByFileName[Path.GetFileName(key)]
                .Where(other => FolderOf(FolderOf(other)) == FolderOf(FolderOf(key)))
                .ToDictionary(other => Path.GetFileName(FolderOf(other)), StringComparer.Ordinal);
            if (Spelling.Nearest(Path.GetFileName(FolderOf(key)), besides.Keys) is { } folder)
                return $"; there is {_pathsByKey[besides[folder]]}, in another folder";
        }

        return "";
    }

    private static string FolderOf(string key) => Path.GetDirectoryName(key) ?? "";

    [GeneratedRegex($"{PackedGame.KeyPrefix}[^\\s\"',;()]+")]
    private static partial Regex ContentKey();
}
