/*
 * Receives a channel package's callbacks and passes them on to SdkAnswers or to the Lua side. It
 * registers itself with the package in OnStart, and keeps the login and the ready flag for
 * ChannelGameSDK to read. Both are stored before anyone is told, so that code which reacts at once
 * finds them up to date.
 */
namespace Orvel.SDK;

/// <summary>Takes the answers of a channel's package.</summary>
public sealed class ChannelSDKInterface : Behaviour
{
    [Transient] public ChannelUser? userInfo;
    [Transient] public bool isInited;

    private static IChannelPackage Channel => IChannelPackage.Current;

    public void onInitSuccess()
    {
        isInited = true;
        SdkAnswers.InitSucceeded();
    }

    public void onInitFailed(string? errMsg) => SdkAnswers.InitFailed(errMsg);

    public void onLoginSuccess(ChannelUser userInfo)
    {
        Log.Warning("channel 登录成功");
        this.userInfo = userInfo;
        SdkAnswers.LoginSucceeded();
    }

    public void onLoginFailed(string? errMsg) => SdkAnswers.LoginFailed();

    public void onSwitchAccountSuccess(ChannelUser userInfo)
    {
        this.userInfo = userInfo;
        Lua4CS.OnSwitchAccountSuccess();
    }

    public void onLogoutSuccess() => Lua4CS.OnLogoutSuccess();

    public void onPaySuccess(object? payResult) => SdkAnswers.PaySucceeded(payResult);

    public void onPayCancel(object? payResult) => SdkAnswers.PayCancelled(payResult);

    public void onPayFailed(object? payResult) => SdkAnswers.PayFailed(payResult);

    public void onExit()
    {
        Log.Info("退出");
        // The back key leads here too. Where the package has a dialog, that one is shown and the
        // scripts are not told; otherwise the scripts are called, so the player is not asked
        // twice.
        if (Channel.HasExitDialog)
        {
            Channel.exit();
            return;
        }

        Log.Info("调用自己的退出");
        Lua4CS.OnConfirmExitGame();
    }

    public void onExitSuccess() => Channel.exitGame();

    public void onPrivaceAgree()
    {
        SdkAnswers.PrivacyAgreed();
        Channel.init();
    }

    public void onPrivaceRefuse() { }

    public void onSucceed(string? infos) => SdkAnswers.Succeeded(infos);

    public void onFailed(string? message) => SdkAnswers.Failed(message);

    protected override void OnStart() => Channel.SetListener(this);

    protected override void OnFrame()
    {
        if (Keyboard.BackWentDown)
            onExit();
    }
}
