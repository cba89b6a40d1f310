using System.Text;
using Wayfarer.Host.Packages;

namespace Wayfarer.Testing;

/// <summary>A small game that a test spells out and packs with the real writers.</summary>
public sealed class TestContent
{
    private readonly Dictionary<string, PackageEntry> _builtIn = [];
    private readonly Dictionary<string, PackageEntry> _package = [];
    private readonly Dictionary<string, BundledScript> _scripts = [];

    public TestContent Add(string key, string text) => Add(key, Encoding.UTF8.GetBytes(text));

    public TestContent Add(string key, byte[] bytes) => Add(new PackageEntry(key, bytes));

    public TestContent Add(PackageEntry entry)
    {
        _package[entry.Key] = entry;
        return this;
    }

    /// <summary>Adds a configuration text, such as "normal/BadWords".</summary>
    public TestContent AddConfigText(string shortName, string text) => Add(new PackageEntry(
        $"{PackedGame.KeyPrefix}CfgTxt/{shortName}.txt", [shortName], Encoding.UTF8.GetBytes(text), ["CfgTxt"]));

    /// <summary>Adds a module, such as "ui.title", to the script bundle.</summary>
    public TestContent AddScript(string module, string source)
    {
        _scripts[module] = new BundledScript(module + ".lua", Encoding.UTF8.GetBytes(source));
        return Add(ScriptBundle.Key, ScriptBundle.Write([.. _scripts.Values]));
    }

    /// <summary>Adds a built-in resource, which is found with and without its extension.</summary>
    public TestContent AddBuiltIn(string path, string text)
    {
        _builtIn[path] = new PackageEntry(path, [Path.ChangeExtension(path, null)], Encoding.UTF8.GetBytes(text), []);
        return this;
    }

    /// <summary>The publisher's key of every test, made afresh in each run.</summary>
    public static PackageSigning Signing { get; } = new(PackageSigning.CreateKeyPair().PrivateKey, []);

    public string Pack(string folder, string version = "1")
    {
        PackedGame.Write(folder, version, _builtIn.Values, _package.Values, Signing);
        return folder;
    }

    /// <summary>Packs the game into the running engine's data folder and makes it that engine's content.</summary>
    public void Install(string contentServer = "") => Engine.Current.Provide(new ContentOptions
    {
        GameFolder = Pack(Path.Combine(Engine.Current.DataFolder, "game")),
        ContentServer = contentServer,
    });
}
