namespace Wayfarer.Core;

// Products, angles, rescaling, turning and interpolation.
public partial record struct VInt3
{
    public static int Dot(in VInt3 lhs, in VInt3 rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    public static long DotLong(in VInt3 lhs, in VInt3 rhs) => DotXZLong(lhs, rhs) + (long)lhs.y * rhs.y;

    public static long DotXZLong(in VInt3 lhs, in VInt3 rhs) => VInt2.DotLong(lhs.xz, rhs.xz);

    public static VInt3 Cross(in VInt3 lhs, in VInt3 rhs) => IntMath.Divide(
        new VInt3(lhs.y * rhs.z - lhs.z * rhs.y, lhs.z * rhs.x - lhs.x * rhs.z, lhs.x * rhs.y - lhs.y * rhs.x),
        Precision);

    /// <summary>The angle in radians, by floating point.</summary>
    public static float Angle(VInt3 lhs, VInt3 rhs) =>
        (float)Math.Acos(Math.Clamp(Dot(lhs, rhs) / ((double)lhs.magnitude * rhs.magnitude), -1, 1));

    /// <summary>The angle in radians, by table.</summary>
    public static VFactor AngleInt(VInt3 lhs, VInt3 rhs) =>
        IntMath.acos(Dot(lhs, rhs), (long)lhs.magnitude * rhs.magnitude);

    public static VInt3 NormalizeFrom(VInt3 old, int newMagn) => old.NormalizeTo(newMagn);

    public static VInt3 MoveTowards(VInt3 from, VInt3 to, int dt) =>
        (to - from).sqrMagnitudeLong <= dt * dt ? to : from + NormalizeFrom(to - from, dt);

    /// <summary>Each end's share is rounded on its own, halves to even; <paramref name="f"/> is not clamped.</summary>
    public static VInt3 Lerp(VInt3 a, VInt3 b, float f)
    {
        return new VInt3(Blend(a.x, b.x), Blend(a.y, b.y), Blend(a.z, b.z));

        int Blend(int from, int to) => Maths.RoundToInt((1 - f) * from) + Maths.RoundToInt(f * to);
    }

    public static VInt3 Lerp(VInt3 a, VInt3 b, VFactor f) => a + (b - a) * f;

    public static VInt3 Lerp(VInt3 a, VInt3 b, int factorNom, int factorDen) =>
        a + IntMath.Divide((b - a) * factorNom, factorDen);

    /// <summary>Halves this vector, rounding down, and returns it.</summary>
    public VInt3 DivBy2() => this = new VInt3(x >> 1, y >> 1, z >> 1);

    public readonly VInt3 Normal2D() => new(z, y, -x);

    /// <summary>Rescales this vector to a length and returns it; zero stays zero.</summary>
    public VInt3 NormalizeTo(int newMagn)
    {
        // Enlarged first, so that the integer root keeps two more digits.
        var enlarged = this * 100;
        if (enlarged.sqrMagnitudeLong != 0)
            this = IntMath.Divide(enlarged, newMagn, enlarged.magnitude);
        return this;
    }

    /// <summary>Rescales this vector to length 1000 and returns the length that it had.</summary>
    public long Normalize()
    {
        const int ExtraBits = 7;
        var enlargedSquare = sqrMagnitudeLong << (2 * ExtraBits);
        if (enlargedSquare == 0)
            return 0;

        var enlargedLength = IntMath.Sqrt(enlargedSquare);
        this = IntMath.Divide(this, Precision << ExtraBits, enlargedLength);
        return enlargedLength >> ExtraBits;
    }

    /// <summary>The horizontal direction, of length 1000, after turning +z towards +x by the angle.</summary>
    public readonly VInt3 RotateY(in VFactor radians)
    {
        IntMath.sincos(out var sin, out var cos, radians);
        return TurnedBy(sin, cos).NormalizeTo(Precision);
    }

    /// <inheritdoc cref="RotateY(in VFactor)"/>
    public readonly VInt3 RotateY(int degree) =>
        RotateY(new VFactor(degree * (int)VFactor.pi.nom, 180 * VFactor.pi.den));

    public readonly long XZSqrMagnitude(in VInt3 rhs) => (this - rhs).sqrMagnitudeLong2D;

    public readonly bool IsEqualXZ(in VInt3 rhs) => xz == rhs.xz;

    /// <summary>The horizontal part, turned about y by the angle with that sine and cosine.</summary>
    internal readonly VInt3 TurnedBy(VFactor sin, VFactor cos)
    {
        var (s, c, den) = (sin.nom * cos.den, cos.nom * sin.den, cos.den * sin.den);
        return new VInt3((int)IntMath.Divide(c * x + s * z, den), 0, (int)IntMath.Divide(c * z - s * x, den));
    }
}
