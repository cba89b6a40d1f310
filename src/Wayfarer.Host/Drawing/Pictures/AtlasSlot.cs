namespace Wayfarer.Host.Drawing;

/// <summary>Where a picture is drawn from: a texture, and the part of its coordinates that the picture takes.</summary>
internal readonly record struct AtlasSlot(Texture Page, Vector2 Offset, Vector2 Scale)
{
    public static AtlasSlot Whole(Texture texture) => new(texture, Vector2.Zero, new Vector2(1, 1));

    public Vector2 Map(Vector2 uv) => new(Offset.x + uv.x * Scale.x, Offset.y + uv.y * Scale.y);
}
