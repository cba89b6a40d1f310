using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Confines the graphics below it, and the presses on them, to a shape.</summary>
public abstract class Mask : CanvasPart, IPressFilter
{
    public bool AcceptsPress(Vector2 screenPoint, Camera? camera) =>
        RectTransform.ContainsScreenPoint(screenPoint, camera);
}
