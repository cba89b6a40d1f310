namespace Wayfarer.Skills;

/// <summary>
/// Names the impact types that a class carries out. A new kind is one class with this mark: rows of that type are
/// made of it from then on.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ImpactKindAttribute(params ImpactTypeEnum[] types) : Attribute
{
    public IReadOnlyList<ImpactTypeEnum> Types { get; } = types;
}
