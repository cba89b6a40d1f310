/*
 * Pins down the exact results of the integer maths: rounding, wrapping, roots, trigonometry,
 * vectors, fractions, polygons, rectangles and random draws. Lengths are in thousandths (1.2344 is
 * 1234) and angles in ten-thousandths of a radian (31416 is half a turn). Most expected values are
 * worked examples, and the root and the fractions are also checked on generated input. The random
 * source is static, so its test resets the seed before each sequence.
 */
using CsCheck;
using Orvel;
using Wayfarer.Core;

namespace Wayfarer.Game.Tests.Core;

public class FixedPointTests : GameTest
{
    private static readonly VInt2[] Square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

    /// <summary>
    /// 7 / 2 is 3.5 and becomes 4, and -3.5 becomes -4, where plain integer division would give 3
    /// and -3. A divisor of zero gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4)]
    [InlineData(-7, 2, -4)]
    [InlineData(7, -2, -4)]
    [InlineData(-7, -2, 4)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(0, -4, 0)]
    [InlineData(5, 0, 0)]
    public void DivisionRoundsHalvesAwayFromZero(int a, int b, int expected) =>
        Assert.Equal((expected, (long)expected), (IntMath.Divide(a, b), IntMath.Divide((long)a, b)));

    [Fact]
    public void OverflowWrapsAtTheWidthOfEachOperation()
    {
        // The plain C# division of these two operands throws, so this case needs its own path.
        Assert.Equal(int.MinValue, IntMath.Divide(int.MinValue, -1));
        Assert.Equal(long.MinValue, IntMath.Divide(long.MinValue, -1));
        // Adding half the divisor before dividing wraps in 32 bits: 2147483647 + 1 becomes
        // -2147483648, and half of that is -(1 << 30). The long version below has room for the
        // sum.
        Assert.Equal(-(1 << 30), IntMath.Divide(int.MaxValue, 2));
        Assert.Equal(1 << 30, IntMath.Divide((long)int.MaxValue, 2));
        Assert.Equal(new VInt3(int.MinValue, 1, 2), new VInt3(int.MinValue, -1, 2).abs);
        Assert.Equal((0, 1L << 32), (new VInt2(65536, 0).sqrMagnitude, new VInt2(65536, 0).sqrMagnitudeLong));
        Assert.Equal(31416, IntMath.atan2(0, int.MinValue).nom);
        Assert.Equal(0, new VFactor(5, 0).integer);
    }

    [Fact]
    public void TheRootIsTheFloorOfTheExactOne()
    {
        // The second range samples more densely around 1L << 32, where the root outgrows 16 bits.
        // Int128 is needed because (root + 1) squared can pass long.MaxValue.
        Gen.OneOf(Gen.Long[0, long.MaxValue], Gen.Long[0, 1L << 33]).Sample(a =>
            (Int128)IntMath.SqrtLong(a) is var root && root * root <= a && (root + 1) * (root + 1) > a);
        Assert.Equal([0, 65535, 65536], new[] { -9, uint.MaxValue, 1L << 32 }.Select(IntMath.Sqrt));
    }

    [Fact]
    public void TrigonometryReadsTheRightEntries()
    {
        // The values fit a full turn of 4096 steps scaled by 10000: step 1 is 15.3, step 2 is
        // 30.7, and step 1024 is a quarter turn.
        Assert.Equal(
            [0, 15, 31, 10000, -15], new[] { 0, 1, 2, 1024, 4095 }.Select(i => SinCosLookupTable.sin_table[i]));
        Assert.Equal([0, -10000, 0], new[] { IntMath.sin(62832, 10000), IntMath.sin(-15708, 10000), IntMath.sin(1, 0) }
            .Select(sine => sine.nom));
        // -3/2 and 3/2 lie outside the cosine's range and are clamped to -1 and 1, which gives
        // 31416 and 0.
        Assert.Equal([31416, 15708, 10472, 0], new[] { -3, 0, 1, 3 }.Select(nom => IntMath.acos(nom, 2).nom));

        (int Y, int X)[] points = [(0, 0), (1, 1), (0, -5), (-1, -1), (1, 0), (-1, -1000), (-1, 1), (1, -1)];
        Assert.Equal(
            [0, 7854, 31416, -23562, 15708, -31416, -7854, 23562], points.Select(p => IntMath.atan2(p.Y, p.X).nom));
    }

    [Fact]
    public void FloatsAreRoundedInSinglePrecision()
    {
        Assert.Equal([2, -2, 1234, 1], new[] { 0.0015f, -0.0015f, 1.2344f, 0.0005f }.Select(f => new VInt(f).i));
        // The products 0.5, -1.5 and 2.5 round away from zero. Lerp on the next line differs: half
        // of the step from 1 to 2 is dropped, so x stays 1.
        Assert.Equal(new VInt3(1, -2, 3), new VInt3(1, -3, 5) * 0.5f);
        Assert.Equal(new VInt3(1, 4, 0), VInt3.Lerp(new VInt3(1, 3, 0), new VInt3(2, 5, 1), 0.5f));
    }

