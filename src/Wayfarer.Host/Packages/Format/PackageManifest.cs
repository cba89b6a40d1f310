using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Wayfarer.Host.Packages;

/// <summary>The index of one version of a package. It is the only way from a key to a file.</summary>
public sealed partial class PackageManifest
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,

        // Not the system's line ending: a package packs to the same bytes everywhere.
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,

        // Described when the game is built, as looking at the types when it starts takes a core tens of milliseconds.
        TypeInfoResolver = DocumentTypes.Default,
    };

    private readonly Dictionary<string, ManifestEntry> _byKey = [];

    /// <exception cref="InvalidDataException">
    /// A name is unsafe, an entry is malformed or a key is taken twice.
    /// </exception>
    public PackageManifest(string version, IReadOnlyList<ManifestEntry> entries)
    {
        Version = PackageLayout.RequirePlainName(version, "version");
        Entries = entries;
        foreach (var entry in entries)
            Index(entry);
        TotalBytes = SumOfSizes(entries);
    }

    public string Version { get; }

    /// <summary>The size of all its files, each counted once.</summary>
    public long TotalBytes { get; }

    public IReadOnlyList<ManifestEntry> Entries { get; }

    [GeneratedRegex(@"\A[0-9a-f]{64}\z")]
    private static partial Regex Sha256Text { get; }

    /// <exception cref="InvalidDataException">The bytes are not a sound manifest.</exception>
    public static PackageManifest Parse(byte[] bytes)
    {
        try
        {
            var document = JsonSerializer.Deserialize<Document>(bytes, Json) ?? throw new JsonException("It is null.");
            return new PackageManifest(document.Version, document.Entries);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The manifest is unreadable: {error.Message}", error);
        }
    }

    /// <summary>The entry with that full key or short name.</summary>
    public ManifestEntry? Find(string? key) => key is null ? null : _byKey.GetValueOrDefault(key);

    public IEnumerable<ManifestEntry> InGroup(string group) => Entries.Where(entry => entry.Groups.Contains(group));

    /// <summary>Whether every key leads to the same bytes in both.</summary>
    public bool HasSameFiles(PackageManifest? other) => other?._byKey.Count == _byKey.Count
        && _byKey.All(pair => other.Find(pair.Key)?.Sha256 == pair.Value.Sha256);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(new Document(Version, Entries), Json);

    private static long SumOfSizes(IEnumerable<ManifestEntry> entries)
    {
        try
        {
            return entries.DistinctBy(entry => entry.Sha256).Sum(entry => entry.Size);
        }
        catch (OverflowException)
        {
            throw new InvalidDataException("The manifest's sizes add up to more than any disk can hold.");
        }
    }

    private void Index(ManifestEntry? entry)
    {
        if (entry is null || !Sha256Text.IsMatch(entry.Sha256) || entry.ShortNames.Contains(null))
            throw new InvalidDataException($"The manifest's entry \"{entry?.Key}\" is malformed.");
        if (entry.Size < 0)
            throw new InvalidDataException($"The manifest gives \"{entry.Key}\" a negative size, {entry.Size}.");

        PackageLayout.RequirePlainName(entry.File, "file name");
        foreach (var key in entry.ShortNames.Prepend(entry.Key).Distinct())
        {
            if (!_byKey.TryAdd(key, entry))
                throw new InvalidDataException($"The key \"{key}\" names both {_byKey[key].Key} and {entry.Key}.");
        }
    }

    private sealed record Document(string Version, IReadOnlyList<ManifestEntry> Entries);

    // Only the description: reading and writing go through the same steps as they would without it.
    [JsonSerializable(typeof(Document))]
    [JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
    private sealed partial class DocumentTypes : JsonSerializerContext;
}
