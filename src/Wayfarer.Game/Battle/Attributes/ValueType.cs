namespace Wayfarer.Battle;

/// <summary>How a configured number is read: as it stands, or (<c>Per100</c>) as parts per 10000.</summary>
public enum ValueType
{
    None = 0,
    Num = 1,
    Per100 = 2,
}
