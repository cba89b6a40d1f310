namespace Wayfarer.Skills;

/// <summary>The values of a spell row's spell_type.</summary>
internal static class SpellKind
{
    public const int Active = 1;
    public const int Passive = 2;

    /// <summary>A passive spell whose parts have modifiers of their own.</summary>
    public const int Talent = 3;
}
