namespace Wayfarer.Host.Drawing;

/// <summary>What turns draw lists into pixels. A null target is the screen.</summary>
public interface IGraphicsDevice
{
    void Clear(RenderTexture? target, Color color);

    void Draw(DrawList list, RenderTexture? target);

    /// <summary>Replaces the target's picture with the source, stretched and put through a material's pass.</summary>
    void Copy(Texture source, RenderTexture? target, Material? material, int pass);
}
