namespace Wayfarer.Host.Packages;

/// <summary>Decodes the files of a manifest on demand and shares each asset until nothing holds or uses it.</summary>
/// <param name="fallback">Where references to keys outside the manifest are looked up.</param>
internal sealed class AssetStore(Func<IAssetSource>? fallback = null) : IAssetSource
{
    private const string UnpackedVersion = "sources";

    private readonly Dictionary<(string Key, Type Type), HostObject> _shared = [];
    private readonly Dictionary<HostObject, Usage> _usages = [];
    private readonly Stack<(string Key, Type Type, List<HostObject> References)> _decoding = [];
    private readonly Dictionary<string, (byte[] Bytes, Task<object> Decoding)> _decodingAhead = [];
    private Func<ManifestEntry, byte[]> _read = _ => [];

    public PackageManifest? Manifest { get; private set; }

    /// <summary>Serves another version from now on. Assets of the old one live on until they are unused.</summary>
    public void Use(PackageManifest manifest, Func<ManifestEntry, byte[]> read)
    {
        if (!manifest.HasSameFiles(Manifest))
        {
            _shared.Clear();
            _decodingAhead.Clear();
        }

        (Manifest, _read) = (manifest, read);
    }

    /// <summary>Serves files that have not been packed, under a manifest made on the spot.</summary>
    public void UseUnpacked(List<PackageEntry> files)
    {
        var manifest = new PackageWriter(UnpackedVersion, files).Manifest;
        var bytesByKey = files.ToDictionary(file => file.Key, file => file.Bytes);
        Use(manifest, entry => bytesByKey[entry.Key]);
    }

    public byte[]? ReadBytes(string key) =>
        Manifest?.Find(key) is { } entry ? _read(entry) : fallback?.Invoke().ReadBytes(key);

    public HostObject? Load(string key, Type type)
    {
        if (Manifest?.Find(key) is not { } entry)
            return fallback?.Invoke().Load(key, type);

        var slot = (entry.Key, Type: AssetDecoders.DecodedType(entry.Key, type));
        if (!_shared.TryGetValue(slot, out var asset) || !asset.IsAlive())
            _shared[slot] = asset = Decode(entry, slot.Type, type);
        if (_decoding.TryPeek(out var referrer))
            referrer.References.Add(asset);
        return type.IsInstanceOfType(asset)
            ? asset
            : throw new ContentException(entry.Key, $"it cannot be loaded as a {type.Name}");
    }

    /// <summary>
    /// Begins decoding a file on another core for a load to come, where that takes long, as for pictures and sounds.
    /// </summary>
    public void DecodeAhead(string key, Type type)
    {
        if (Manifest?.Find(key) is not { } entry || !AssetDecoders.DecodesEarly(entry.Key)
            || _decodingAhead.ContainsKey(entry.Key)
            || (_shared.TryGetValue((entry.Key, AssetDecoders.DecodedType(entry.Key, type)), out var asset)
                && asset.IsAlive()))
            return;
        byte[] bytes;
        try
        {
            bytes = _read(entry);
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            // The load reads the file again, and reports what is wrong with it there.
            return;
        }

        if (AssetDecoders.StartDecoding(entry.Key, bytes) is { } decoding)
            _decodingAhead[entry.Key] = (bytes, decoding);
    }

    /// <summary>Lets go of what <see cref="DecodeAhead"/> began, for a load that will not come after all.</summary>
    /// <param name="key">The key as the load was asked for, which may be a short name.</param>
    public void ForgetAhead(string key)
    {
        if (Manifest?.Find(key) is { } entry)
            _decodingAhead.Remove(entry.Key);
    }

    public void Hold(HostObject asset) => _usages[asset].Holds++;

    public void LetGo(HostObject asset) => _usages.GetValueOrDefault(asset)?.Holds -= 1;

    /// <summary>Destroys every asset that is neither held nor referred to, however indirectly, by a held one.</summary>
    public void UnloadUnused()
    {
        HashSet<HostObject> used = [];
        Stack<HostObject> reached = new(_usages.Where(pair => pair.Value.Holds > 0).Select(pair => pair.Key));
        while (reached.TryPop(out var asset))
        {
            if (used.Add(asset))
                _usages.GetValueOrDefault(asset)?.References.ForEach(reached.Push);
        }

        Unload(_usages.Keys.Except(used));
    }

    public void UnloadAll() => Unload(_usages.Keys);

    private HostObject Decode(ManifestEntry entry, Type decodedType, Type wanted)
    {
        if (_decoding.Any(open => open.Key == entry.Key && open.Type == decodedType))
            throw new ContentException(entry.Key, "its references lead back to it");

        List<HostObject> references = [];
        _decoding.Push((entry.Key, decodedType, references));
        try
        {
            var (bytes, early) = _decodingAhead.Remove(entry.Key, out var ahead) ? ahead : (_read(entry), null);
            var asset = AssetDecoders.Decode(entry.Key, bytes, wanted, this, early);
            _usages.TryAdd(asset, new Usage(references));
            return asset;
        }
        finally
        {
            _decoding.Pop();
        }
    }

    private void Unload(IEnumerable<HostObject> assets)
    {
        foreach (var asset in assets.ToArray())
        {
            _usages.Remove(asset);
            asset.DestroyNow();
        }

        foreach (var (slot, asset) in _shared)
        {
            if (!asset.IsAlive())
                _shared.Remove(slot);
        }
    }

    private sealed class Usage(List<HostObject> references)
    {
        public List<HostObject> References => references;

        public int Holds { get; set; }
    }
}
