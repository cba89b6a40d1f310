/*
 * Gives each platform call a default, so that SDKManager can call any adapter without asking what
 * it supports. Most defaults do nothing or return a neutral value. Where a script waits for a
 * result, an override has to deliver it through the matching callback method of SDKManager,
 * because these methods return before the platform has answered.
 */
namespace Orvel.SDK;

/// <summary>What a distribution platform can do for the game. An adapter overrides what its platform offers.</summary>
public class SDKBase : Behaviour
{
    /// <summary>What the game server needs to check the last login.</summary>
    public virtual string GetPostData() => "";

    public virtual int GetDeviceType() => (int)SDK_DEVICE_TYPE.DevicePlatformTypeUnknown;

    /// <summary>
    /// The default drops the callback without calling it, so an adapter that offers a code must
    /// call it itself.
    /// </summary>
    public virtual void GetLoginCode(Action<string>? callback) { }

    /// <summary>
    /// An override must lead to SDKManager.OnInitSDKCallBack, or the script that called InitSDK is
    /// never answered.
    /// </summary>
    public virtual void OnInitSdk() { }

    public virtual void OnLogin() { }

    public virtual void OnInitCallBack(string? result) { }

    public virtual void OnPay(LuaTable payData) { }

    public virtual void OnShowRewardVideoAd() { }

    public virtual void OnSubmitCharge(LuaTable chargeData) { }

    public virtual void OnSubmitCreateRole(LuaTable roleData) { }

    public virtual void OnSubmitEnterGame(LuaTable roleData) { }

    public virtual void OnSubmitRoleUp(LuaTable roleData) { }

    public virtual void OnSubmitRole(LuaTable roleData) { }

    public virtual void OnSubmitChat(LuaTable chatData) { }

    public virtual void OnSubmitRank(LuaTable rankData) { }

    public virtual void OnSubmitOnline(LuaTable onlineData) { }

    /// <summary>
    /// Unlike the other defaults this one answers, with the same 0 and "" that SDKManager gives
    /// without an adapter, so a script waiting for the check can go on.
    /// </summary>
    public virtual void OnSecCheck(LuaTable? onlineData) => SDKManager.instance.OnSecCheckCallBack(0, "");

    public virtual void OnPswitch(LuaTable? onlineData) { }

    public virtual string GetAreaId() => "902";

    public virtual void OnAccredit() { }

    public virtual void OnAccreditPos(int x, int y, int width, int height) { }

    public virtual void GetClubDataSync(string? strData) { }

    public virtual string GetShareQueryStr() => "";

    public virtual void SwitchAccount() { }

    public virtual void Logout() { }

    public virtual void OnExit() { }

    public virtual void ShareAppMessage(string? title, string? imageUrl, string? imageUrlId, string? queryStr) { }

    public virtual void OnDelAccount() { }

    public virtual void OnShowFAQ() { }

    public virtual void OnSetAlias() { }

    public virtual void OnDelAlias() { }

    public virtual void OnQuestionnaire(LuaTable roleData) { }

    public virtual void OnLinkAccount() { }

    public virtual void OnRewardDayX(string? day) { }

    public virtual void OnYueKaBuy(string? type) { }

    public virtual void OnSubmitExit(LuaTable roleData) { }

    public virtual bool LogoutNeedWaitBack() => false;

    public virtual bool IsSupportAd() => true;
}
