/*
 * Checks the traffic between the game's scripts, ChannelGameSDK and a channel package. Package
 * plays the vendor's side: it records requests in the shared Calls list, and the tests raise its
 * answers by hand through the Listener that it was given. AssertCalls compares what reached the
 * package, and Heard what the scripts were told.
 */
using System.Text.Json;
using Orvel.SDK;

namespace Wayfarer.Game.Tests.Platform;

public sealed class ChannelTests : SdkTest
{
    private readonly Package _package;

    public ChannelTests()
    {
        // The package and the bridge are in place before the SDK is added and the engine steps,
        // since Listener stays null until SetListener has been called.
        Engine.Provide<IChannelPackage>(_package = new Package(Calls));
        Wayfarer.Host.Device.Phone.Current.Bridge = new DesktopPublisher();
        SDKManager.instance.AddSdkGame<ChannelGameSDK>();
        Step();
    }

    [Fact]
    public void OrdersAndRolesReachThePackage()
    {
        Sdk("sdk:Pay(data) sdk:OnSubmitCreateRole(data) sdk:OnSubmitEnterGame {} sdk:OnSubmitRoleUp {}");

        // A dash marks a null member. The calls made with an empty table show which members are
        // filled in regardless, such as "default".
        AssertCalls(
            "pay 7|Gems|Gems|个|o1||ext|6|6|1 "
                + "2|East|Wren|9007199254740993|30|4|12|default|1700000000.25|-|-|-|-|-|-|-|-",
            "createRole 2|East|Wren|9007199254740993|30|5|12|default|1700000000.25|男|800|1100|11|法师|3|Oak|无",
            "enterGame -|-|-|-|-|-|-|default|-|男|-|1100|11|法师|-|-|无",
            "updateRole -|-|-|-|-|-|-|default|-|男|-|1100|11|法师|-|-|无");
    }

    [Fact]
    public void ASessionRunsFromInitialisationToExit()
    {
        Sdk("sdk:InitSDK(say)");
        _package.Listener.onInitSuccess();
        // The first InitSDK is answered when the package reports success. This second one is
        // answered without a new request, hence two "1 cfg" lines but a single init.
        Sdk("sdk:InitSDK(say) sdk:Login(say)");
        _package.Listener.onLoginSuccess(new ChannelUser { uid = "u", token = Token });
        Assert.Contains(Token, SDKManager.instance.GetPostData());

        Sdk("sdk:Logout()");
        _package.Listener.onLogoutSuccess();
        // While the package has no exit dialog, escape reaches the scripts as OnConfirmExitGame.
        // Once it has one, escape calls exit, whose success leads to exitGame.
        PressEscape();
        _package.HasExitDialog = true;
        PressEscape();
        _package.Listener.onExitSuccess();

        AssertCalls("init", "login", "logout", "exit", "exitGame");
        Assert.Equal(["1 cfg", "1 cfg", "1", "OnLogoutSuccess", "OnConfirmExitGame"], Heard());
    }

    private sealed class Package(List<string> calls) : IChannelPackage
    {
        public ChannelSDKInterface Listener { get; private set; } = null!;

        public bool HasExitDialog { get; set; }

        public void SetListener(ChannelSDKInterface listener) => Listener = listener;

        public void init() => calls.Add("init");

        public void login() => calls.Add("login");

        public void logout() => calls.Add("logout");

        public void exit() => calls.Add("exit");

        public void exitGame() => calls.Add("exitGame");

        public void pay(OrderInfo order, GameRoleInfo role) => calls.Add($"pay {Values(order)} {Values(role)}");

        public void createRole(GameRoleInfo role) => calls.Add("createRole " + Values(role));

        public void enterGame(GameRoleInfo role) => calls.Add("enterGame " + Values(role));

        public void updateRole(GameRoleInfo role) => calls.Add("updateRole " + Values(role));

        /// <summary>
        /// Members appear in the order in which the serializer lists them, so reordering those of
        /// OrderInfo or GameRoleInfo changes the expected texts.
        /// </summary>
        private static string Values(object record) => string.Join(
            '|', JsonSerializer.SerializeToNode(record)!.AsObject().Select(member => member.Value?.ToString() ?? "-"));
    }
}
