/*
 * Exercises PathFinder on small drawn grids and large generated ones, and GridGraph's lookups and
 * byte format. A test sets the static GridGraph.Current, sends a request and steps frames until
 * the callback adds a result to _answers. Cells are one unit wide from the origin, so their
 * centres lie at halves.
 */
using System.Runtime.CompilerServices;
using Wayfarer.Host.Paths;

namespace Wayfarer.Host.Tests.Paths;

public sealed class PathTests : HostTest
{
    private readonly PathFinder _finder;
    private readonly List<PathResult> _answers = [];

    public PathTests() => _finder = new SceneObject().AddComponent<PathFinder>();

    [Fact]
    public void GoesRoundAWallWithoutCuttingItsCorners()
    {
        GridGraph.Current = Draw(
            "...",
            ".#.",
            ".#.");
        // The points leave out the start, name cell centres only where the path turns, and end at
        // the exact goal rather than at its cell's centre.
        Assert.Equal([new(0.5f, 2.5f), new(2.5f, 2.5f), new Vector2(2.4f, 0.2f)], Find(0.6f, 0.6f, 2.4f, 0.2f).Points);
    }

    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1.2f, 5.5f)]
    public void AWideUnitTakesTheWideGap(float radius, float height)
    {
        GridGraph.Current = Draw(
            ".........",
            ".........",
            ".........",
            "....#....",
            "....#....",
            ".........",
            "....#....");
        _finder.Radius = radius;
        // The wall leaves a gap one cell high at y 1 to 2, which a radius of 0.5 just fits. Its
        // upper part ends at y = 4, so a radius of 1.2 needs y of at least 5.2; the row at 4.5 is
        // too near and 5.5 is the first that will do.
        Assert.Equal(height, Find(1.5f, 1.5f, 7.5f, 1.5f).Points.Max(point => point.y));
    }

    [Fact]
    public void FailsWithNoGraphAndAtOnceBetweenLargeIslandsThatTouchAtACorner()
    {
        // Relies on no graph being current when the test starts.
        Assert.True(Find(0, 0, 1, 1).Failed);
        // Makes two walkable squares of 200 by 200 cells that meet only at the point (200, 200).
        // The failure must arrive within one step, although each square has 40,000 cells to
        // search.
        GridGraph.Current = Generate(400, (x, y) => x < 200 == y < 200);
        _finder.Request(new Vector2(1, 1), new Vector2(399, 399), _answers.Add);
        Step();
        Assert.Contains("no way", _answers[^1].Error);
    }

    [Fact]
    public void ALongSearchTakesFramesAndSurvivesAGraphSwap()
    {
        // The only opening in the wall is at its far end, y = 399, so a short distance becomes a
        // long search.
        GridGraph.Current = Generate(400, (x, y) => x != 200 || y == 399);
        _finder.Request(new Vector2(190.5f, 0.5f), new Vector2(210.5f, 0.5f), _answers.Add);
        Step(3);
        Assert.Empty(_answers);

        GridGraph.Current = Generate(220, (_, _) => true);
        Step();
        // On the new, open graph the way is a straight line, so the goal is the only point. The
        // old detour must not show up in the answer.
        Assert.Equal([new Vector2(210.5f, 0.5f)], Assert.Single(_answers).Points);
    }

    [Fact]
    public void ARequestMadeInAnAnswerWaitsForTheNextFrame()
    {
        GridGraph.Current = Draw("..");
        // The inner request is made while the first is being answered; if it were served in the
        // same step, requests that renew themselves could hold up the frame.
        _finder.Request(Vector2.Zero, Vector2.One, _ => _finder.Request(Vector2.Zero, Vector2.Zero, _answers.Add));
        Step();
        Assert.Empty(_answers);
        Step();
        Assert.False(Assert.Single(_answers).Failed);
    }

    [Fact]
    public void AnAnsweredRequestDoesNotKeepItsAsker()
    {
        GridGraph.Current = Draw("...");
        var asker = AskAndForget();
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(asker.TryGetTarget(out _), "The search still holds the asker of a path it has answered.");
    }

    [Fact]
    public void FindsNearestNodesInAGraphReadBackFromBytes()
    {
        var bytes = Draw(
            "3...5",
            "..##.").ToBytes();
        GridGraph.Load(bytes);
        var graph = GridGraph.Current!;
        var point = new Vector2(2.2f, -3);

        // The point lies below the grid, nearest to the third cell of the bottom row, which is a
        // wall. The walkable search therefore moves to its left neighbour, centred at (1.5, 0.5).
        Assert.Equal((2, false), (graph.Nearest(point)!.Value.Index, graph.Nearest(point)!.Value.IsWalkable));
        Assert.Equal(new Vector2(1.5f, 0.5f), graph.NearestWalkable(point)?.Position);
        // The last argument is a mask with one bit for each tag. Tags 3 and 5 both qualify, and 3
        // is nearer: 1.7 across against 2.3, at the same height.
        Assert.Equal(3, graph.NearestWalkable(point, 1 << 3 | 1 << 5)?.Tag);
        Assert.Null(graph.NearestWalkable(point, 1 << 4));
        Assert.Null(graph.Nearest(new Vector2(500, 0)));
        GridGraph.Load(bytes);
        // Loading the same bytes again keeps the current graph object, so holders of it are not
        // left with a stale one.
        Assert.Same(graph, GridGraph.Current);
    }

    [Fact]
    public void DamagedBytesAreRefusedAndLeaveTheCurrentGraph()
    {
        var good = (GridGraph.Current = Draw("..")).ToBytes();
        // In order: nothing, one byte missing, one byte too many, a changed first byte and a
        // changed last byte.
        byte[][] damaged = [[], good[..^1], [.. good, 1], [0, .. good[1..]], [.. good[..^1], 255]];
        Assert.All(damaged, bytes => Assert.Throws<InvalidDataException>(() => GridGraph.Load(bytes)));
        Assert.Equal(good, GridGraph.Current.ToBytes());
    }

    /// <summary>
    /// Rows are drawn from the top down but stored from y = 0 up, hence the reversal. A digit is a
    /// walkable cell with that tag; other cells have tag 0.
    /// </summary>
    private static GridGraph Draw(params string[] rows) => new(rows[0].Length, rows.Length, Vector2.Zero, 1,
        [.. string.Concat(rows.Reverse())
            .Select(mark => GridNode.FlagsOf(mark != '#', char.IsDigit(mark) ? mark - '0' : 0))]);

    /// <summary>
    /// Index i runs along x first, so i % side is x and i / side is y, the same order as in Draw.
    /// </summary>
    private static GridGraph Generate(int side, Func<int, int, bool> isWalkable) => new(side, side, Vector2.Zero, 1,
        [.. Enumerable.Range(0, side * side).Select(i => GridNode.FlagsOf(isWalkable(i % side, i / side)))]);

    // Apart, so that no local of the test's own frame keeps the asker alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<List<PathResult>> AskAndForget()
    {
        var answers = new List<PathResult>();
        _finder.Request(new Vector2(0.5f, 0.5f), new Vector2(2.5f, 0.5f), answers.Add);
        return new WeakReference<List<PathResult>>(answers);
    }

    /// <summary>
    /// Steps a single frame, so it suits only searches that finish in one; otherwise the last
    /// answer would be an earlier one, or there would be none to return.
    /// </summary>
    private PathResult Find(float fromX, float fromY, float toX, float toY)
    {
        _finder.Request(new Vector2(fromX, fromY), new Vector2(toX, toY), _answers.Add);
        Step();
        return _answers[^1];
    }
}
