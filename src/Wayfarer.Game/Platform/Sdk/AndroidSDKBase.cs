namespace Orvel.SDK;

/// <summary>What the adapters of the Android builds have in common.</summary>
public abstract class AndroidSDKBase : SDKBase
{
    public override int GetDeviceType() => (int)SDK_DEVICE_TYPE.DevicePlatformTypeAndroid;

    public override void OnPswitch(LuaTable? onlineData) => SDKManager.instance.OnPswitchCallBack(0, "");

    public override string GetAreaId() => Client.AppArea;

    public override bool IsSupportAd() => false;
}
