/*
 * Tests the collision shapes, the areas built on them and the quadtree that narrows the search.
 * Positions and sizes are whole thousandths of a unit, so that limits can be checked exactly, one
 * step to either side. The shape tests build their shapes with At, Ball and Plank and ask for the
 * intersection in both orders. The quadtree is compared with a plain search through a list, and
 * its splitting and merging with a small case worked out by hand.
 */
using CsCheck;
using Wayfarer.Core;

namespace Wayfarer.Game.Tests.Core;

public class CollisionTests : GameTest
{
    [Theory]
    [InlineData(1000, 0, 0, true)] // Faces touch.
    [InlineData(1001, 0, 0, false)]
    [InlineData(900, 900, 0, false)] // The quick rejection misses the corners.
    [InlineData(700, 700, 45, true)]
    public void CubesIntersect(int x, int z, int degrees, bool expected) => AssertBothWays(
        expected, At(new VCollisionBox(), 0, 0), At(new VCollisionBox(), x, z, degrees));

    /// <summary>
    /// A plank is 200 wide and 4000 long, and the planks stand 1000 apart. At 45 degrees the end of
    /// the turned one swings out by 2000 * 0.707 = 1414 and crosses the other; at 10 degrees it
    /// gets only about 350 across, plus its half width, and falls short.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(45, true)]
    [InlineData(-45, true)]
    [InlineData(10, false)]
    public void APlankReachesItsNeighbourOnlyWhenTurned(int degrees, bool expected) => AssertBothWays(
        expected, At(Plank(), 0, 0), At(Plank(), 1000, 0, degrees));

    [Fact]
    public void ABoxMeetsSpheresAtItsClosestPointAndCanBeSwept()
    {
        var plank = At(Plank(), 0, 0, 90);
        // The turned plank lies along x and reaches 100 to the side. With the ball's radius of 100
        // they just touch at 200, and at 201 they no longer do.
        AssertBothWays(true, plank, Ball(1500, 0, 200));
        AssertBothWays(false, plank, Ball(1500, 0, 201));

        // Sweeping by 1000 moves the centre forward by half of that, to 500, and lengthens the
        // half extent from 2000 to 2500. The far end is thus at 3000, which is 3 in the points.
        plank.UpdateShape(VInt3.zero, VInt3.forward, 1000);
        Assert.Equal((new VInt3(0, 0, 500), 2500), (plank.WorldPos, plank.WorldExtends.z));
        Assert.True(plank.GetPoints()[2] == new Vector3(0.1f, 0.1f, 3));
    }

    /// <summary>
    /// The sector has radius 500, reaches 250 up, and opens evenly to both sides of forward. At
    /// height 330 the ball's centre is 80 above the top, which leaves a section of radius 60 and a
    /// reach of 560, so 550 hits and 570 misses. At 350 only a single point is left, which does not
    /// count. An angle of 400 acts as a full circle.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 0, 400, true)]
    [InlineData(90, 0, 0, -400, false)]
    [InlineData(90, 0, 0, 600, false)] // Just out of reach.
    [InlineData(90, 300, 0, 200, true)] // Its centre is outside, but it touches an edge.
    [InlineData(90, 400, 0, 100, false)]
    [InlineData(90, 0, 330, 550, true)] // Above the top, where its section has radius 60.
    [InlineData(90, 0, 330, 570, false)]
    [InlineData(90, 0, 350, 400, false)]
    [InlineData(270, 300, 0, -100, true)]
    [InlineData(270, 0, 0, -400, false)]
    [InlineData(400, 0, 0, -400, true)]
    public void ASectorMeetsASphere(int degrees, int x, int y, int z, bool expected) =>
        AssertBothWays(expected, At(new VCollisionCylinderSector { Degree = degrees }, 0, 0), Ball(x, y, z));

    [Fact]
    public void RimsCrossOnlyWhenNeitherSphereHoldsTheOther()
    {
        var ring = At(new VCollisionSphere(), 0, 0);
        // The radii are 500 and 100, so the rims meet from 500 - 100 = 400 to 500 + 100 = 600,
        // both ends included. At 399 the ball lies wholly inside.
        Assert.Equal(
            [false, true, true, false], new[] { 399, 400, 600, 601 }.Select(x => ring.EdgeIntersects(Ball(x, 0, 0))));
    }

