/*
 * Tests the floating-point helpers: short vectors, limited turning, the camera's rectangle, line
 * outlines, curves and small conversions. The expected values are worked by hand at the limits
 * where an answer changes. Results that pass through trigonometry or division are compared through
 * AssertNear, the others exactly.
 */
using Wayfarer.Core;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Physics;

namespace Wayfarer.Game.Tests.Core;

public sealed class GeometryHelperTests : GameTest
{
    [Fact]
    public void VeryShortVectorsHaveNoDirection()
    {
        // A length of 0.00001 still counts as no direction, and twice that gives a unit vector.
        Assert.Equal(Vector2.Zero, new Vector2(0.00001f, 0).SimpleNormalized());
        Assert.Equal(Vector2.Right, new Vector2(0.00002f, 0).SimpleNormalized());
        Assert.Equal(
            (false, true), (new Vector2(0.0001f, 0).SimpleNotZero(), new Vector2(0, -0.00011f).SimpleNotZero()));
    }

    /// <summary>
    /// The result keeps the length 2, whatever the target's length. A limit of 9 stops at the
    /// target and does not pass it. A small negative limit turns away from the target, but -9,
    /// larger in size than the angle, also ends on it.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, 0.1f)]
    [InlineData(-1, 0.1f, -0.1f)]
    [InlineData(1, 9, MathF.PI / 2)]
    [InlineData(1, -0.1f, -0.1f)]
    [InlineData(1, -9, MathF.PI / 2)]
    public void TurningIsLimitedAndKeepsTheLength(float targetY, float limit, float turned) => AssertNear(
        new Vector2(MathF.Cos(turned), MathF.Sin(turned)) * 2, new Vector2(2, 0).RotateTowards(new(0, targetY), limit));

    [Fact]
    public void TheCameraRectangleAnswersForItsBorder()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(200, 100);
        camera.Transform.Position = new Vector3(10, 0, -10);
        // The calls below take no camera; they answer from what is stored here, so this comes
        // after the position and the texture are set. The view then covers x from 0 to 20 and y
        // from -5 to 5.
        CameraEx.FreshCameraPos(camera);

        AssertNear(new(20, 10), CameraEx.WorldSize());
        // Exactly 1 above the top edge at 5, so with a margin of 1 it counts as neither outside
        // nor inside.
        Vector2 onTheMargin = new(10, 6);
        Assert.False(CameraEx.IsOutOfCamera(onTheMargin, 1) || CameraEx.IsInsideOfCamera(onTheMargin, 1));
        Assert.True(CameraEx.IsOutOfCamera(new Vector3(-1, 0, 5), CameraEx.CameraPos.Left, 0.5f));
        Assert.False(CameraEx.IsInsideOfCamera(new Vector2(10, 0), (CameraEx.CameraPos)4, 0));
        // From the centre (10, 0) the ray needs 10 to the left to reach x = 0 and rises by 1 on
        // the way.
        AssertNear(new(0, 1), CameraEx.GetCenterRayCrossPoint(new(-1, 0.1f)));
        AssertNear(new(15, -5), CameraEx.GetCenterRayCrossPoint(new(1, -1)));
        AssertNear(new(20, 0), CameraEx.GetCenterRayCrossPoint(Vector2.Right));
        // The 2 by 2 box must clear the bottom edge, so its centre lies at -5 - 1 = -6. Going down
        // 6 along this direction moves 4.5 to the left, from 10 to 5.5.
        AssertNear(new(5.5f, -6), CameraEx.OutsideRect(new Vector2(-0.6f, -0.8f), new Vector2(2, 2)));
        AssertNear(new(-1, 0), CameraEx.OutsideRect(2, CameraEx.CameraPos.Left, out var band));
        AssertNear(new(2, 10), band);
    }

    [Fact]
    public void AnOutlineRunsUpTheLeftSideAndBackDownTheRight()
    {
        var line = new SceneObject().AddComponent<LineRenderer>();
        line.Transform.Position = new Vector3(1, 0, 0);
        (line.Points, line.StartWidth, line.EndWidth) = ([new(1, 0, 0), new(5, 0, 0)], 2, 4);
        var collider = line.SceneObject.AddComponent<PolygonCollider>();

        collider.DrowLine(line);

        // The points are relative to the object at x = 1, so 1 and 5 become 0 and 4. Half the
        // widths 2 and 4 give the distances 1 and 2 from the line.
        Assert.Equal([new(0, 1), new(4, 2), new(4, -2), new(0, -1)], collider.Points);
    }

    [Fact]
    public void SmallHelpersRoundClampAndClassify()
    {
        // Rounding goes up to the next multiple, so -7 becomes -5 and not -10, and a step of 0
        // gives 0.
        Assert.Equal(
            (10, 10, -5, 0),
            (Utils.CeilToNum(7, 5), Utils.CeilToNum(10, 5), Utils.CeilToNum(-7, 5), Utils.CeilToNum(7, 0)));
        // A missing blue part is 0 and a missing alpha is 1.
        Assert.Equal(new Color(1, 128 / 255f, 0, 1), Utils.ToColor([255, 128]));
        List<Vector3> points = [new(0, 0, 0), new(4, 8, 0), new(8, 0, 0)];
        // At 0.5 the weights are 1/4, 1/2 and 1/4, so y is half of 8. A position of 2 is clamped
        // to the end of the curve.
        Assert.Equal(
            (new(4, 4, 0), points[2]),
            (BezierCurve.GetBezierCurvePoint(points, 0.5f), BezierCurve.GetBezierCurvePoint(points, 2)));
        Assert.Equal(
            [IdxType.Weapon, IdxType.Task, IdxType.None, IdxType.None],
            new[] { 12_500_000, 67_999_999, 68_000_000, -1 }.Select(IdxTypeEx.GetIdxType));
        // The values come in signed order, with -1 first, where Enum.GetValues sorts by unsigned
        // value and would put it last.
        Assert.Equal([-1, 0, 1, 2, 3], EnumEx.GetValues(typeof(SysBase.Load.ResStatus)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(expected.IsApproximately(actual, 0.001f), $"Expected {expected}, but got {actual}.");
}
