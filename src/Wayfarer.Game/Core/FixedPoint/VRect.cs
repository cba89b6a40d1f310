/*
 * Stores a corner and a size, and derives the maximum edges, the centre and the corner pairs from
 * them. Setters therefore differ in what they preserve: some move the rectangle, others shift one
 * edge and adjust the size. A negative size is allowed and kept until OrderMinMax swaps the edges.
 * The containment and overlap tests take such a rectangle as it stands unless the caller passes
 * allowInverse.
 */
namespace Wayfarer.Core;

/// <summary>An integer rectangle. It holds its minimum edges but not its maximum ones.</summary>
public record struct VRect
{
    private int m_XMin;
    private int m_YMin;
    private int m_Width;
    private int m_Height;

    public VRect(int left, int top, int width, int height) => Set(left, top, width, height);

    public VRect(VInt2 position, VInt2 size) => Set(position.x, position.y, size.x, size.y);

    public VRect(VRect source) => this = source;

    /// <summary>Setting it moves the whole rectangle.</summary>
    public int x { readonly get => m_XMin; set => m_XMin = value; }

    /// <inheritdoc cref="x"/>
    public int y { readonly get => m_YMin; set => m_YMin = value; }

    public int width { readonly get => m_Width; set => m_Width = value; }

    public int height { readonly get => m_Height; set => m_Height = value; }

    /// <summary>Setting it moves that edge only.</summary>
    public int xMin { readonly get => x; set => (x, width) = (value, xMax - value); }

    /// <inheritdoc cref="xMin"/>
    public int yMin { readonly get => y; set => (y, height) = (value, yMax - value); }

    /// <summary>
    /// The minimum edge stays, so a value below x makes the width negative.
    /// </summary>
    public int xMax { readonly get => x + width; set => width = value - x; }

    public int yMax { readonly get => y + height; set => height = value - y; }

    public VInt2 position { readonly get => new(x, y); set => (x, y) = (value.x, value.y); }

    public VInt2 size { readonly get => new(width, height); set => (width, height) = (value.x, value.y); }

    /// <summary>
    /// Goes through the edge setters, so the maximum corner stays where it is, whereas setting
    /// position carries it along.
    /// </summary>
    public VInt2 min { readonly get => position; set => (xMin, yMin) = (value.x, value.y); }

    public VInt2 max { readonly get => position + size; set => size = value - position; }

    /// <summary>
    /// Getter and setter use the same half size, so the centre reads back exactly as it was set,
    /// even for odd sizes.
    /// </summary>
    public VInt2 center { readonly get => position + HalfSize; set => position = value - HalfSize; }

    /// <summary>
    /// The shift rounds down, also below zero: a width of 5 gives 2 and one of -5 gives -3.
    /// </summary>
    private readonly VInt2 HalfSize => new(width >> 1, height >> 1);

    /// <summary>
    /// The edges are not sorted: a right below left yields a negative width.
    /// </summary>
    public static VRect MinMaxRect(int left, int top, int right, int bottom) =>
        new(left, top, right - left, bottom - top);

    /// <summary>The same area without a negative size.</summary>
    public static VRect OrderMinMax(VRect rect)
    {
        // For x 10 and width -4 the edges are 10 and 6, which become x 6 and width 4.
        var (low, high) = (VInt2.Min(rect.min, rect.max), VInt2.Max(rect.min, rect.max));
        return new VRect(low, high - low);
    }

    public void Set(int left, int top, int width, int height) =>
        (m_XMin, m_YMin, m_Width, m_Height) = (left, top, width, height);

    /// <summary>
    /// The point's y stays y here, unlike in VInt2.ToInt3XZ, because the test reads x and y.
    /// </summary>
    public readonly bool Contains(VInt2 point) => Contains(new VInt3(point.x, point.y, 0));

    /// <summary>Tests x and y, not z. With <paramref name="allowInverse"/> a negative size counts too.</summary>
    public readonly bool Contains(VInt3 point, bool allowInverse = false)
    {
        return Spans(x, width, point.x) && Spans(y, height, point.y);

        // The starting edge counts and the far one does not, in either direction: from 10, a
        // length of 4 covers 10 to 13 and an inverse length of -4 covers 7 to 10. A length of 0
        // covers nothing.
        bool Spans(int start, int length, int value) => allowInverse && length < 0
            ? start + length < value && value <= start
            : start <= value && value < start + length;
    }

    /// <summary>Edges that only touch do not overlap.</summary>
    public readonly bool Overlaps(VRect other) => other.xMax > x && xMax > other.x && other.yMax > y && yMax > other.y;

    public readonly bool Overlaps(VRect other, bool allowInverse) =>
        allowInverse ? OrderMinMax(this).Overlaps(OrderMinMax(other)) : Overlaps(other);

    public override readonly int GetHashCode() => x ^ (width << 2) ^ (y >> 2) ^ (height >> 1);

    /// <summary>
    /// The format gives the integers two decimals, so 10 prints with two zeros after the separator.
    /// </summary>
    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) =>
        $"(x:{x.ToString(format)}, y:{y.ToString(format)}, "
        + $"width:{width.ToString(format)}, height:{height.ToString(format)})";
}
