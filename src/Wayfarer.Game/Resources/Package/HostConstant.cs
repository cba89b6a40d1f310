/*
 * Builds a content address per platform: Android and iOS join the configured content server with a
 * folder for the version status, while WebGL and Windows use a fixed local server. GetResourceUrl
 * returns the Android address whatever the platform.
 */
using Wayfarer.Host.Web;

namespace Wayfarer.Core;

/// <summary>Works out the content server's base address for the running environment.</summary>
public static class HostConstant
{
    public const string GAME_PATH = "/game";

    private const string DevelopmentServer = "http://127.0.0.1:8080";

    /// <summary>
    /// Any status other than online or audit falls through to "dev"; an online client's Android
    /// address ends in "/Android/prod".
    /// </summary>
    private static string EnvironmentFolder => Client.AppVersionStatus switch
    {
        AudiType.TypeOnline => "prod",
        AudiType.TypeAudit => "shenhe",
        _ => "dev",
    };

    public static string GetResourceUrl()
    {
        Log.Info("获取资源地址");
        var url = _getResourceAndroidUrl();
        Log.Info("当前的资源地址是：" + ShownAddress.Of(url));
        return url;
    }

    public static string _getResourceAndroidUrl() =>
        $"{ContentOptions.Current.ContentServer}/Android/{EnvironmentFolder}";

    public static string _getResourceIosUrl() => $"{ContentOptions.Current.ContentServer}/ios/{EnvironmentFolder}";

    public static string _getResourceWebGLUrl() => DevelopmentServer + "/WebGL";

    public static string _getResourceWinUrl() => DevelopmentServer + "/Windows";
}
