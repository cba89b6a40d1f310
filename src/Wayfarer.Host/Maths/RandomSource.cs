namespace Wayfarer.Host;

/// <summary>A small seedable generator (SplitMix64). Derive from it to dictate the draws.</summary>
public class RandomSource(long seed)
{
    private const int FractionBits = 24;

    public long State { get; set; } = seed;

    /// <summary>Answers <paramref name="min"/> when the range is empty; a reversed range counts down from it.</summary>
    public virtual int Range(int min, int max)
    {
        var span = (long)max - min;
        var offset = (long)Math.BigMul(Next(), (ulong)Math.Abs(span), out _);
        return (int)(span >= 0 ? min + offset : min - offset);
    }

    public virtual float Range(float min, float max) =>
        Maths.Clamp(Maths.LerpUnclamped(min, max, Fraction()), MathF.Min(min, max), MathF.Max(min, max));

    public virtual Vector2 InUnitDisc()
    {
        var (sin, cos) = MathF.SinCos(Fraction() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Fraction());
    }

    private float Fraction() => (Next() >> (64 - FractionBits)) / (float)((1 << FractionBits) - 1);

    private ulong Next()
    {
        State += unchecked((long)0x9E3779B97F4A7C15);
        var bits = (ulong)State;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
