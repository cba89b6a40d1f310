namespace Wayfarer.Battle;

/// <summary>Which test of an <see cref="ICharacterFiler"/> a nearest-target search applies.</summary>
public enum CharacterFilterType
{
    None = 0,
    TypeHostile = 1,
    TypeCollectable = 2,
}
