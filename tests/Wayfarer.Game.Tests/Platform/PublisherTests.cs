/*
 * Checks the facade's traffic with the phone in both directions. The test class is itself the
 * bridge: Call records outgoing calls as texts joined by bars, and Answer posts a message back as
 * the phone would. Scripts run through Sdk make the requests, and callbacks built with say and
 * sayer leave what they received in Heard. AssertCalls also empties the record, so each check
 * covers only the calls made since the one before.
 */
using Orvel.SDK;
using Wayfarer.Host.Device;
using Wayfarer.Host.Ui;

namespace Wayfarer.Game.Tests.Platform;

public sealed class PublisherTests : SdkTest, IPhoneBridge
{
    public PublisherTests()
    {
        // The bridge must be set before the facade is first touched, because the adapter announces
        // its listener name at that moment. The empty script does the touching, and the check
        // clears that call so that tests start with an empty record.
        Phone.Current.Bridge = this;
        Sdk("");
        AssertCalls("setListenerName|DravikAndroidSDK");
    }

    /// <summary>
    /// The price is sent twice, in whole hundreds and as given: 650 gives 6 and 650, 99 gives 0 and
    /// 99. The role id is one above 2^53, so a detour through a double would change its last digit,
    /// and the fraction of create_time is cut off. A missing order id crosses as null while other
    /// missing texts cross as empty.
    /// </summary>
    [Theory]
    [InlineData(
        "Pay(data)", "pay|7|Gems|Gems|个|o1||ext|6|650|1|East|2|Wren|9007199254740993|30|4|12|default|1700000000")]
    [InlineData("Pay { price = 99 }", "pay||||个|(null)|||0|99|1||||||0||default|")]
    [InlineData("Pay {}", "pay||||个|(null)|||0|0|1||||||0||default|")]
    [InlineData(
        "OnSubmitCreateRole(data)",
        "updateRole|2|East|Wren|9007199254740993|30|4|12|default|1700000000|男|800|1100|11|法师|3|Oak|无|createrole")]
    [InlineData("OnSubmitEnterGame { create_time = '17' }", "updateRole||||||1||default|17|男||1100|11|法师|||无|enter")]
    [InlineData("OnSubmitRoleUp {}", "updateRole||||||1||default||男||1100|11|法师|||无|roleup")]
    [InlineData("Login()", "login")]
    [InlineData("Logout()", "loginOut")]
    [InlineData("Exit()", "onBackPressed")]
    public void CallsCrossTheBridgeAsTexts(string call, string expected)
    {
        Sdk("sdk:" + call);
        AssertCalls(expected);
    }

    [Fact]
    public void InitialisationWaitsForConsentAndIsAnsweredAtOnceLater()
    {
        Sdk("sdk:InitSDK(say)");
        Answer("onPrivaceAgree");
        Answer("onInitFailed", "busy");
        Answer("onInitSuccess");
        // The repeated request is answered with no frame in between. That answer leaves its
        // callback registered, so the direct success still arrives, but it also uses the callback
        // up and 'unheard' reaches nobody.
        Sdk("sdk:InitSDK(sayer('again')) sdk:OnInitSDKCallBack(1, 'success') sdk:OnInitSDKCallBack(1, 'unheard')");

        AssertCalls("init", "init");
        Assert.Equal(["0 cfg", "1 cfg", "again 1 cfg", "again 1 success"], Heard());
    }

    [Fact]
    public void TheLoginCallbackStaysUntilASuccessAndTheTokenIsNeverLogged()
    {
        Sdk("sdk:Login(say)");
        Answer("onLoginFailed");
        // A success whose text is not the expected JSON is answered like a failure, with 0, and
        // the callback stays for the next answer. The token is in that text, so any error logged
        // about it must not quote it.
        Answer("onLoginSuccess", Token);
        Answer("onLoginSuccess", $$$"""{"data":{"access_token":"{{{Token}}}","nickname":"张"}}""");
        Assert.Equal(
            $"{{\n  \"access_token\": \"{Token}\",\n  \"nickname\": \"张\"\n}}", SDKManager.instance.GetPostData());

        // By now the callback is used up, so this login adds nothing to Heard, yet the post data
        // is still replaced. An object is kept as indented JSON, a string as its bare text, and
        // the account switch below keeps the whole message.
        Answer("onLoginSuccess", """{"data":"plain"}""");
        Assert.Equal("plain", SDKManager.instance.GetPostData());
        Answer("onSwitchAccountSuccess", """{"data":1}""");
        Assert.Equal("""{"data":1}""", SDKManager.instance.GetPostData());
        Answer("onLogoutSuccess");
        Answer("OnExit");

        Assert.Equal(["0", "0", "1", "OnSwitchAccountSuccess", "OnLogoutSuccess"], Heard());
        ExpectError("member \"data\"");
        ExpectError("the phone's message \"OnExit\"");
    }

