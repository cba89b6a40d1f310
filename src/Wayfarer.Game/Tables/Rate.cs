namespace Wayfarer.Tables;

/// <summary>
/// The units of the design tables. Everything is single precision and multiplies in the order written, because the
/// results are rounded up and a last bit decides a whole point of damage.
/// </summary>
public static class Rate
{
    /// <summary>A rate of 100 %.</summary>
    public const int Whole = 10000;

    public const int MillisecondsPerSecond = 1000;

    /// <summary>Parts per 10000 as a factor.</summary>
    public static float Factor(float rate) => rate * 0.0001f;

    /// <summary>rate x 0.0001 x amount, rounded up.</summary>
    public static int Of(float rate, float amount) => Maths.CeilToInt(Factor(rate) * amount);

    /// <summary>Milliseconds as seconds.</summary>
    public static float Seconds(float milliseconds) => milliseconds * 0.001f;

    /// <summary>Seconds as whole milliseconds: the rest is dropped.</summary>
    public static uint WholeMilliseconds(float seconds) => (uint)(seconds * MillisecondsPerSecond);

    /// <summary>Milliseconds as whole seconds: the rest is dropped.</summary>
    public static int WholeSeconds(int milliseconds) => milliseconds / MillisecondsPerSecond;

    /// <summary>Hundredths of a world unit as world units.</summary>
    public static float Units(float hundredths) => hundredths * 0.01f;

    /// <summary>The square, in world units, of a distance in hundredths.</summary>
    public static float UnitsSquared(float hundredths) => hundredths * hundredths * 0.0001f;

    /// <summary>An amount per unit of time; nothing, rather than infinity, when there is no time.</summary>
    public static float Per(float amount, float time) => time == 0 ? 0 : amount / time;

    /// <summary>The nearest 32-bit value. A wrapped product would turn a huge hit into a heal.</summary>
    public static int Saturate(long value) => int.CreateSaturating(value);

    /// <summary>One uniform roll in [0, 10000).</summary>
    public static int Roll() => Rng.Range(0, Whole);
}
