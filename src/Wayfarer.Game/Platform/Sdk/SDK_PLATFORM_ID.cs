namespace Orvel.SDK;

/// <summary>Where a build is distributed. Only the two local ones behave differently: they need no platform.</summary>
public enum SDK_PLATFORM_ID
{
    Local = 1,
    MiniGame1 = 2,
    MiniGame2 = 3,
    MiniGame3 = 4,
    MiniGame4 = 5,
    OtherHost = 6,
    AndroidChannel1 = 7,
    AndroidChannel2 = 8,
    AndroidChannel3 = 9,
    AndroidChannel4 = 10,
    AndroidChannel5 = 11,
    AndroidPublisher = 15,
    LocalTest = 999,
}
