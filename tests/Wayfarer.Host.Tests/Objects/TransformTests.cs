/*
 * Checks rotation conventions, reparenting, world poses down the tree, and the Version and Moved
 * signals of transforms. Objects are mostly spawned from short JSON trees, changed at one level
 * and then read at another, so that stale world poses would show. Positions are compared through
 * AssertNear because rotations leave small rounding errors.
 */
using CsCheck;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests;

public sealed class TransformTests : HostTest
{
    [Fact]
    public void RotationsFollowTheStatedConventions()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Up, Quaternion.Euler(0, 0, 90) * Vector3.Right);
        // Shows that z is applied before x: the roll takes right to up, and the pitch then takes
        // up to forward. The other order would end at up.
        AssertNear(Vector3.Forward, Quaternion.Euler(90, 0, 90) * Vector3.Right);
        // Opposite directions leave the axis open; the turn must be made about z.
        AssertNear(new Vector3(0, 0, 180), Quaternion.FromTo(Vector3.Up, Vector3.Down).EulerAngles);
    }

    [Fact]
    public void EulerAnglesAndLookRotationsRoundTrip()
    {
        // Steps of 15 degrees from -360 to 360 include pitches of exactly 90, where Euler angles
        // are ambiguous; hence rotations are compared rather than angles.
        var angle = Gen.Int[-24, 24].Select(step => step * 15f);
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            var rotation = Quaternion.Euler(x, y, z);
            Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)), 0, 0.2f);
            var look = Quaternion.Look(rotation * Vector3.Forward, rotation * Vector3.Up);
            Assert.InRange(Quaternion.Angle(rotation, look), 0, 0.2f);
        });
    }

    /// <summary>
    /// The scales are an even one, a mirrored uneven one and one that is flat in x.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 3)]
    [InlineData(0, 1)]
    public void ReparentingKeepsTheWorldPoseAndNeverGivesNaN(float scaleX, float scaleY)
    {
        var parent = Spawn($$"""{ "position": [5, 1], "rotation": 90, "scale": [{{scaleX}}, {{scaleY}}] }""").Transform;
        var child = Spawn("""{ "position": [2, 7] }""").Transform;

        // The world pose is kept by default. At scale (2, 2) the offset (-3, 6) is turned back by
        // 90 degrees to (6, 3) and halved to a local (3, 1.5).
        child.SetParent(parent);

        Assert.True(child.LocalPosition.IsFinite && child.LocalScale.IsFinite);
        // A parent flat in x cannot place a child at any chosen world point, so there only finite
        // values are asked for.
        if (scaleX != 0)
            AssertNear(new Vector3(2, 7), child.Position);
        // The parent may not go below its own child, which would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void MovingAParentMovesWhatIsBelowIt()
    {
        var top = Spawn("""{ "children": [{ "name": "a", "children": [{ "name": "b", "position": [1, 0] }] }] }""");
        var leaf = top.Transform.Find("a/b")!;
        var version = leaf.Version;

        // Writing the position it already has must not count as a change for the leaf.
        top.Transform.Position = Vector3.Zero;
        Assert.Equal(version, leaf.Version);

        top.Transform.Position = Vector3.Up;
        Assert.NotEqual(version, leaf.Version);
        AssertNear(new Vector3(1, 1), leaf.Position);
    }

    [Fact]
    public void AChildTakenToAnotherParentFollowsThatOne()
    {
        var (left, right) = (Spawn("""{ "position": [-5, 0] }""").Transform, Spawn("""{ "position": [5, 0] }""").Transform);
        var child = Spawn("""{ "position": [0, 1] }""", left).Transform;
        AssertNear(new Vector3(-5, 1), child.Position);
        // With equal versions, a child that compared only its parent's number would miss the
        // change of parent below.
        Assert.Equal(left.Version, right.Version);

        // The local position (0, 1) is kept, so the child jumps from x = -5 to x = 5.
        child.SetParent(right, keepWorldPose: false);
        AssertNear(new Vector3(5, 1), child.Position);

        right.Position = new Vector3(6, 0);
        left.Position = Vector3.Zero;
        AssertNear(new Vector3(6, 1), child.Position);
    }

    [Fact]
    public void ATransformOfAnotherKindTakesTheOldOnesPlaceBetweenParentAndChildren()
    {
        var parent = Spawn("""{ "position": [5, 0] }""").Transform;
        var middle = Spawn("""{ "position": [0, 1], "children": [{ "name": "leaf", "position": [1, 0] }] }""", parent);

        var taker = middle.AddComponent<RectTransform>();
        AssertNear(new Vector3(5, 1), taker.Position);
        // Moving the parent after the swap shows that the new transform is linked both upwards and
        // down to the leaf.
        parent.Position = new Vector3(6, 0);

        Assert.Same(parent, taker.Parent);
        AssertNear(new Vector3(6, 1), taker.Position);
        AssertNear(new Vector3(7, 1), taker.Find("leaf")!.Position);
    }

    [Fact]
    public void AListenerHearsOfAMoveAboveItOnceUntilItReadsItsPose()
    {
        var top = Spawn("""{ "children": [{ "name": "a", "children": [{ "name": "b" }] }, { "name": "c" }] }""");
        var (watched, other) = (top.Transform.Find("a/b")!, top.Transform.Find("c")!);
        var heard = 0;
        watched.Moved += () => heard++;
        // Reading the pose arms the listener; further moves are reported once until the next read.
        _ = watched.Position;

        top.Transform.Position = Vector3.Up;
        top.Transform.Position = Vector3.Right;
        other.Position = Vector3.Zero;
        Assert.Equal(1, heard);

        _ = watched.Position;
        top.Transform.Find("a")!.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(2, heard);

        _ = watched.Position;
        // The change of parent is itself heard as the third move. After it the old parent's move
        // is not heard, and the new parent's is the fourth.
        watched.SetParent(other);
        _ = watched.Position;
        top.Transform.Find("a")!.Position = Vector3.Down;
        Assert.Equal(3, heard);
        other.LocalPosition = Vector3.Up;
        Assert.Equal(4, heard);
    }

    [Fact]
    public void ListenersHearOfAMoveInTheOrderOfTheTreeDeepestFirst()
    {
        var top = Spawn("""
            { "children": [{ "name": "a", "children": [{ "name": "b" }] }, { "name": "c" }, { "name": "d" }] }
            """);
        var heard = new List<string>();
        // The listeners are added in another order than the expected one, so the order heard comes
        // from the tree: children before their parent, siblings in turn. The empty path finds top
        // itself.
        foreach (var path in (string[])["a/b", "d", "a", ""])
        {
            var watched = top.Transform.Find(path)!;
            watched.Moved += () => heard.Add(watched.Name);
            _ = watched.Position;
        }

        top.Transform.Position = Vector3.Up;
        Assert.Equal(["b", "a", "d", top.Name], heard);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");
}
