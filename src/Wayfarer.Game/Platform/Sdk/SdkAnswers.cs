namespace Orvel.SDK;

/// <summary>
/// The answers that both Android platforms give alike. A payment's result is only logged: the game learns of it from
/// its server.
/// </summary>
internal static class SdkAnswers
{
    public static void Ready() => SDKManager.instance.OnInitSDKCallBack(SDKManager.Succeeded, Client.AppCfg);

    public static void InitSucceeded()
    {
        Log.Info("onInitSuccess 初始化成功");
        Ready();
    }

    public static void InitFailed(string? reason)
    {
        Log.Info("onInitFailed:msg: " + reason);
        SDKManager.instance.OnInitSDKCallBack(SDKManager.Failed, Client.AppCfg);
    }

    public static void LoginSucceeded() => SDKManager.instance.OnLoginCallBack(SDKManager.Succeeded);

    public static void LoginFailed() => SDKManager.instance.OnLoginCallBack(SDKManager.Failed);

    public static void PaySucceeded(object? result) => Log.Info("支付成功返回：" + result);

    public static void PayCancelled(object? result) => Log.Info("支付取消：" + result);

    public static void PayFailed(object? result) => Log.Info("支付失败：" + result);

    public static void PrivacyAgreed() => Log.Info("权限申请完后初始化");

    public static void Succeeded(string? infos) => Log.Info("onSucceed：" + infos);

    public static void Failed(string? message) => Log.Info("onFailed：msg: " + message);
}
