namespace Wayfarer.Packer.Maps;

/// <summary>Rolls that depend on a cell alone, so that an edit in one place changes nothing in another.</summary>
internal sealed class CellDice(Vector2Int cell, int salt)
{
    // Large, so that neighbouring cells and salts get seeds that lie far apart.
    private const long ColumnStride = 0x9E3779B1;
    private const long RowStride = 1L << 32;
    private const long SaltStride = unchecked((long)0xD1B54A32D192ED03);
    private const int Faces = 1 << 24;

    private readonly RandomSource _random = new(cell.x * ColumnStride + cell.y * RowStride + salt * SaltStride);

    /// <summary>In [0, 1).</summary>
    public float Fraction() => _random.Range(0, Faces) / (float)Faces;

    public float Within(float reach) => (2 * Fraction() - 1) * reach;

    public string Pick(string[] choices) => choices[(int)(Fraction() * choices.Length)];
}
