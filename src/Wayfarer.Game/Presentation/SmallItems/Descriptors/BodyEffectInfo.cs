namespace Wayfarer.Presentation;

/// <summary>Describes an effect on a unit's body, which has no template.</summary>
public record struct BodyEffectInfo(int Idx, SmallId ID) : SmallItemInfo
{
    public readonly string? GetResName() => null;
}
