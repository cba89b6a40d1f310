namespace Wayfarer.Battle;

/// <summary>The element of a special damage.</summary>
public enum WuXingDamageType
{
    Jin = 1,
    Mu = 2,
    Shui = 3,
    Huo = 4,
    Tu = 5,
}
