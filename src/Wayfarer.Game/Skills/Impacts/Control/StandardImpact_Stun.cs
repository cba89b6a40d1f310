namespace Wayfarer.Skills;

/// <summary>A stun.</summary>
public sealed class StandardImpact_Stun : DisablingImpact;
