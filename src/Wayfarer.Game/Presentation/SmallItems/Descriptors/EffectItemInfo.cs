namespace Wayfarer.Presentation;

/// <summary>Asks for a visual whose template the caller names.</summary>
public struct EffectItemInfo : SmallItemInfo
{
    public string? resName;
    public int Idx;

    public SmallId ID { get; set; }

    public readonly string? GetResName() => resName;
}
