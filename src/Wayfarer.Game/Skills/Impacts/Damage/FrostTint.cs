namespace Wayfarer.Skills;

/// <summary>The look of a chilled unit. Tints are added to the picture, so black is none.</summary>
internal static class FrostTint
{
    private static readonly Color Blue = new(0, 60 / 255f, 166 / 255f, 1);
    private static readonly Color None = new(0, 0, 0, 1);

    public static void Apply(RumbleCharacterController unit) => unit.view.SetTint(Blue);

    public static void Remove(RumbleCharacterController unit) => unit.view.SetTint(None);
}
