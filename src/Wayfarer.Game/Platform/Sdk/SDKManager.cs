using System.Text.Json;

namespace Orvel.SDK;

/// <summary>
/// The scripts' one way to the distribution platform. It passes calls to the installed adapter, and keeps one callback
/// of each kind for the adapter's answers.
/// </summary>
[ScriptCallable]
public sealed partial class SDKManager : SingletonHostBase<SDKManager>
{
    /// <summary>The status of an initialisation or a login that failed.</summary>
    public const int Failed = 0;

    public const int Succeeded = 1;

    public static SDK_PLATFORM_ID platformId = SDK_PLATFORM_ID.AndroidPublisher;

    public SDKBase? sdkApi;

    private static Action? _OnProgramShow;
    private static Action<string>? _OnProgramHide;

    private Action<int, string?>? _InitCallback;
    private Action<int>? _OnLoginCallBack;
    private Action<int, string?>? _OnRewardVideoAdBack;
    private Action<int, string?>? _OnAccreditCallBack;
    private Action<int, string?>? _OnSecCheckCallBack;
    private Action<int, string?>? _OnPswitchCallBack;
    private Action<int, string?>? _OnGetClubDataCallBack;

    private static string LocalVersion =>
        JsonSerializer.Serialize(new VersionInfo(0, ContentOptions.Current.AppVersion));

    private SDKBase? Adapter => sdkApi.IsAlive() ? sdkApi : null;

    private SDKBase? AccountAdapter =>
        platformId is SDK_PLATFORM_ID.Local or SDK_PLATFORM_ID.LocalTest ? null : Adapter;

    public static void OnApplicationPause(bool pause)
    {
        Log.Info(pause ? "游戏切换到后台,调用Hide" : "游戏切换到前台,调用Show");
        if (pause)
            _OnProgramHide?.Invoke("");
        else
            _OnProgramShow?.Invoke();
    }

    /// <summary>Installs an adapter on an object named after its type, by which the platform addresses it.</summary>
    public void AddSdkGame<T>() where T : SDKBase =>
        sdkApi = HostExt.FindOrCreatePersistent(typeof(T).Name).CheckAddComponent<T>();

    public void OnProgramShow(Action? onShow) => _OnProgramShow = onShow;

    public void OnProgramHide(Action<string>? onHide) => _OnProgramHide = onHide;

    public void InitSDK(Action<int, string?>? callback)
    {
        _InitCallback = callback;
        if (AccountAdapter is { } adapter)
            adapter.OnInitSdk();
        else
            OnInitSDKCallBack(Succeeded, LocalVersion);
    }

    public void OnInitSDKCallBack(int status, string? msg)
    {
        _InitCallback?.Invoke(status, msg);
        if (msg == "success")
            _InitCallback = null;
    }

    public void Login(Action<int>? callback)
    {
        _OnLoginCallBack = callback;
        if (AccountAdapter is { } adapter)
            adapter.OnLogin();
        else
            OnLoginCallBack(Succeeded);
    }

    /// <summary>After a failure the callback stays, for the success that may follow.</summary>
    public void OnLoginCallBack(int state)
    {
        _OnLoginCallBack?.Invoke(state);
        if (state == Succeeded)
            _OnLoginCallBack = null;
    }

    public void OnShowRewardVideoAd(Action<int, string?>? callback)
    {
        _OnRewardVideoAdBack = callback;
        Adapter?.OnShowRewardVideoAd();
    }

    public void OnRewardVideoAdBack(int state, string? res)
    {
        _OnRewardVideoAdBack?.Invoke(state, res);
        _OnRewardVideoAdBack = null;
    }

    public void OnAccredit(Action<int, string?>? callback)
    {
        _OnAccreditCallBack = callback;
        Adapter?.OnAccredit();
    }

    public void OnAccreditCallBack(int success, string? res)
    {
        _OnAccreditCallBack?.Invoke(success, res);
        _OnAccreditCallBack = null;
    }

    public void OnSecCheck(LuaTable? onlineData, Action<int, string?>? callback)
    {
        _OnSecCheckCallBack = callback;
        if (Adapter is { } adapter)
            adapter.OnSecCheck(onlineData);
        else
            callback?.Invoke(0, "");
    }

    public void OnSecCheckCallBack(int isSuccess, string? res)
    {
        // Dropped first, so that the callback can start the next check.
        var callback = _OnSecCheckCallBack;
        _OnSecCheckCallBack = null;
        callback?.Invoke(isSuccess, res);
    }

    public void OnPswitch(LuaTable? onlineData, Action<int, string?>? callback)
    {
        _OnPswitchCallBack = callback;
        Adapter?.OnPswitch(onlineData);
    }

    public void OnPswitchCallBack(int isShield, string? res) => _OnPswitchCallBack?.Invoke(isShield, res);

    public void OnGetClubDataCallBack(int type, string? res) => _OnGetClubDataCallBack?.Invoke(type, res);

    /// <summary>Drops the pending callbacks, but not that for club data nor the show and hide notices.</summary>
    public void Release()
    {
        _InitCallback = _OnRewardVideoAdBack = _OnAccreditCallBack = _OnSecCheckCallBack = _OnPswitchCallBack = null;
        _OnLoginCallBack = null;
    }

    /// <summary>Forgets all that belongs to a Lua state that is ending.</summary>
    internal void DropScriptCallbacks()
    {
        Release();
        (_OnGetClubDataCallBack, _OnProgramShow, _OnProgramHide) = (null, null, null);
    }

    protected override void OnCreated() => AddSdkGame<DravikAndroidSDK>();

    protected override void OnAppPause(bool paused) => OnApplicationPause(paused);
}
