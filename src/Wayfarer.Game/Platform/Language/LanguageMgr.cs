namespace Wayfarer.Platform;

/// <summary>The languages that the client knows, those that a build supports, and the one that is chosen.</summary>
public sealed class LanguageMgr : Singleton<LanguageMgr>
{
    private readonly List<Config> _known =
    [
        new(SystemLanguage.Chinese, "中文", "cn"),
        new(SystemLanguage.ChineseSimplified, "中文(简体)", "cn"),
        new(SystemLanguage.English, "English", "en"),
        new(SystemLanguage.Thai, "ภาษาไทย", "th"),
        new(SystemLanguage.Vietnamese, "ViệtName", "vi"),
    ];

    private List<Config?> _supported = [];
    private Config? _current;

    public string? Variant => _current?.Variant;

    [ScriptHidden] public string? NormalVariant => _current?.Variant;

    public override void Init()
    {
        Log.Warning("[LanguageMgr]需设置支持的语言");
        SetSupport([nameof(SystemLanguage.Chinese)], setDefault: true);
    }

    /// <summary>Keeps the chosen language if it can, else takes the device's, else perhaps the first.</summary>
    public void SetSupport(string[] langs, bool setDefault)
    {
        _supported = [.. langs.Select(name => FindOrComplain(name, "【Language】配置了不支持的语言："))];
        if (_current is not null && _supported.Contains(_current))
            return;

        if (_supported.Find(config => config?.Language == DeviceFacts.Current.Language) is { } ofDevice)
            _current = ofDevice;
        else if (setDefault)
            _current = _supported.FirstOrDefault() ?? _known[0];
    }

    public void SetSavedLanguage(string name) => _current = FindOrComplain(name, "找不到有效的语言配置：") ?? _current;

    /// <summary>The variant of a known language, or null.</summary>
    public string? FindVariant(string name) => Find(name)?.Variant;

    public bool IsSupport(string name) => Find(name) is { } config && _supported.Contains(config);

    /// <summary>The known variants that no supported language has.</summary>
    public List<string> GetUnusedVariant() => _known
        .Select(config => config.Variant)
        .Except(_supported.OfType<Config>().Select(config => config.Variant))
        .ToList();

    private Config? Find(string name) => _known.Find(config => config.Language.ToString() == name);

    private Config? FindOrComplain(string name, string complaint)
    {
        var config = Find(name);
        if (config is null)
            Log.Error(complaint + name);
        return config;
    }

    /// <summary>A language, its name for the player and the suffix of its assets.</summary>
    public sealed record Config(
        [property: ScriptHidden] SystemLanguage Language, string Display, string Variant, string? SpVariant = null);
}