    [Fact]
    public void VectorsRescaleAndTurn()
    {
        var v = new VInt3(3000, 0, 4000);
        // Normalize changes v in place to a length of 1000 and returns the length it had before.
        Assert.Equal(5000, v.Normalize());
        Assert.Equal(new VInt3(600, 0, 800), v);
        Assert.Equal(VInt3.zero, VInt3.NormalizeFrom(VInt3.zero, 5));
        // The length of (50, -50) is 70.7. Dividing by a length cut to 70 would give 714 and not
        // 707.
        Assert.Equal(new VInt2(707, -707), new VInt2(50, -50).normalized);
        Assert.Equal(new VInt2(600, 800), VInt2.ClampMagnitude(new VInt2(3000, 4000), 1000));
        Assert.Equal(new VInt3(0, 0, 100), VInt3.MoveTowards(VInt3.zero, new VInt3(0, 0, 500), 100));
        // The height of 500 is dropped and the result has unit length, whatever the length before.
        Assert.Equal(VInt3.right, new VInt3(0, 500, 3000).RotateY(90));
        Assert.Equal(
            ["(2, -1)", "(-2, 1)", "(-2, 1)"], new[] { 1, 3, -1 }.Select(r => $"{VInt2.Rotate(new(1, 2), r)}"));
        // The z axis turns to point right: z is 3, scaled by 2 to 6, and adds to x (10 + 6), while
        // x is taken from z (30 - 1).
        Assert.Equal(
            new VInt3(16, 22, 29),
            IntMath.Transform(new VInt3(1, 2, 3), VInt3.right, new VInt3(10, 20, 30), new VInt3(1000, 1000, 2000)));
    }

    [Fact]
    public void FractionsCompareAndHashByValue()
    {
        // Cross-multiplying without regard to the negative denominator would compare 3 with -2 and
        // get the order wrong.
        Assert.True(new VFactor(1, -2) < new VFactor(1, 3) && new VFactor(-7, -2) > 3);
        Assert.True(new VFactor(-1, -2).IsPositive);
        // The denominator may be 0 here, so fractions over zero must also stay equal when both
        // terms are multiplied by k.
        var term = Gen.Long[-999, 999];
        Gen.Select(term, term, term.Where(k => k != 0)).Sample((nom, den, k) =>
            new HashSet<VFactor> { new(nom, den), new(nom * k, den * k) }.Count == 1);

        VFactor small = new(-1, -1), large = new(-1L << 40, 1L << 30);
        small.strip();
        // Both terms are halved seven times, from 40 to 33 and from 30 to 23 powers of two, so the
        // value stays -1024.
        large.strip();
        Assert.Equal((-1, -1, -1L << 33, 1L << 23), (small.nom, small.den, large.nom, large.den));
    }

    [Fact]
    public void ASegmentStopsAtTheNearestEdgeAndSlidesAlongIt()
    {
        // The second vector is an offset and not an end point. The segment runs to (20, 2) and
        // meets x = 0 after a third of its way, at y = 6. Of the remaining (20, -4), the part
        // along that edge is (0, -4).
        Assert.True(IntMath.SegIntersectPlg(new VInt2(-10, 8), new VInt2(30, -6), Square, out var hit, out var slide));
        Assert.Equal((new VInt2(0, 6), new VInt2(0, -4)), (hit, slide));
        Assert.False(IntMath.SegIntersectPlg(new VInt2(-10, 8), new VInt2(9, 0), Square, out _, out _));
        Assert.False(IntMath.IntersectSegment(Square[0], Square[1], Square[3], Square[1], out _));
        Assert.Equal([false, true, false], new[] { -5, 5, 15 }.Select(x => IntMath.PointInPolygon(new(x, 5), Square)));
    }

    [Fact]
    public void ARectangleHoldsItsMinimumEdgesOnly()
    {
        var rect = new VRect(0, 0, 10, 4);
        Assert.True(rect.Contains(VInt2.zero) && !rect.Contains(new VInt2(10, 0)));
        Assert.False(rect.Overlaps(new VRect(10, 0, 5, 5)));
        Assert.Equal("(x:3.00, y:0.00, width:7.00, height:4.00)", (rect with { xMin = 3 }).ToString());
        // Halves go down here, not away from zero: -1.5 becomes -2 and 2.5 becomes 2.
        Assert.Equal(new VInt2(-2, 2), new VRect(0, 0, -3, 5).center);

        var inverse = new VRect(10, 0, -10, 5);
        // With a negative width the edge at x = 10 belongs to the rectangle and the one at 0 does
        // not. The third coordinate is ignored.
        Assert.True(inverse.Contains(new VInt3(10, 2, 99), true) && !inverse.Contains(new VInt3(0, 2, 0), true));
        Assert.True(inverse.Overlaps(rect, allowInverse: true) && !inverse.Overlaps(rect));
    }

    [Fact]
    public void ASeedFixesTheDraws()
    {
        FrameRandom.ResetSeed(1);
        // Tuple items are evaluated from left to right, so GetSeed shows that neither draw before
        // it has moved the seed from 1.
        Assert.Equal((0, 5, 1), (FrameRandom.Random(0, 9), FrameRandom.Range(5, 6), FrameRandom.GetSeed()));
        // The upper 16 bits of the new seed are 18222. Its remainder by 11 is 6, which gives 16,
        // so Random can return its upper bound.
        Assert.Equal((16, 1194224038, 3u), (FrameRandom.Random(10, 20), FrameRandom.GetSeed(), FrameRandom.callNum));
        FrameRandom.ResetSeed(1);
        // 18222 leaves 2 by 10, counted down from 10. Bounds in falling order are accepted, and
        // the second stays excluded.
        Assert.Equal(8, FrameRandom.Range(10, 0));
        FrameRandom.ResetSeed(1);
        Assert.Equal((1 + 18222 / 65535f, 2u), (FrameRandom.Range(2f, 1f), FrameRandom.callNum));
    }
}
