/*
 * Checks the bounds of random draws and that restoring Rng.State repeats all 500 of them exactly.
 */
namespace Wayfarer.Host.Tests;

public sealed class RngTests : HostTest
{
    [Fact]
    public void DrawsStayInRangeAndASavedStateRepeatsThem()
    {
        var state = Rng.State;
        var first = Draw();
        Rng.State = state;

        Assert.Equal(first, Draw());
        // The upper bound of whole numbers is excluded, so Range(-2, 3) ends at 2, while an empty
        // range gives its lower bound.
        Assert.Equal([-2, -1, 0, 1, 2], first.Select(draw => draw.Integer).Distinct().Order());
        Assert.All(first, draw => Assert.True(draw.Number is >= 1 and <= 2 && draw.Point.Length <= 1));
        Assert.Equal(4, Rng.Range(4, 4));

        static List<(int Integer, float Number, Vector2 Point)> Draw() =>
            [.. Enumerable.Range(0, 500).Select(_ => (Rng.Range(-2, 3), Rng.Range(1f, 2f), Rng.InUnitDisc()))];
    }
}
