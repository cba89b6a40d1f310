namespace Wayfarer.Host;

/// <summary>Single-precision helpers that never throw; conversions to integers saturate.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Two vectors are equal when their squared difference is under this.</summary>
    internal const float SameVectorSquared = 1e-10f;

    /// <summary>A vector no longer than this has no direction.</summary>
    internal const float ShortestDirection = 1e-5f;

    /// <summary>Tests the lower bound first, so it also answers when the bounds are crossed.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>-1 below zero, else 1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Equal to within a millionth of the larger.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>1 / value, and 0 for 0, so that a collapsed scale never gives NaN.</summary>
    public static float Reciprocal(float value) => MathF.Abs(value) < 1e-30f ? 0f : 1f / value;

    /// <summary>One step of a critically damped spring that takes about <paramref name="time"/> to arrive.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float time, float deltaTime)
    {
        const float ShortestTime = 0.0001f;
        var stiffness = 2f / MathF.Max(time, ShortestTime);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var gap = current - target;
        var drift = (velocity + stiffness * gap) * deltaTime;
        var newGap = (gap + drift) * decay;
        var overshoots = gap * newGap < 0f;
        velocity = overshoots ? 0f : (velocity - stiffness * drift) * decay;
        return overshoots ? target : target + newGap;
    }

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>Rounds to the nearest integer, halves to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>The degrees between two vectors, from their dot product and the product of their lengths.</summary>
    internal static float AngleOf(float dot, float lengths)
    {
        const float NoLength = 1e-15f;
        return lengths < NoLength ? 0f : MathF.Acos(Clamp(dot / lengths, -1f, 1f)) * RadiansToDegrees;
    }
}
