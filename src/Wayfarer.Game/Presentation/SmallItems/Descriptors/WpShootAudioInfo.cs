namespace Wayfarer.Presentation;

/// <summary>Describes a weapon's firing sound, which has no template.</summary>
public record struct WpShootAudioInfo(int Idx, SmallId ID) : SmallItemInfo
{
    public readonly string? GetResName() => null;
}
