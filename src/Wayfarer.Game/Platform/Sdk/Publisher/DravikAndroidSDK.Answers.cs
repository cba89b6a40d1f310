/*
 * Turns messages from the publisher's platform into calls on the game. IPhoneListener.Receive
 * looks the message name up in HandlerOf and runs the method of that name, which reports through
 * SdkAnswers or Lua4CS; initialisation and login results go on to the callbacks that SDKManager
 * holds. Two fields carry state over to the outgoing calls: isInited, which OnInitSdk reads, and
 * userInfo, which GetPostData returns.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quibra.Json;

namespace Orvel.SDK;

// The publisher's messages, each of which names one of these methods.
public sealed partial class DravikAndroidSDK : IPhoneListener
{
    public void onInitSuccess(string? result)
    {
        // Set before the answer goes out, because the script's callback runs inside InitSucceeded
        // and may initialise again.
        isInited = true;
        SdkAnswers.InitSucceeded();
    }

    public void onInitFailed(string? result) => SdkAnswers.InitFailed(result);

    public void onLoginSuccess(string? msg)
    {
        // Neither line shows the login data: it holds the access token.
        if (LoginDataOf(msg) is not { } data)
        {
            Log.Error("The publisher's login answer is not a JSON object with a member \"data\".");
            SdkAnswers.LoginFailed();
            return;
        }

        // Stored first, since the login callback runs inside LoginSucceeded and may ask for
        // GetPostData at once.
        userInfo = data;
        Log.Info("channel 登录成功, userinfo结构： ");
        SdkAnswers.LoginSucceeded();
    }

    public void onLoginFailed(string? errMsg) => SdkAnswers.LoginFailed();

    public void onSwitchAccountSuccess(string? userInfo)
    {
        // Kept as it came, without the unwrapping that LoginDataOf does for a login; null makes
        // GetPostData answer "".
        this.userInfo = userInfo;
        Lua4CS.OnSwitchAccountSuccess();
    }

    public void onLogoutSuccess() => Lua4CS.OnLogoutSuccess();

    public void onLogoutFail() { }

    public void onPaySuccess(string? payResult) => SdkAnswers.PaySucceeded(payResult);

    public void onPayCancel(string? payResult) => SdkAnswers.PayCancelled(payResult);

    public void onPayFailed(string? payResult) => SdkAnswers.PayFailed(payResult);

    public void onExitSuccess() => curActivity.Call(PublisherMethods.Back);

    public void onPrivaceAgree()
    {
        SdkAnswers.PrivacyAgreed();
        curActivity.Call(PublisherMethods.Init);
    }

    public void onPrivaceRefuse() { }

    public void onSucceed(string? infos) => SdkAnswers.Succeeded(infos);

    public void onFailed(string? message) => SdkAnswers.Failed(message);

    public void OnSubmitSucces(string? result) => Log.Info("上报角色成功: " + result);

    public void OnSubmitFailure(string? result) => Log.Info("上报角色失败: " + result);

    bool IPhoneListener.Receive(string message, string? text)
    {
        // An unknown name runs nothing and answers false; a known one answers true even if its
        // handler does nothing, as with onLogoutFail.
        var handler = HandlerOf(message);
        handler?.Invoke(text);
        return handler is not null;
    }

    /// <summary>
    /// Null means no usable data: text that is null or not JSON, a root that is no object, or a
    /// "data" that is missing or null. A string comes back without its quotes, so {"data":"abc"}
    /// gives abc, while an object or array comes back as JSON text.
    /// </summary>
    private static string? LoginDataOf(string? answer)
    {
        try
        {
            return (JsonNode.Parse(answer ?? "") as JsonObject)?["data"] switch
            {
                null => null,
                JsonValue value => value.ToString(),
                var nested => nested.ToJsonString(JsonManager.Serializer),
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive on the methods' own names, so renaming a method also
    /// changes the message it answers to.
    /// </summary>
    private Action<string?>? HandlerOf(string message) => message switch
    {
        nameof(onInitSuccess) => onInitSuccess,
        nameof(onInitFailed) => onInitFailed,
        nameof(onLoginSuccess) => onLoginSuccess,
        nameof(onLoginFailed) => onLoginFailed,
        nameof(onSwitchAccountSuccess) => onSwitchAccountSuccess,
        nameof(onLogoutSuccess) => _ => onLogoutSuccess(),
        nameof(onLogoutFail) => _ => onLogoutFail(),
        nameof(onPaySuccess) => onPaySuccess,
        nameof(onPayCancel) => onPayCancel,
        nameof(onPayFailed) => onPayFailed,
        nameof(onExitSuccess) => _ => onExitSuccess(),
        nameof(onPrivaceAgree) => _ => onPrivaceAgree(),
        nameof(onPrivaceRefuse) => _ => onPrivaceRefuse(),
        nameof(onSucceed) => onSucceed,
        nameof(onFailed) => onFailed,
        nameof(OnSubmitSucces) => OnSubmitSucces,
        nameof(OnSubmitFailure) => OnSubmitFailure,
        _ => null,
    };
}
