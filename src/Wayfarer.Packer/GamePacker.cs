using Wayfarer.Host.Drawing;
using Wayfarer.Host.Packages;
using Wayfarer.Host.Storage;
using Wayfarer.Packer.Maps;

namespace Wayfarer.Packer;

/// <summary>
/// Turns a game's sources into a packed game. Every file is read as the client would read it, so a pack that succeeds
/// also loads. It needs a running engine.
/// </summary>
/// <param name="findSyntaxError">Answers what is wrong with a script, given its name and source, or null.</param>
/// <param name="checkTables">
/// Answers what is wrong with the design tables, given the scripts (keyed by their path below "scripts/"), the
/// package's assets, and the rows that the maps name with their places.
/// </param>
/// <param name="checkTexts">
/// Answers what is wrong with the text tables, given the package's files of the text group and its assets.
/// </param>
public sealed class GamePacker(
    Func<string, byte[], string?> findSyntaxError,
    Func<IReadOnlyList<PackageEntry>, IAssetSource, IReadOnlyList<(string File, string Place, string Table, long Id)>,
        IEnumerable<ContentFault>>? checkTables = null,
    Func<IReadOnlyList<PackageEntry>, IAssetSource, IEnumerable<ContentFault>>? checkTexts = null)
{
    private const string BuiltInSources = "builtin";
    private const string ContentSources = "content";
    private const string MapSources = "maps";
    private const string ScriptSources = "scripts";
    private const string ScriptExtension = ".lua";
    private const string MapExtension = ".map";

    private readonly List<ContentFault> _faults = [];
    private readonly List<string> _warnings = [];
    private readonly List<(string File, string Place, string Table, long Id)> _rowsNamedByMaps = [];
    private readonly HashSet<string> _keysOfFaultyMaps = [];

    /// <summary>What the last pack found doubtful but not wrong, such as a child that was likely meant to be another.</summary>
    public IReadOnlyList<string> Warnings => _warnings;

    /// <param name="signing">Signs the manifest and gives the built-in resources the keys to check it with.</param>
    /// <exception cref="ContentException">
    /// The sources have faults: it lists them all. Nothing is written. The game folder lies among the sources.
    /// </exception>
    public void Pack(string sourceFolder, string gameFolder, string version, PackageSigning signing)
    {
        RefuseOutputAmongSources(sourceFolder, gameFolder);
        _faults.Clear();
        _warnings.Clear();
        _rowsNamedByMaps.Clear();
        _keysOfFaultyMaps.Clear();
        Log.Written += Note;
        var terms = new AuthorsTerms([]);
        try
        {
            var builtIn = PackageKeys.ForBuiltIn(Read(sourceFolder, BuiltInSources, keyPrefix: ""));
            var builtInAssets = Serve(builtIn, fallback: null);
            var authored = Read(sourceFolder, ContentSources, PackedGame.KeyPrefix);
            terms = new AuthorsTerms(
                [(BuiltInSources, "", builtIn), (ContentSources, PackedGame.KeyPrefix, authored)]);
            var baked = BakeMaps(sourceFolder, Serve(PackageKeys.ForContent(authored), builtInAssets));
            var scriptFolder = Read(sourceFolder, ScriptSources, keyPrefix: "");
            var scripts = scriptFolder.FindAll(IsScript);
            WarnOfStrayFiles(scriptFolder.Where(file => !IsScript(file)), authored);
            var content = PackageKeys.ForContent([.. authored, .. baked, BundleScripts(scripts)]);

            Check(builtIn, builtInAssets);
            var contentAssets = Serve(content, builtInAssets);
            Check(content, contentAssets);
            if (checkTables is not null)
            {
                var package = new FaultyMapsAsThere(contentAssets, _keysOfFaultyMaps);
                _faults.AddRange(checkTables(scripts, package, _rowsNamedByMaps));
            }

            if (checkTexts is not null)
                _faults.AddRange(checkTexts([.. content.Where(PackageKeys.IsText)], contentAssets));
            if (_faults.Count > 0)
                throw new ContentException([.. _faults.Distinct().Select(terms.Of)]);
            PackedGame.Write(gameFolder, version, builtIn, content, signing);
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(
                [.. _faults.Distinct().Select(terms.Of), new ContentFault(sourceFolder, "", error.Message)]);
        }
        finally
        {
            Log.Written -= Note;
        }

        // A template is read again wherever it is used, and says so each time.
        void Note(Severity severity, string text)
        {
            if (severity == Severity.Warning && !_warnings.Contains(text))
                _warnings.Add(text);
        }
    }

    /// <summary>
    /// A game written into the sources, or into a folder that is read, would be read back into the next pack: its
    /// files as assets, or as built-in resources, with the old version's manifest among them. Paths are compared where
    /// they really lead, since a link may point one into the other.
    /// </summary>
    private static void RefuseOutputAmongSources(string sourceFolder, string gameFolder)
    {
        var output = FullPathOf(gameFolder);
        string[] read = [.. new[] { BuiltInSources, ContentSources, MapSources, ScriptSources }
            .Select(name => FullPathOf(Path.Combine(sourceFolder, name)))];
        if (output == FullPathOf(sourceFolder) || read.Any(folder => IsWithin(output, folder)))
        {
            throw new ContentException(gameFolder, $"it is among the sources in {sourceFolder}, so what is packed now "
                + "would be packed into the next pack: pack into a folder beside them instead");
        }

        // A link among the sources is read through, so one that leads to the game folder, or into it, would read it;
        // so would a link inside the folder that another link leads to.
        HashSet<string> walked = [];
        foreach (var link in read.Where(Directory.Exists).SelectMany(folder => LinksBelow(folder, walked)))
        {
            var target = FullPathOf(link);
            if (IsWithin(output, target) || IsWithin(target, output))
            {
                throw new ContentException(link, $"it leads to {target}, where the game is packed, so what is packed "
                    + "now would be packed into the next pack: pack into another folder, or take the link away");
            }
        }

        static string FullPathOf(string folder) => Path.TrimEndingDirectorySeparator(LinkedPaths.Followed(folder));

        static bool IsWithin(string path, string folder) =>
            path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

        // The links below a folder, and those below the folders that they lead to, each folder once.
        static IEnumerable<string> LinksBelow(string folder, HashSet<string> walked)
        {
            if (!walked.Add(FullPathOf(folder)))
                yield break;
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            {
                if (entry.LinkTarget is not null)
                    yield return entry.FullName;
                if (entry is DirectoryInfo inner && inner.Exists)
                {
                    foreach (var link in LinksBelow(inner.FullName, walked))
                        yield return link;
                }
            }
        }
    }

    /// <summary>The files below a source folder, in a fixed order. Hidden ones are an editor's, not ours.</summary>
    private static List<PackageEntry> Read(string sourceFolder, string name, string keyPrefix)
    {
        var folder = Path.Combine(sourceFolder, name);
        var paths = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            : [];
        return
        [
            .. paths
                .Select(path => PackageEntry.FromFile(path, folder, keyPrefix))
                .OrderBy(entry => entry.Key, StringComparer.Ordinal),
        ];
    }

    private static bool IsScript(PackageEntry file) => Path.GetExtension(file.Key) == ScriptExtension;

    /// <summary>
    /// A file in a folder that does not take its kind is left out or never used, which is seldom what its author meant.
    /// </summary>
    private static void WarnOfStrayFiles(IEnumerable<PackageEntry> notScripts, List<PackageEntry> authored)
    {
        foreach (var file in notScripts)
        {
            Log.Warning($"{ScriptSources}/{file.Key}: it is left out, as {ScriptSources}/ takes Lua scripts " +
                $"({ScriptExtension}) only; templates, pictures and sounds belong in {ContentSources}/");
        }

        foreach (var file in authored.Where(file => Path.GetExtension(file.Key) is ScriptExtension or MapExtension))
        {
            var (kind, folder) = IsScript(file) ? ("script", ScriptSources) : ("map", MapSources);
            Log.Warning($"{ContentSources}/{file.Key[PackedGame.KeyPrefix.Length..]}: this {kind} is packed as a " +
                $"plain file, which nothing reads; {kind}s belong in {folder}/");
        }
    }

    private static AssetStore Serve(List<PackageEntry> entries, IAssetSource? fallback)
    {
        var store = new AssetStore(fallback is null ? null : () => fallback);
        store.UseUnpacked(entries);
        return store;
    }

    private List<PackageEntry> BakeMaps(string sourceFolder, IAssetSource content)
    {
        var files = Read(sourceFolder, MapSources, "maps/");
        var sources = Serve(files, content);
        List<PackageEntry> baked = [];
        foreach (var map in files.Where(file => Path.GetExtension(file.Key) == MapExtension))
        {
            if (!_faults.Collect(() =>
                {
                    foreach (var (key, bytes) in MapBaker.Bake(map.Key, map.Bytes, sources, _rowsNamedByMaps))
                        baked.Add(new PackageEntry(key, bytes));
                }))
                _keysOfFaultyMaps.Add(MapBaker.DataKeyOf(map.Key));
        }

        return baked;
    }

    private PackageEntry BundleScripts(List<PackageEntry> scripts)
    {
        if (!scripts.Exists(script => script.Key == "main.lua"))
            _faults.Add(new ContentFault("scripts/main.lua", "", "it is missing, and every game begins with it"));
        foreach (var script in scripts)
        {
            if (findSyntaxError(script.Key, script.Bytes) is { } problem)
                _faults.Add(ContentFault.OfScriptError($"scripts/{script.Key}", script.Key, problem));
        }

        var modules = scripts.ConvertAll(script => new BundledScript(script.Key.Replace('/', '.'), script.Bytes));
        return new PackageEntry(ScriptBundle.Key, ScriptBundle.Write(modules));
    }

    private void Check(List<PackageEntry> entries, AssetStore assets)
    {
        foreach (var entry in entries)
        {
            // As a sprite, a picture's settings are checked with it.
            var type = AssetDecoders.NaturalType(entry.Key);
            _faults.Collect(() => assets.Load(entry.Key, type == typeof(Texture) ? typeof(Sprite) : type));
        }
    }
}
