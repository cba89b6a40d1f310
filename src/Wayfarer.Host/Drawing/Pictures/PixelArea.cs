/*
 * Does the arithmetic on pixel rectangles, where an area without width or height counts as
 * nothing.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>A rectangle of whole pixels, counted from the bottom left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelArea Widened(int margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public PixelArea Union(PixelArea other)
    {
        // An empty area must not take part, or a default one would stretch the result to (0, 0).
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;

        var (left, bottom) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        var right = Math.Max(X + Width, other.X + other.Width);
        var top = Math.Max(Y + Height, other.Y + other.Height);
        return new PixelArea(left, bottom, right - left, top - bottom);
    }
}
