using Quibra.Json;

namespace Wayfarer.Platform;

/// <summary>Looks texts up in the string tables, then in one table that can replace any text by another.</summary>
public sealed class LanguageService
{
    [ScriptHidden] public const int Hint = 0;
    [ScriptHidden] public const int Interface = 1;
    public const string FinalStringName = "string/FinalString";

    private const string ErrorText = "ERROR_TEXT";

    /// <summary>A table's place in this list is its config type.</summary>
    public readonly List<string> StringConfigs = ["StringConfig_Hint", "StringConfig_Common"];

    private static LanguageService? _instance;

    private readonly Dictionary<int, Dictionary<int, string>> _stringsByFile = [];
    private readonly Dictionary<string, string> _finalStringByFile = [];

    private LanguageService()
    {
        for (var configType = 0; configType < StringConfigs.Count; configType++)
            ReadTextAsset(configType, "normal/" + StringConfigs[configType]);
        ReadFinalTextAsset();
    }

    /// <summary>The first use reads the tables.</summary>
    public static LanguageService Instance => _instance ??= new LanguageService();

    /// <summary>Makes the next use read the tables again.</summary>
    public static void Reset() => _instance = null;

    /// <inheritdoc cref="Reset"/>
    public void Clear() => Reset();

    public string GetLanguageText(int configType, int id)
    {
        if (configType < 0)
            return Complain(Log.Error, "【系统语言包】ConfigType从0开始", ErrorText);
        if (!_stringsByFile.TryGetValue(configType, out var texts))
            return Complain(Log.Warning, "【系统语言包】Config Type Not Found : " + configType, ErrorText);
        if (!texts.TryGetValue(id, out var text))
            return Complain(Log.Warning, $"{configType}【系统语言包】 Localization id Not Found : {id}", ErrorText);
        if (text.Length == 0)
            return Complain(Log.Warning, $"【语言包】类型{configType}获取语言包{id}失败", text);
        return GetLanguageText(text);
    }

    /// <summary>The text's replacement if it has one, else the text.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public string? GetLanguageText(string? str) => str is null ? null : _finalStringByFile.GetValueOrDefault(str, str);

    /// <summary>Puts the arguments in place of {0}, {1} and so on in the text's replacement.</summary>
    public string GetLanguageTextWithParam(string str, params object?[] args)
    {
        try
        {
            return string.Format(GetLanguageText(str), args);
        }
        catch (Exception error) when (error is FormatException or ArgumentNullException)
        {
            Log.Error($"GetLanguageTextWithParam Error:{str}, [{error.Message}]");
            return $"<color=red>GetLanguageTextWithParam Error:{str}</color>";
        }
    }

    public string GetLanguageTextWithParam(int configType, int id, params object?[] args) =>
        GetLanguageTextWithParam(GetLanguageText(configType, id), args);

    private static string Complain(Action<object?> log, string complaint, string answer)
    {
        log(complaint);

        // A lookup always gives a text, even where the scripts are not there to say who asked.
        if (LuaManager.HasInstance())
            Guarded.Run(Lua4CS.LuaTraceback);
        return answer;
    }

    /// <summary>Reads rows until one cannot be added; those before it stay.</summary>
    private static void ReadRows<TId>(
        byte[] table, Dictionary<TId, string> texts, Func<ConfigRow, TId> idOf, string complaint) where TId : notnull
    {
        object? id = null;
        var isWhole = Guarded.Run(() =>
        {
            foreach (var row in JsonManager.ParseConfigRows(table))
            {
                id = row[ConfigTable.IdKey];
                texts.Add(idOf(row), row.Get<string>("string") ?? "");
            }
        });
        if (!isWhole)
            Log.Error(complaint + id);
    }

    private void ReadTextAsset(int configType, string name)
    {
        if (ResModule.GetConfigByte(name) is not { Length: > 0 } table)
            return;

        var texts = _stringsByFile[configType] = [];
        ReadRows(table, texts, row => row.GetInt(ConfigTable.IdKey), $"[ReadTextAsset]{name} format error,id:");
    }

    private void ReadFinalTextAsset()
    {
        if (ResModule.GetConfigByte(FinalStringName) is not { Length: > 0 } table)
        {
            Log.Error("Localization Files Not Found :" + FinalStringName);
            return;
        }

        var complaint = $"[ReadFinalTextAsset]{FinalStringName} error,id:";
        ReadRows(table, _finalStringByFile, row => row.Get<string>(ConfigTable.IdKey)!, complaint);
    }
}
