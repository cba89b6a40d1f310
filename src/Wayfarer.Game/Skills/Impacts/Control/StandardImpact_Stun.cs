namespace Wayfarer.Skills;

/// <summary>A stun.</summary>
[ImpactKind(ImpactTypeEnum.Stun)]
public sealed class StandardImpact_Stun : DisablingImpact;