    [Fact]
    public void EscapeIsTheBackKeyUnlessItEndsAnEdit()
    {
        // The field is being edited, so the first press only ends the edit and makes no call. The
        // second finds no edit and goes to the platform.
        new SceneObject().AddComponent<InputField>().BeginEdit();
        Step();
        PressEscape();
        AssertCalls();
        PressEscape();
        AssertCalls("onBackPressed");
    }

    [Theory]
    [InlineData("Native.Orvel.SDK.SDKManager.platformId = Native.Orvel.SDK.SDK_PLATFORM_ID.Local")]
    [InlineData("Native.Orvel.SDK.SDKManager.platformId = Native.Orvel.SDK.SDK_PLATFORM_ID.LocalTest")]
    [InlineData("sdk.sdkApi = nil")]
    public void WithoutAPlatformTheFacadeAnswersItself(string setUp)
    {
        Sdk($"{setUp} sdk:InitSDK(say) sdk:Login(say)");

        Assert.Equal(["""1 {"status":0,"verson":"1.0.0"}""", "1"], Heard());
        AssertCalls();
    }

    [Fact]
    public void EachCallbackLivesAsLongAsItsKindShould()
    {
        // The loop answers twice but "ad" and "right" are heard once, so those callbacks serve a
        // single answer. "switch" outlives its immediate 0 and is gone after Release. The security
        // check registers another callback from within the first; hearing "next" twice shows that
        // the inner one is not wiped when the outer one returns.
        Sdk("""
            sdk:OnShowRewardVideoAd(sayer("ad")) sdk:OnAccredit(sayer("right")) sdk:OnPswitch({}, sayer("switch"))
            for _ = 1, 2 do sdk:OnRewardVideoAdBack(1, "a") sdk:OnAccreditCallBack(2, "b") end
            sdk:OnPswitchCallBack(3, "c") sdk:Release() sdk:OnPswitchCallBack(4, "d")
            sdk:OnSecCheck({}, function() sdk.sdkApi = nil sdk:OnSecCheck({}, sayer("next")) end)
            sdk:OnSecCheckCallBack(5, "e")
            sdk:OnProgramHide(sayer("hide")) sdk:OnProgramShow(sayer("show")) sdk:CopyStr("copied", say)
            """);
        Engine.NotifyPause(true);
        Engine.NotifyPause(false);

        Assert.Equal(
            ["switch 0 ", "ad 1 a", "right 2 b", "switch 3 c", "next 0 ", "next 5 e", "true", "hide ", "show"],
            Heard());
        Assert.Equal("copied", Clipboard.Current.Text);
    }

    [Fact]
    public void TheDesktopLogsInLaterAndNeverTakesAPayment()
    {
        Phone.Current.Bridge = new DesktopPublisher();
        // The constructor already made an adapter under the recording bridge. It is destroyed at
        // once and a new one added, so that the adapter starts under the desktop bridge.
        SDKManager.instance.sdkApi!.SceneObject.DestroyNow();
        SDKManager.instance.AddSdkGame<DravikAndroidSDK>();

        Sdk("sdk:InitSDK(say) sdk:Login(say) sdk:OnSubmitEnterGame(data) sdk:Pay(data) sdk:Logout()");
        Assert.Empty(Heard());
        Step();

        Assert.Equal(["1 cfg", "1", "OnLogoutSuccess"], Heard());
        Assert.Contains("\"userid\"", SDKManager.instance.GetPostData());
        Assert.Contains(Lines, line => line.Text == "上报角色成功: enter");
        // Single also fails when a second line starts with 支付, so the refusal is the only thing
        // logged about the payment.
        Assert.StartsWith("支付失败：", Lines.Single(line => line.Text.StartsWith("支付")).Text);
    }

    /// <summary>
    /// Null is written as "(null)" to keep it apart from an empty text, which leaves nothing
    /// between two bars.
    /// </summary>
    void IPhoneBridge.Call(string method, params string?[] arguments) =>
        Calls.Add(string.Join('|', [method, .. arguments.Select(argument => argument ?? "(null)")]));

    private void Answer(string message, string? text = null)
    {
        // The message is addressed to the listener name that the constructor saw announced. The
        // step lets it be delivered before the caller checks the result.
        Phone.Current.Post(nameof(DravikAndroidSDK), message, text);
        Step();
    }
}
