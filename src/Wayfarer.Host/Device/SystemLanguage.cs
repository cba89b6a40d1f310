namespace Wayfarer.Host.Device;

/// <summary>The languages that the host tells apart.</summary>
public enum SystemLanguage
{
    Unknown,
    Chinese,
    ChineseSimplified,
    English,
    Thai,
    Vietnamese,
}
