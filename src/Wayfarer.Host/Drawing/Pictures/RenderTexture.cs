namespace Wayfarer.Host.Drawing;

/// <summary>A picture that cameras and copies draw into. Its pixels live on the graphics device alone.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(width, 1), Math.Max(height, 1), [])
{
    /// <summary>Lends a texture of undefined content until <see cref="ReturnTemporary"/>.</summary>
    public static RenderTexture BorrowTemporary(int width, int height) =>
        Engine.Service<TemporaryTextures>().Borrow(Math.Max(width, 1), Math.Max(height, 1));

    public static void ReturnTemporary(RenderTexture texture) => Engine.Service<TemporaryTextures>().Return(texture);
}
