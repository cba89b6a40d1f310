namespace Wayfarer.Host.Packages;

/// <summary>The assets inside the application. They load at once, before any package, and are never unloaded.</summary>
public sealed class BuiltInResources
{
    private const string SceneExtension = ".scene";

    public BuiltInResources()
    {
        if (ContentOptions.Current.GameFolder is not { Length: > 0 } gameFolder)
            return;

        var folder = new PackageFolder(PackedGame.BuiltInFolder(gameFolder));
        Store.Use(folder.Manifest, folder.Read);

        // What is built in is the launch screen, shown first: its pictures are decoded while the rest starts.
        foreach (var entry in folder.Manifest.Entries)
            Store.DecodeAhead(entry.Key, AssetDecoders.NaturalType(entry.Key));
    }

    internal AssetStore Store { get; } = new();

    /// <summary>The resource at a path, given with or without its extension; null if it is missing or faulty.</summary>
    public static T? Load<T>(string path) where T : HostObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static HostObject? Load(string path, Type type)
    {
        try
        {
            return Engine.Service<BuiltInResources>().Store.Load(path, type);
        }
        catch (Exception error) when (error is ContentException || FileFaults.Covers(error))
        {
            Log.Error($"The built-in resource \"{path}\" cannot be loaded. {error.Message}");
            return null;
        }
    }

    /// <summary>Replaces the scene, at the end of the frame, with the built-in one of that name or path.</summary>
    /// <returns>False, after logging why, if there is no such scene or it is faulty.</returns>
    public static bool LoadScene(string name)
    {
        var scenes = Engine.Service<BuiltInResources>().Store.Manifest?.Entries
            .Select(entry => entry.Key)
            .Where(key => Path.GetExtension(key) == SceneExtension)
            .ToList() ?? [];
        var key = scenes.Find(key => key == name || key == name + SceneExtension)
            ?? scenes.Find(key => Path.GetFileNameWithoutExtension(key) == name);
        if (key is null)
        {
            Log.Error($"There is no built-in scene \"{name}\". The built-in scenes are: {string.Join(", ", scenes)}.");
            return false;
        }

        if (Load<SceneAsset>(key) is not { } scene)
            return false;
        Scenes.Load(scene);
        return true;
    }
}
