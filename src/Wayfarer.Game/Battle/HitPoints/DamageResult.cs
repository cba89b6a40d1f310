namespace Wayfarer.Battle;

/// <summary>The outcome of one hit or heal. Who was hit takes no part in equality.</summary>
public record struct DamageResult
{
    /// <summary>The x of a shown number that is a critical hit.</summary>
    internal const int CriticalMark = 1;

    public int showNum;
    public int realNum;
    public DamageType dmgType;
    public DamageResultType resType;
    public bool dead;
    public bool isPlayerHited;

    public DamageResult(
        int showNum, int realNum, DamageType dmgType, DamageResultType resType, bool dead, bool isPlayerHited)
    {
        this.showNum = showNum;
        this.realNum = realNum;
        this.dmgType = dmgType;
        this.resType = resType;
        this.dead = dead;
        this.isPlayerHited = isPlayerHited;
    }

    /// <summary>The number to show in y, and in x 1 for a critical hit.</summary>
    public readonly Vector2Int GetShowNum() => new(dmgType == DamageType.Critical ? CriticalMark : 0, showNum);

    public readonly bool Equals(DamageResult other) =>
        (showNum, realNum, dmgType, resType, dead)
        == (other.showNum, other.realNum, other.dmgType, other.resType, other.dead);

    public override readonly int GetHashCode() => HashCode.Combine(showNum, realNum, dmgType, resType, dead);
}