    [Fact]
    public void AreasFollowTheirObjects()
    {
        var root = Spawn("""
            { "components": { "SCollisionComponentParent": { "Size": { "x": 9000, "y": 9000 } } },
              "children": [{ "name": "areas", "children": [
                { "name": "a", "position": [2, 0, 2], "components": { "SCollisionComponent": { "AreaID": 3 } } },
                { "name": "b", "position": [5, 0, 5], "components": { "SCollisionComponent": {
                    "AreaID": 4, "shapeType": "Box", "Size": { "x": 2000, "y": 10, "z": 2000 } } } }] },
                { "name": "stray", "components": { "SCollisionComponent": {} } }] }
            """);
        var (areas, a) = (SCollisionComponentParent.instance!, root.Transform.Find("areas/a")!);
        Assert.False(root.Transform.Find("stray")!.SceneObject.ActiveSelf);
        // The last two arguments are the object's id and the area it was in before, -1 for none.
        // The result is the area it is in now, so the next call moves object 7 from 3 to 4, and
        // the id lists follow.
        Assert.Equal(3, areas.JudgeIntersects(Ball(2000, 0, 2500), 7, -1));
        Assert.Equal(4, areas.JudgeIntersects(Ball(5900, 0, 5000), 7, 3));
        Assert.Equal([[], [7], null], new[] { 3, 4, 5 }.Select(areas.GetIDsinArea));

        a.Position = new Vector3(8, 0, 1);
        // After a move the shape and its place in the quadtree are brought up to date by hand,
        // before the area is looked up at its new position.
        a.GetComponent<SCollisionComponent>()!.UpdateShape(updateQuadTree: true);
        Assert.Equal(3, areas.JudgeIntersects(Ball(8000, 0, 1000), 7, 4));
        a.SceneObject.SetActive(false);
        Assert.Equal(-1, areas.JudgeIntersects(Ball(8000, 0, 1000), 7, 3));
    }

    [Fact]
    public void TheQuadtreeAgreesWithBruteForce()
    {
        // Corners may fall outside the tree's area, so that Add also has to refuse rectangles.
        var (corner, side) = (Gen.Int[-5, 101], Gen.Int[0, 20]);
        var rect = Gen.Select(corner, corner, side, side, (x, y, width, height) => new VRect(x, y, width, height));
        Gen.Select(rect.Array[0, 120], Gen.Int[0, 120].Array[0, 120], rect).Sample((rects, removals, query) =>
        {
            var tree = new QuadTreeNode<int>(new VRect(0, 0, 101, 99), 0, 3, 2);
            // ToList makes the filter run here and only once, which matters because Add changes
            // the tree.
            var stored = Enumerable.Range(0, rects.Length).Where(i => tree.Add(i, rects[i])).ToList();
            Assert.Equal(rects.Count(r => r is { x: >= 0, y: >= 0, xMax: <= 101, yMax: <= 99 }), stored.Count);
            // The removals include repeated ids and ones never stored. For those the tree must
            // answer false, as the list does.
            Assert.All(removals, i => Assert.Equal(stored.Remove(i), tree.Remove(i)));

            // The tree also reports rectangles that merely touch the query. On whole numbers,
            // growing the query by one on each side turns touching into overlapping.
            var touching = VRect.MinMaxRect(query.x - 1, query.y - 1, query.xMax + 1, query.yMax + 1);
            Assert.Equal(stored.Where(i => rects[i].Overlaps(touching)), Query(tree, query).Order());
        });
    }

    [Fact]
    public void TheQuadtreeSplitsMergesAndPlacesByHand()
    {
        var tree = new QuadTreeNode<int>(new VRect(0, 0, 101, 101), 0, 7, 5);
        int[] columns = [60, 61, 10, 11, 49, 12];
        // Five entries fit, and the sixth splits the node. Half of 101 is rounded up to 51, so the
        // entry from 49 to 52 lies across the border and stays in the root, which is why it is
        // found first.
        Array.ForEach(columns, x => tree.Add(x, new VRect(x, 0, 3, 3)));
        Assert.Equal(new VRect(51, 0, 51, 51), tree.children![1].rect);
        Assert.Equal([49, 11, 10, 12, 61, 60], Query(tree, tree.rect));

        // Back at five entries, the children are merged into the root again.
        tree.Remove(12);
        Assert.Null(tree.children);
        Assert.Equal([49, 10, 11, 60, 61], Query(tree, tree.rect));

        // InitAdd goes by the child index and not by the rectangle: both entries are as large as
        // the whole tree, yet they are found below children 3 and 0.
        tree.InitAdd(1, tree.rect, level: 1, childID: 3);
        tree.InitAdd(2, tree.rect, level: int.MaxValue, childID: 0);
        Assert.Equal([1], Query(tree.children![3].children![3], tree.rect));
        Assert.Equal([2], Query(tree.children[0], tree.rect));
    }

    private static VCollisionBox Plank() => new() { Size = new VInt3(200, 200, 4000) };

    private static VCollisionSphere Ball(int x, int y, int z) =>
        At(new VCollisionSphere { Radius = 100, Pos = new VInt3(0, y, 0) }, x, z);

    private static T At<T>(T shape, int x, int z, int degrees = 0) where T : VCollisionShape
    {
        // The height is always 0 here, which is why Ball passes its y through Pos.
        shape.UpdateShape(new VInt3(x, 0, z), VInt3.forward.RotateY(degrees));
        return shape;
    }

    /// <summary>
    /// Swapping the two shapes must not change the answer, whichever of them does the calculation.
    /// </summary>
    private static void AssertBothWays(bool expected, VCollisionShape a, VCollisionShape b) =>
        Assert.Equal((expected, expected), (a.Intersects(b), b.Intersects(a)));

    private static List<int> Query(QuadTreeNode<int> tree, VRect rect)
    {
        List<int> found = [];
        tree.GetPossibleCollisions(rect, ref found);
        return found;
    }
}
