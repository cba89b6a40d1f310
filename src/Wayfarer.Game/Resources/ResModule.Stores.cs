using System.Collections;
using System.IO;
using System.Text;

namespace SysMixGame;

// The scripts and the configuration texts. Both stores last for the whole process: a restart only overwrites.
public static partial class ResModule
{
    public const string LABEL_CFG = "CfgTxt";
    public const string LABEL_LUA = "LuaTxt";

    /// <summary>Has no effect: scripts always come from the bundle.</summary>
    public static LuaLoadMode luaLoadMode = LuaLoadMode.LocalFile;

    private static readonly Dictionary<string, string> _cfgName2Content = [];
    private static readonly Dictionary<string, byte[]> _luaPath2Content = [];

    /// <summary>The places that scripts could be read from.</summary>
    public enum LuaLoadMode
    {
        LocalFile = 0,
        LocalBundle = 1,
        Remote = 2,
    }

    /// <summary>
    /// Loads the script bundle into the store. A damaged one stores nothing and counts as a failed load.
    /// </summary>
    public static void LoadLuaByteAsyncAll(
        Action onLoadAllSuc, Action? onLoadSuc = null, Action<int>? onLoadFai = null) => LoadAssetAsync<Blob>(
        ScriptBundle.Key,
        bundle =>
        {
            foreach (var script in ReadBundle(bundle, onLoadFai))
                _luaPath2Content[script.name] = script.data;
            ReleaseResource(ScriptBundle.Key);
            onLoadAllSuc();
        },
        onLoadFai);

    /// <summary>The script of a module, named with dots or slashes and without ".lua".</summary>
    public static byte[]? GetLuaByte(string shortPath)
    {
        if (!_luaPath2Content.TryGetValue(shortPath.Replace('/', '.') + ".lua", out var script))
            Log.Error("尝试同步加载一个还未加载的lua文件");
        return script;
    }

    /// <summary>Does nothing and calls nothing: the boot has loaded the texts before any script runs.</summary>
    public static void LoadConfigAsyncAll(Action? onLoadAllSuc, Action? onLoadSuc = null, Action? onLoadFai = null)
    {
    }

    public static string? GetConfigTxt(string cfgShortName)
    {
        if (!_cfgName2Content.TryGetValue(cfgShortName, out var text))
            Log.Error("尝试同步加载一个还未加载的配表");
        return text;
    }

    public static byte[]? GetConfigByte(string cfgShortName) =>
        GetConfigTxt(cfgShortName) is { } text ? Encoding.UTF8.GetBytes(text) : null;

    public static void ClearCacheConfig(string cfgShortName) => _cfgName2Content.Remove(cfgShortName);

    internal static bool HasConfig(string cfgShortName) => _cfgName2Content.ContainsKey(cfgShortName);

    /// <summary>Empties the script store, for a boot that must not find the scripts of a version set aside.</summary>
    internal static void ForgetScripts() => _luaPath2Content.Clear();

    /// <summary>Stores each text of the package's configuration group under its short names.</summary>
    [ScriptHidden]
    public static IEnumerator LoadConfigTexts()
    {
        var package = PackageManager.Current.Default;
        var loads = package.EntriesIn(LABEL_CFG).Select(entry => (entry, package.LoadAsset<Blob>(entry.Key))).ToList();
        foreach (var (entry, handle) in loads)
        {
            if (!handle.IsDone)
                yield return handle;

            if (handle.Asset is Blob text)
            {
                foreach (var shortName in entry.ShortNames)
                    _cfgName2Content[shortName] = text.Text;
            }
            else
            {
                ResCacheInfo.LogFailure(entry.Key);
            }

            handle.Release();
        }
    }

    private static List<LuaData> ReadBundle(Blob bundle, Action<int>? onLoadFai)
    {
        try
        {
            return ScriptBundle.Read(bundle.Bytes).ConvertAll(script => new LuaData(script.Name, script.Data));
        }
        catch (InvalidDataException)
        {
            onLoadFai?.Invoke(LoadMgr.LoadFailed);
            throw;
        }
    }

    /// <summary>One script of the bundle. The bundle's format names this class and its two fields.</summary>
    public sealed class LuaData(string name, byte[] data)
    {
        public string name = name;
        public byte[] data = data;
    }
}
