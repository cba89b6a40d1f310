namespace Wayfarer.Core;

/// <summary>Process-wide settings. Scripts may change them, and a restart keeps them. Times are in seconds.</summary>
public static class Client
{
    // Versions. The boot fills in most of these.
    public static string AppArea = "902";
    public static AudiType AppVersionStatus = AudiType.TypeDevelop;
    public static string AppCfg = "";
    public static string AppResVersion = """{"version":"202407091920"}""";
    public static string GAME_DIST = "";
    public static string GameEnv = "qudao_Selvoq";
    public static string CrashReportAppId = "";

    /// <summary>The WebSocket address that the scripts are to connect to; empty to play offline.</summary>
    public static string GameServer = "";
    public static int PlatformID;

    // The asset loader.
    public static float checkResRealeaseInterval = 5;
    public static float resRealeaseTime = 30;
    public static float resPoolReleaseTime = 30;
    public static float ResLoadTime = 15;

    // The pools of small visuals and of characters.
    public static float smallItemCheckPoolRealeaseInterval = 2;
    public static float smallItemPoolRealeaseTime = 30;
    public static float bulletMaxPoolCapacity = 20;
    public static float smallItemMaxPoolCapacity = 60;
    public static float characterPoolRealeaseTime = 20;
    public static float characterPoolMaxCapacity = 15;

    // The map and the battle.
    public static float checkMapAvalablePos = 2;
    public static float MapLoadTime = 20;
    public static float cameraBoundsSize = 6;
    public static int IsPeaceModel;
    public static int IsGM;
    public static bool IsPauseTime;

    public static string Version { get; set; } = "0.1.3";

    /// <summary>The environment's writable folder, with a closing slash.</summary>
    public static string DataPath => $"{Engine.Current.DataFolder}/{GameEnv}/";
}
