namespace Orvel.SDK;

/// <summary>The kind of device, as the game server counts them.</summary>
public enum SDK_DEVICE_TYPE
{
    DevicePlatformTypeAndroid = 1,
    DevicePlatformTypeIOS = 2,
    DevicePlatformTypeUnknown = 3,
    DevicePlatformTypeHongMeng = 4,
    DevicePlatformTypeWechatIOS = 5,
    DevicePlatformTypeWechatAndroid = 6,
    DevicePlatformTypeWechatPC = 7,
}
