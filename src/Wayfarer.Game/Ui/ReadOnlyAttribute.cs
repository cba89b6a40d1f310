namespace Wayfarer.Ui;

/// <summary>Marks a stored field that a template editor should show but not let be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
