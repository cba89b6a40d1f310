namespace Wayfarer.Host.Drawing;

/// <summary>A rectangle of a texture, with a pivot, a size in world units and borders that do not stretch.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(
        Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        (Texture, Rect, Pivot, PixelsPerUnit, Border) = (texture, rect, pivot, pixelsPerUnit, border);
        Name = texture.Name;
        Size = new Vector2(rect.Width, rect.Height) / pixelsPerUnit;
        LocalRect = RectOfSize(Size);
        Uv = new Rect(
            rect.XMin / texture.Width, rect.YMin / texture.Height,
            rect.Width / texture.Width, rect.Height / texture.Height);
    }

    /// <summary>Makes a sprite that covers a whole texture.</summary>
    public Sprite(Texture texture, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit)
    {
    }

    public Texture Texture { get; }

    /// <summary>The part of the texture, in pixels from its bottom left.</summary>
    public Rect Rect { get; }

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv { get; }

    /// <summary>
    /// The point that stands on the object's position: (0, 0) is the bottom left, (1, 1) the top right.
    /// </summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The widths in pixels of the left (x), bottom (y), right (z) and top (w) slices.</summary>
    public Vector4 Border { get; }

    /// <summary>The natural size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>What the sprite covers around its pivot, in world units.</summary>
    public Rect LocalRect { get; }

    /// <summary>What the sprite covers around its pivot when it is stretched to a size.</summary>
    public Rect RectOfSize(Vector2 size) => new(-Pivot.x * size.x, -Pivot.y * size.y, size.x, size.y);
}
