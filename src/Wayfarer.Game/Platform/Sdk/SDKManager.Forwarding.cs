/*
 * Hands script calls straight to the installed adapter. Adapter is looked up anew on each call and
 * is null when none is installed or it is no longer alive; commands then do nothing, and questions
 * get a fixed answer. Unlike InitSDK and Login, these calls pay no heed to platformId, so an
 * adapter gets them on the local platforms too.
 */
namespace Orvel.SDK;

// The calls that leave no callback behind.
public sealed partial class SDKManager
{
    public void GetLoginCode(Action<string>? callback)
    {
        // Only one side answers: an adapter takes over the callback and the duty to call it, and
        // without one the fixed code is given at once.
        if (Adapter is { } adapter)
            adapter.GetLoginCode(callback);
        else
            callback?.Invoke("pc code");
    }

    public string GetPostData() => Adapter?.GetPostData() ?? "";

    public int GetDeviceType() => Adapter?.GetDeviceType() ?? (int)SDK_DEVICE_TYPE.DevicePlatformTypeUnknown;

    /// <summary>
    /// Null only when there is no adapter; the fallback text belongs to SDKBase.
    /// </summary>
    public string? GetAreaId() => Adapter?.GetAreaId();

    public bool IsSupportAd() => Adapter?.IsSupportAd() ?? true;

    public bool LogoutNeedWaitBack() => Adapter?.LogoutNeedWaitBack() ?? false;

    public int GetPlatformId() => (int)platformId;

    public void Exit()
    {
        // With an adapter the game does not quit here: the adapter decides, and DravikAndroidSDK
        // passes the request to the platform. Without one the engine is told to quit.
        if (Adapter is { } adapter)
            adapter.OnExit();
        else
            Engine.Current.Quit();
    }

    public void Pay(LuaTable payData) => Adapter?.OnPay(payData);

    public void SwitchAccount() => Adapter?.SwitchAccount();

    public void Logout() => Adapter?.Logout();

    public void OnSubmitCharge(LuaTable chargeData) => Adapter?.OnSubmitCharge(chargeData);

    public void OnSubmitCreateRole(LuaTable roleData) => Adapter?.OnSubmitCreateRole(roleData);

    public void OnSubmitEnterGame(LuaTable roleData) => Adapter?.OnSubmitEnterGame(roleData);

    public void OnSubmitRoleUp(LuaTable roleData) => Adapter?.OnSubmitRoleUp(roleData);

    public void OnSubmitRole(LuaTable roleData) => Adapter?.OnSubmitRole(roleData);

    public void OnSubmitChat(LuaTable chatData) => Adapter?.OnSubmitChat(chatData);

    public void OnSubmitRank(LuaTable rankData) => Adapter?.OnSubmitRank(rankData);

    public void OnSubmitOnline(LuaTable onlineData) => Adapter?.OnSubmitOnline(onlineData);

    public void OnQuestionnaire(LuaTable roleData) => Adapter?.OnQuestionnaire(roleData);

    public void OnSubmitExit(LuaTable roleData) => Adapter?.OnSubmitExit(roleData);

    public void DelAccount() => Adapter?.OnDelAccount();

    public void ShowFAQ() => Adapter?.OnShowFAQ();

    public void SetAlias() => Adapter?.OnSetAlias();

    public void DelAlias() => Adapter?.OnDelAlias();

    public void OnLinkAccount() => Adapter?.OnLinkAccount();

    public void OnRewardDayX(string? day) => Adapter?.OnRewardDayX(day);

    public void OnYueKaBuy(string? type) => Adapter?.OnYueKaBuy(type);

    public void CopyStr(string? str, Action<bool>? cb)
    {
        // Null is copied as empty text. The callback hears true whenever Copy returns, since no
        // result of it is looked at.
        Clipboard.Current.Copy(str ?? "");
        cb?.Invoke(true);
    }

    public string GetResData()
    {
        Log.Info("调用获取资源GetResData");
        Log.Info("获取资源信息是：" + Client.AppResVersion);
        return Client.AppResVersion;
    }
}
