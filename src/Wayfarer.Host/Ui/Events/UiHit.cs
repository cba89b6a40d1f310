using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>A graphic under a screen point, with the camera that shows it and the raycaster that found it.</summary>
public readonly record struct UiHit(Graphic Graphic, Camera? Camera, Raycaster Raycaster)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
