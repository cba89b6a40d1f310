namespace Wayfarer.Battle;

/// <summary>The five elements: metal, wood, water, fire and earth.</summary>
public enum WuXingType
{
    Jin = 1,
    Mu = 2,
    Shui = 3,
    Huo = 4,
    Tu = 5,
}
