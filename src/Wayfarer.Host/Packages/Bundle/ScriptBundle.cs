namespace Wayfarer.Host.Packages;

/// <summary>The asset that holds all scripts: a list of named byte arrays in the published MS-NRBF format.</summary>
public static class ScriptBundle
{
    public const string Key = "Assets/Content/LuaTxt/all.lua.txt";

    internal const string ListClass = "System.Collections.Generic.List`1";
    internal const string EntryClass = "SysMixGame.ResModule+LuaData";
    internal const string ItemsMember = "_items";
    internal const string SizeMember = "_size";
    internal const string VersionMember = "_version";
    internal const string NameMember = "name";
    internal const string DataMember = "data";

    /// <summary>Reads the scripts in list order. No type that the stream names is ever loaded or created.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a script bundle.</exception>
    public static List<BundledScript> Read(byte[] bytes) => ScriptBundleReader.Read(bytes);

    public static byte[] Write(IReadOnlyList<BundledScript> scripts)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        new ScriptBundleWriter(writer, scripts).Write();
        return stream.ToArray();
    }
}
