namespace Wayfarer.Host.Drawing;

/// <summary>A behaviour beside a camera that reworks its picture in every frame in which it is running.</summary>
public interface IImageEffect
{
    /// <summary>Must fill the destination (null is the screen), usually with <see cref="Stage.Copy"/>.</summary>
    void OnImageRendered(RenderTexture source, RenderTexture? destination);
}
