namespace Wayfarer.Ui;

/// <summary>The passes of a blur material.</summary>
internal static class BlurPasses
{
    public const int Shrink = 0;

    private const int Vertical = 1;
    private const int Horizontal = 2;

    /// <summary>A temporary copy of a texture, of the same size.</summary>
    public static RenderTexture BorrowCopy(Texture source, Material? material = null)
    {
        var copy = RenderTexture.BorrowTemporary(source.Width, source.Height);
        Stage.Copy(source, copy, material, Shrink);
        return copy;
    }

    /// <summary>Blurs a texture in place, once in each direction.</summary>
    public static void BlurOnce(RenderTexture picture, Material? material)
    {
        var halfDone = RenderTexture.BorrowTemporary(picture.Width, picture.Height);
        Stage.Copy(picture, halfDone, material, Vertical);
        Stage.Copy(halfDone, picture, material, Horizontal);
        RenderTexture.ReturnTemporary(halfDone);
    }
}
