using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Narrows where the graphics on its object and below it take presses.</summary>
public interface IPressFilter
{
    bool AcceptsPress(Vector2 screenPoint, Camera? camera);
}
