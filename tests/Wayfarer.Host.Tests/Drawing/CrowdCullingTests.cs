using System.Runtime.InteropServices;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Jobs;

namespace Wayfarer.Host.Tests.Drawing;

/// <summary>
/// A crowd large enough for its sprites to be tested against the view on several threads must give what one thread
/// gives: the same list, the same poses and versions, and the same errors in the same order.
/// </summary>
public sealed class CrowdCullingTests : DrawingTest
{
    private const int Crowd = 3000;

    private readonly Sprite _picture = Pictures.Square(Color.White);

    [Fact]
    public void AMixedCrowdGivesTheSameListOnSeveralThreadsAsOnOne()
    {
        var (movers, drawn) = BuildMixedCrowd();
        Step();

        var (alone, shared) = (DrawnBy(workers: 0, movers, drawn), DrawnBy(workers: 3, movers, drawn));

        Assert.Equal(alone.Batches, shared.Batches);
        Assert.Equal(alone.Vertices, shared.Vertices);
        Assert.Equal(alone.Drawn, shared.Drawn);
        Assert.InRange(alone.Quads, Crowd / 10, Crowd * 9 / 10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AParentThatTheWholeCrowdReadsIsWorkedOutOnce(int workers)
    {
        Engine.Service<JobRunner>().WorkerCount = workers;
        var root = new SceneObject("root").Transform;

        // A long chain above takes a while to work out, so that other threads come to it meanwhile.
        var parent = root;
        for (var i = 0; i < 2000; i++)
        {
            var next = new SceneObject("link").Transform;
            next.SetParent(parent);
            parent = next;
        }

        var children = Enumerable.Range(0, Crowd)
            .Select(i => Sprite(new Vector2(i % 60 * 0.1f - 3, i / 60 * 0.1f - 3), parent).Transform).ToList();

        // Only the drawing reads this one, so it hears of a move only if the drawing has read its pose.
        var watched = children[Crowd / 2];
        children.Remove(watched);
        var heard = 0;
        watched.Moved += () => heard++;
        Step();

        var versions = (Parent: parent.Version, Children: children.Select(child => child.Version).ToArray());
        for (var round = 1; round <= 3; round++)
        {
            root.Position = new Vector3(round, 0, 0);
            Assert.Equal(round, heard);
            Step();

            // Read after the frame, which has worked every pose out already: each stepped once.
            Assert.Equal(versions.Parent + round, parent.Version);
            Assert.All(children.Zip(versions.Children), pair => Assert.Equal(pair.Second + round, pair.First.Version));
            Assert.Equal(new Vector3(round - 3, -3, 0), children[0].Position);
        }
    }

    [Fact]
    public void ErrorsInTheTestsAreToldInTheWalksOrderOnSeveralThreadsAsOnOne()
    {
        // Without its distances the camera cannot tell whether a sprite is too far: every sprite in view throws.
        Camera.CullDistances = null!;
        var (drawn, shown) = (new List<int>(), 0);
        for (var i = 0; i < 2; i++)
        {
            for (var j = 0; j < Crowd; j++)
            {
                var sprite = Sprite(new Vector2(j % 50 * 0.1f - 2, 0));
                sprite.Color = j % 3 == 0 ? Color.White : Color.Clear;
                shown += j % 3 == 0 ? 1 : 0;
            }

            Stage.Add(new Thrower(i, Camera, _picture, drawn));
        }

        var errors = new List<string>[2];
        foreach (var (workers, at) in new[] { (0, 0), (3, 1) })
        {
            Engine.Service<JobRunner>().WorkerCount = workers;
            var from = Lines.Count;
            Assert.Empty(DrawQuads());
            errors[at] =
            [
                .. Lines.Skip(from).Where(line => line.Severity == Severity.Error)
                    .Select(line => line.Text.Split('\n')[0]),
            ];
        }

        Assert.Equal(errors[0], errors[1]);
        Assert.Equal(shown + 2, errors[1].Count);
        Assert.Equal(2 * errors[1].Count, ExpectError("NullReferenceException") + ExpectError("cannot be tested"));
        Assert.Empty(drawn);
    }

    // Sprites under parents that move, in groups, flipped about their parent, hidden and out of view, with texts and
    // lines among them and drawables of the tests' own between them, several of which tie.
    private (Transform[] Movers, List<int> Drawn) BuildMixedCrowd()
    {
        var random = new System.Random(11);
        string[] layers = ["Ground", SortingLayers.Default, "Foreground"];
        var world = new SceneObject("world").Transform;
        var movers = new List<Transform> { world };
        var drawn = new List<int>();
        for (var i = 0; i < Crowd; i++)
        {
            if (i % 25 == 0)
            {
                var parent = new SceneObject("unit").Transform;
                parent.SetParent(world);
                parent.LocalPosition = new Vector2(random.Next(-8, 9), random.Next(-8, 9));
                movers.Add(parent);
                if (i % 100 == 0)
                    parent.SceneObject.AddComponent<SortingGroup>().SortingOrder = random.Next(-2, 3);
            }

            var sprite = Sprite(new Vector2(random.Next(-20, 21) * 0.25f, random.Next(-4, 5) * 0.5f), movers[^1]);
            (sprite.SortingLayer, sprite.SortingOrder) = (layers[random.Next(3)], random.Next(-1, 2));
            sprite.FlipX = i % 7 == 0;
            sprite.FlipAbout = i % 14 == 0 ? movers[^1] : null;
            sprite.Color = i % 31 == 0 ? Color.Clear : new Color(1, i % 5 / 4f, 1, 1);
            if (i % 37 == 0)
                sprite.Sprite = null;
            if (i % 200 == 0)
                AddLine(movers[^1]);
            if (i == Crowd * 5 / 6)
                AddTied(drawn, 0);
        }

        AddTied(drawn, 10);
        return ([.. movers], drawn);
    }

    private (Batch[] Batches, byte[] Vertices, int[] Drawn, int Quads) DrawnBy(
        int workers, Transform[] movers, List<int> drawn)
    {
        Engine.Service<JobRunner>().WorkerCount = workers;

        // Away and back, so that every pose is worked out again and the picture is the same.
        foreach (var mover in movers)
        {
            var place = mover.LocalPosition;
            mover.LocalPosition = place + Vector3.One;
            mover.LocalPosition = place;
        }

        drawn.Clear();
        var quads = DrawQuads().Length;
        return ([.. Batches], MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(Vertices)).ToArray(), [.. drawn], quads);
    }

    private SpriteRenderer Sprite(Vector2 place, Transform? parent = null)
    {
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        renderer.Transform.SetParent(parent);
        renderer.Transform.LocalPosition = place;
        renderer.Sprite = _picture;
        return renderer;
    }

    private void AddTied(List<int> drawn, int first)
    {
        for (var number = first; number < first + 3; number++)
            Stage.Add(new Thrower(number, Camera, _picture, drawn, new SortKey(0, 0, 0, 0)));
    }

    private static void AddLine(Transform parent)
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.Transform.SetParent(parent, keepWorldPose: false);
        line.Points = [Vector3.Zero, new Vector3(1, 1, 0)];
        line.StartWidth = line.EndWidth = 0.1f;
    }

    // Not one of the host's kinds: tested in its turn. With no key it throws; with one it ties with the others.
    private sealed class Thrower(int number, Camera seenBy, Sprite picture, List<int> drawn, SortKey? key = null)
        : IDrawable
    {
        public bool TrySort(CameraView view, out SortKey sortKey)
        {
            sortKey = key ?? throw new InvalidOperationException($"Drawable {number} cannot be tested");
            return view.Camera == seenBy;
        }

        public void Draw(DrawList list)
        {
            drawn.Add(number);
            list.Add(picture, new Vector3(number, 0, 0), Vector3.Right, Vector3.Up, Color.Red, default);
        }
    }
}
