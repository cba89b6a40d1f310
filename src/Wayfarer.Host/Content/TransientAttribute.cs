namespace Wayfarer.Host;

/// <summary>Marks a public member as running state: templates cannot set it and copies start afresh.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
