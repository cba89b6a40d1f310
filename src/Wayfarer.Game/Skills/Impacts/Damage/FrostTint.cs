namespace Wayfarer.Skills;

/// <summary>The look of a chilled unit. The caster of a battle item has no view to show it.</summary>
internal static class FrostTint
{
    private static readonly Color Blue = new(0, 60 / 255f, 166 / 255f, 1);

    public static void Apply(RumbleCharacterController unit) => unit.view?.ShowPassingTint(Blue);

    // Back to the tint that was set before, such as a rival's, rather than to none.
    public static void Remove(RumbleCharacterController unit) => unit.view?.EndPassingTint();
}
