namespace Wayfarer.Skills;

/// <summary>A stun by another name, so that it can be resisted and removed apart from stuns.</summary>
[ImpactKind(ImpactTypeEnum.Freeze)]
public sealed class StandardImpact_Freeze : DisablingImpact;
