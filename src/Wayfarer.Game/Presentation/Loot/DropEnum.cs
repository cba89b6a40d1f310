namespace Wayfarer.Presentation;

/// <summary>The kinds of things that drop: an item row's type.</summary>
public enum DropEnum
{
    None,
    Wealth,
    Item,
    Chest,
    Hero,
    Equip,
    SkillBook,
}
