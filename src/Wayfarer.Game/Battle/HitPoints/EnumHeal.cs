namespace Wayfarer.Battle;

/// <summary>The style of a hit-point change; damage is reported as <c>Treat</c>.</summary>
public enum EnumHeal
{
    Treat = 0,
    Vampirism = 1,
}
