/*
 * Turns the game's SDK calls into calls on the installed channel package. The answers arrive
 * elsewhere, in the ChannelSDKInterface component that OnCreated adds to the scene object; this
 * adapter reads back from it only whether the package is ready and who has logged in. Role reports
 * and orders are first converted from Lua tables.
 */
using Quibra.Json;

namespace Orvel.SDK;

/// <summary>The adapter for builds that are distributed through a channel's package.</summary>
public sealed class ChannelGameSDK : AndroidSDKBase
{
    private ChannelSDKInterface _sdkInterface = null!;

    private static IChannelPackage Channel => IChannelPackage.Current;

    public override string GetPostData()
    {
        if (_sdkInterface.userInfo is not { } user)
            return "";

        // The record stays out of the log: it holds the access token.
        Log.Info("获取登录所需要的数据信息: ");
        return JsonManager.Serialize(user);
    }

    public override void OnInitSdk()
    {
        Log.Info("准备初始化SDK");
        // The package may be ready before this call, for instance because the privacy consent has
        // started it. Its success has then been reported already, so readiness is answered at once
        // instead of by a second init.
        if (_sdkInterface.isInited)
            SdkAnswers.Ready();
        else
            Channel.init();
    }

    public override void OnLogin() => Channel.login();

    public override void OnPay(LuaTable payData)
    {
        var order = OrderInfo.From(payData);
        Log.Info("充值" + order.cpOrderID);
        Channel.pay(order, GameRoleInfo.OfBuyer(payData));
    }

    public override void OnSubmitCreateRole(LuaTable roleData) => Channel.createRole(GetSubmitRoleInfo(roleData));

    public override void OnSubmitEnterGame(LuaTable roleData) => Channel.enterGame(GetSubmitRoleInfo(roleData));

    public override void OnSubmitRoleUp(LuaTable roleData) => Channel.updateRole(GetSubmitRoleInfo(roleData));

    public override void Logout()
    {
        Log.Info("准备登出");
        Channel.logout();
    }

    public override void OnExit() => Channel.exit();

    public GameRoleInfo GetSubmitRoleInfo(LuaTable roleData) => GameRoleInfo.OfReport(roleData);

    protected override void OnCreated() => _sdkInterface = SceneObject.AddComponent<ChannelSDKInterface>();
}
