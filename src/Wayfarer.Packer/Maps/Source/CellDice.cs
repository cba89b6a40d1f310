using Wayfarer.Host;

namespace Wayfarer.Packer.Maps;

/// <summary>Rolls that depend on a cell alone, so that an edit in one place changes nothing in another.</summary>
internal struct CellDice(Vector2Int cell, int salt)
{
    private ulong _state = (ulong)cell.x * 0x9E3779B1 + ((ulong)cell.y << 32) + (ulong)salt * 0xD1B54A32D192ED03;

    /// <summary>In [0, 1).</summary>
    public float Fraction()
    {
        const int Bits = 24;
        var mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        return (mixed >> 64 - Bits) / (float)(1 << Bits);
    }

    public float Within(float reach) => (2 * Fraction() - 1) * reach;

    public string Pick(string[] choices) => choices[(int)(Fraction() * choices.Length)];
}
