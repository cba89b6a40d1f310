namespace Wayfarer.Core;

/// <summary>The kind of thing that a game id names.</summary>
public enum IdxType
{
    None = 0,
    SoulEquip = 1,
    Telent = 2,
    Acheivement = 3,
    PlayerLevel = 4,
    Item = 5,
    Loots = 6,
    Book = 7,
    Task = 8,
    Weapon = 9,
    Assist = 10,
}
