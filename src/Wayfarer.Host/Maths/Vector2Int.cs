/*
 * Holds a grid position whose sums and differences work per axis and whose record equality is
 * exact.
 */
namespace Wayfarer.Host;

/// <summary>A cell of a flat grid.</summary>
public record struct Vector2Int
{
    public int x;
    public int y;

    public Vector2Int(int x, int y) => (this.x, this.y) = (x, y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    /// <summary>
    /// Beyond 16,777,216 a float cannot hold each integer, so coordinates may round.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public override readonly string ToString() => $"({x}, {y})";
}
