/*
 * Holds a grid position with exact record equality, z being 0 unless given, and converts
 * implicitly to Vector3.
 */
namespace Wayfarer.Host;

/// <summary>A cell of a layered grid.</summary>
public record struct Vector3Int
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z = 0) => (this.x, this.y, this.z) = (x, y, z);

    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
