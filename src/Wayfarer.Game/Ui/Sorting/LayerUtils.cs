namespace Wayfarer.Ui;

/// <summary>A panel's place in the drawing order.</summary>
public sealed record LayerUtils(string? layerName, int layerOrder, int layerId);
