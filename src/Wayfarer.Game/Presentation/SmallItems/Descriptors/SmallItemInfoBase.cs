namespace Wayfarer.Presentation;

/// <summary>Asks for one of the built-in visuals.</summary>
public record struct SmallItemInfoBase(SmallId ID) : SmallItemInfo
{
    public readonly string GetResName() => SmallItemManager.GetResName(ID);
}
