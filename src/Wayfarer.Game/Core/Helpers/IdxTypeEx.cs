namespace Wayfarer.Core;

/// <summary>Tells the kind of a game id from the block of a million in which it lies.</summary>
public static class IdxTypeEx
{
    public static IdxType GetIdxType(this int idx) => GetIdxType((long)idx);

    public static IdxType GetIdxType(this long idx) => (idx / 1_000_000) switch
    {
        12 => IdxType.Weapon,
        13 => IdxType.Assist,
        60 => IdxType.SoulEquip,
        61 => IdxType.Telent,
        62 => IdxType.Acheivement,
        63 => IdxType.PlayerLevel,
        64 => IdxType.Item,
        65 => IdxType.Loots,
        66 => IdxType.Book,
        67 => IdxType.Task,
        _ => IdxType.None,
    };
}
