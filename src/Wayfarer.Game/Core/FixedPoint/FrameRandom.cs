namespace Orvel;

/// <summary>A random generator whose whole state is one seed, so that a sequence of draws can be repeated.</summary>
public static class FrameRandom
{
    public const uint maxShort = 65536;
    public const uint multiper = 1194211693;
    public const uint addValue = 12345;

    /// <summary>How many draws were asked for since the last <see cref="ResetSeed"/>; a float counts twice.</summary>
    public static uint callNum;

    // Drawn at the first use, not when the type loads: that moment could differ between two runs of one seed.
    private static uint? nSeed;

    public static int GetSeed() => (int)(nSeed ??= (uint)Rng.Range(short.MaxValue, int.MaxValue));

    public static void ResetSeed(uint seed) => (nSeed, callNum) = (seed, 0);

    /// <summary>From nLow to nUp, both included; with nUp 0, from 0 to below nLow. An nLow of 0 gives 0.</summary>
    public static ushort Random(uint nLow, uint nUp = 0)
    {
        callNum++;
        if (nLow == 0)
            return 0;

        var high = Step() >> 16;
        return (ushort)(nUp == 0 ? high % nLow : nUp < nLow ? 0 : nLow + high % (nUp - nLow + 1));
    }

    /// <summary>From 0 to below 1.</summary>
    public static float fRandom()
    {
        callNum++;
        return Random(maxShort) / (float)maxShort;
    }

    /// <summary>From the smaller bound to below the larger.</summary>
    public static int Range(int min, int max)
    {
        callNum++;
        GetMinMax(ref min, ref max);
        var span = (uint)(max - min);
        return span < 2 ? min : min + (int)(Step() % span);
    }

    /// <summary>Between the bounds, both included.</summary>
    public static float Range(float min, float max)
    {
        callNum++;
        if (min == max)
            return min;

        GetMinMax(ref min, ref max);
        return min + Random(maxShort) / (float)ushort.MaxValue * (max - min);
    }

    public static void GetMinMax<T>(ref T value1, ref T value2) where T : IComparable<T>
    {
        if (value1.CompareTo(value2) == 1)
            (value1, value2) = (value2, value1);
    }

    private static uint Step() => (nSeed = (uint)GetSeed() * multiper + addValue).Value;
}
