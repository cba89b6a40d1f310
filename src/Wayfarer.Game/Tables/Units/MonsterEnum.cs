namespace Wayfarer.Tables;

/// <summary>The kinds of monster.</summary>
public enum MonsterEnum
{
    Small = 1,
    Elite = 2,
    Boss = 3,
    HeroBoss = 4,
    BigBoss = 5,
}
