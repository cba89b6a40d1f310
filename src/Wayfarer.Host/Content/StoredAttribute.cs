namespace Wayfarer.Host;

/// <summary>
/// On a private field or property: templates can set it and copies carry it, as they do public ones. On a class: it is
/// a record that content can spell out and that each copy gets its own of.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class StoredAttribute : Attribute;
