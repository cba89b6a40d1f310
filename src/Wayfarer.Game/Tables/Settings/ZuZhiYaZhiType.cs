namespace Wayfarer.Tables;

/// <summary>Whether the higher or the lower grade deals the hit.</summary>
public enum ZuZhiYaZhiType
{
    HighHitLow = 1,
    LowHitHigh = 2,
}
