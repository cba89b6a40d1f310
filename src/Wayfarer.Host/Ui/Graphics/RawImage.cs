using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Shows any texture, such as a camera's picture or a downloaded one.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown.</summary>
    public Rect Uv { get; set => SetForMesh(ref field, value); } = WholeTexture;

    protected override Texture? MeshTexture => Texture.IsAlive() ? Texture : null;

    public void SetNativeSize()
    {
        if (MeshTexture is { } texture)
            RectTransform.FixSize(new Vector2(texture.Width * Uv.Width, texture.Height * Uv.Height));
    }

    protected override void FillMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, Uv);
}
