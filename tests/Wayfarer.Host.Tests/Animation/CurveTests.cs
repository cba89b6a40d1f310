using Wayfarer.Host.Animation;

namespace Wayfarer.Host.Tests.Animation;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0.75f)]
    [InlineData(2, 1)]
    [InlineData(2.625f, 0.5f)] // The weight of 0 shifts the half-way value to 5/8 of its span.
    [InlineData(9, 0)]
    public void FollowsTangentsAndWeightsAndIsLevelOutside(float time, float expected)
    {
        var curve = new Curve(new(0, 0, OutTangent: 1), new(2, 1), new(3, 0, InWeight: 0));
        Assert.Equal(expected, curve.Evaluate(time), 0.0001f);
    }
}
