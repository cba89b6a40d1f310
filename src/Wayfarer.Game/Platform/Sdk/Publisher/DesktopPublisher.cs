namespace Orvel.SDK;

/// <summary>
/// Stands behind the phone bridge where there is no phone. It logs in one local user, without a token, and takes no
/// payments.
/// </summary>
[ScriptHidden]
public sealed class DesktopPublisher : IPhoneBridge
{
    private const string LocalLogin = """{"data":{"userid":"local","username":"Local player","logintype":"desktop"}}""";

    private string _listener = "";

    public void Call(string method, params string?[] arguments)
    {
        switch (method)
        {
            case PublisherMethods.RegisterName:
                _listener = arguments[0] ?? "";
                break;
            case PublisherMethods.Init:
                Answer(nameof(DravikAndroidSDK.onInitSuccess));
                break;
            case PublisherMethods.Login:
                Answer(nameof(DravikAndroidSDK.onLoginSuccess), LocalLogin);
                break;
            case PublisherMethods.Logout:
                Answer(nameof(DravikAndroidSDK.onLogoutSuccess));
                break;
            case PublisherMethods.UpdateRole:
                Answer(nameof(DravikAndroidSDK.OnSubmitSucces), arguments[^1]);
                break;
            case PublisherMethods.Pay:
                Answer(nameof(DravikAndroidSDK.onPayFailed), "Payment is not available on the desktop.");
                break;
            case PublisherMethods.Back:
                AskBeforeQuitting();
                break;
            default:
                Log.Error($"The desktop has no stand-in for the publisher's method \"{method}\".");
                break;
        }
    }

    // There is no exit dialog here, so the scripts show theirs. To answer "onExitSuccess" would only press back again.
    private static void AskBeforeQuitting()
    {
        if (GameStateCtrl.HasInstance() && GameStateCtrl.Instance.GetCurrentState() is InGameState)
            Lua4CS.OnConfirmExitGame();
    }

    private void Answer(string message, string? text = null) => Phone.Current.Post(_listener, message, text);
}
