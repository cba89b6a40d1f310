namespace Wayfarer.Tables;

/// <summary>The kinds of sound that the client asks the scripts to play.</summary>
public enum EnumAudioType
{
    BGM = 1,
    Se = 2,
    UI = 3,
}
