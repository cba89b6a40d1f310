namespace Wayfarer.Ui;

/// <summary>Marks a graphic as the content of a soft-edged mask, which the grey switches leave as it is.</summary>
public sealed class SoftMaskable : Component;
