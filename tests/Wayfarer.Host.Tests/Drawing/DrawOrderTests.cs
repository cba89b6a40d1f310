/*
 * Checks which drawables a frame hands to the device, in what order and with which vertices. A
 * test sets up sprites, meshes or its own KeyedDrawable objects, runs a frame, and compares what
 * the base class collected in Vertices, Batches and Calls, or the numbers the drawables wrote into
 * a shared list. Sprites are mostly told apart by x, which DrawQuads gives back for each quad from
 * back to front. Scene changes must come before the frame that is to show them, and DrawQuads
 * empties the collected lists first, so anything needed from an earlier frame has to be copied out
 * before it.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Drawing;

public sealed class DrawOrderTests : DrawingTest
{
    [Fact]
    public void LayerGoesBeforeOrderAndOrderBeforeHeight()
    {
        // The x of each sprite is its expected place, while the fields of lower rank pull the
        // other way. By height alone the Foreground sprite at y = 3 would go first and the Ground
        // one at y = -3 last; by order alone the 30000 would end up in front of Foreground.
        // Between x = -1 and x = 0 only height differs, and the higher one goes first.
        AddSprite(2, 3).SortingLayer = "Foreground";
        AddSprite(1, 2).SortingOrder = 30000;
        AddSprite(0, -1);
        AddSprite(-1, 1);
        AddSprite(-2, -3).SortingLayer = "Ground";

        Assert.Equal([-2, -1, 0, 1, 2], DrawQuads().Select(quad => quad.x));
    }

    [Fact]
    public void ACrowdDrawsInTheOrderOfItsSortKeys()
    {
        // Few distinct values, so that every field has to settle ties; -0 and 0 are the same height.
        string[] layers = ["Ground", SortingLayers.Default, "Foreground"];
        float[] heights = [-4, -0f, 0, 0.25f, 4];
        var random = new System.Random(7);
        var crowd = Enumerable.Range(0, 300).Select(i =>
        {
            // The index is hidden in x so that a quad can be traced back to its sprite: number 137
            // stands at 1.37. The orders run from -40000 to 40000, past what a signed 16-bit
            // number holds, so a key that cut them short would sort wrongly.
            var sprite = AddSprite(i * 0.01f, heights[random.Next(heights.Length)]);
            (sprite.SortingLayer, sprite.SortingOrder) = (layers[random.Next(3)], random.Next(-2, 3) * 20000);
            return sprite;
        }).ToArray();

        // Works out the order apart from SortKey: layer, then order, then the higher y first, then
        // the lower Id. As -0 and 0 compare equal here, the Id has to settle that tie.
        var expected = crowd
            .OrderBy(sprite => sprite.SortingLayerId).ThenBy(sprite => sprite.SortingOrder)
            .ThenByDescending(sprite => sprite.Transform.Position.y).ThenBy(sprite => sprite.Id)
            .Select(sprite => Array.IndexOf(crowd, sprite));
        // Rounded, not cut off, because x * 100 may come out just below the whole number.
        Assert.Equal(expected, DrawQuads().Select(quad => (int)MathF.Round(quad.x * 100)));
    }

    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(500)]
    public void AQueueDrawsInKeyOrderAtTheEndsOfEveryFieldAndKeepsArrivalAmongEquals(int count)
    {
        int[] whole = [int.MinValue, -1, 0, 1, int.MaxValue];
        float[] heights =
        [
            float.NaN, float.NegativeInfinity, float.MinValue, -1, -float.Epsilon, -0f, 0, float.Epsilon, 1,
            float.MaxValue, float.PositiveInfinity,
        ];
        // Seeded by the count, so a failing case comes back the same on the next run.
        var random = new System.Random(count);
        int Any(int[] values) => values[random.Next(values.Length)];
        var drawn = new List<int>();
        // Five values in each whole field and eleven heights make 1375 combinations, few enough
        // for keys to repeat in the larger crowd.
        var crowd = Enumerable.Range(0, count).Select(i => new KeyedDrawable(
            i, new SortKey(Any(whole), Any(whole), heights[random.Next(heights.Length)], Any(whole)), Camera, drawn))
            .ToArray();
        foreach (var drawable in crowd)
            Stage.Add(drawable);

        // These drawables add no quads, only their numbers to the list, so a plain frame is
        // enough.
        Step();

        // OrderBy is stable: drawables with equal keys stay in the order of their numbers, which
        // is the order they were added to the stage. A queue that swapped equals would fail here.
        var expected = crowd.OrderBy(drawable => drawable.Key).Select(drawable => drawable.Number);
        Assert.Equal(expected, drawn);
    }

    // A crowd whose keys differ in a few bytes in a row is sorted on those bytes alone, wherever they lie in the key.
    [Theory]
    [InlineData("height")]
    [InlineData("tied sequence, falling")]
    [InlineData("order and the top of the height")]
    [InlineData("layer")]
    public void AQueueWhoseKeysDifferInAFewBytesDrawsInKeyOrder(string differs)
    {
        const int count = 300;
        var random = new System.Random(count);
        // Each case varies other fields of the key. In the second the sequence is drawn at random
        // from 1 to 300 and so repeats, leaving arrival to settle equals. In the third the heights
        // 2 and 8 are 0x40000000 and 0x41000000 as bits, so they differ in the top byte alone,
        // right beside the order.
        SortKey KeyOf(int i) => differs switch
        {
            "height" => new SortKey(0, 0, random.Next(-100_000, 100_000) / 100f, i),
            "tied sequence, falling" => new SortKey(0, 0, 1, count - random.Next(count)),
            "order and the top of the height" => new SortKey(0, random.Next(3), random.Next(2) == 0 ? 2 : 8, i),
            _ => new SortKey(random.Next(3), 0, 1, i),
        };
        var drawn = new List<int>();
        var crowd = Enumerable.Range(0, count).Select(i => new KeyedDrawable(i, KeyOf(i), Camera, drawn)).ToArray();
        foreach (var drawable in crowd)
            Stage.Add(drawable);

        Step();

        Assert.Equal(crowd.OrderBy(drawable => drawable.Key).Select(drawable => drawable.Number), drawn);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(300)]
    public void ADrawableThatThrowsIsLoggedAndTheRestOfTheQueueIsStillDrawnInOrder(int count)
    {
        var random = new System.Random(count);
        var drawn = new List<int>();
        // Numbers 3, 10, 17 and so on throw: one in a crowd of 10, and 43 in a crowd of 300.
        var crowd = Enumerable.Range(0, count).Select(i => new KeyedDrawable(
            i, new SortKey(0, 0, random.Next(1000), i), Camera, drawn, throws: i % 7 == 3)).ToArray();
        foreach (var drawable in crowd)
            Stage.Add(drawable);

        Step();

        var expected = crowd.OrderBy(drawable => drawable.Key).Select(drawable => drawable.Number);
        // The whole crowd is expected, failing ones included, because Draw writes its number down
        // before it throws.
        Assert.Equal(expected, drawn);
        Assert.Equal(crowd.Count(drawable => drawable.Number % 7 == 3), ExpectError("cannot be drawn"));
    }

    [Fact]
    public void AGroupSortsAsOneThingUntilItIsSwitchedOffOrLeft()
    {
        // Both groups sit at the origin with order 0. The outer one goes before the loose sprite
        // at y = -1 as a whole, so the member's order of 5 counts only inside it. The 9 of sprite
        // 2 counts only inside the inner group, which therefore still goes before the member.
        var group = new SceneObject("group").AddComponent<SortingGroup>();
        var inner = AddSprite(1, 0, group.Transform).SceneObject.AddComponent<SortingGroup>();
        AddSprite(2, 0, inner.Transform).SortingOrder = 9;
        var member = AddSprite(-2, 0, group.Transform);
        member.SortingOrder = 5;
        AddSprite(0, -1);
        Assert.Equal([1, 2, -2, 0], DrawQuads().Select(quad => quad.x));

        // Once outside, the member's order of 5 is weighed against the loose sprite's 0, and it
        // moves to the front.
        member.Transform.SetParent(null);
        Assert.Equal([1, 2, 0, -2], DrawQuads().Select(quad => quad.x));

        // With no group left, each sprite sorts by its own key: orders 0, 0, 5 and 9, with height
        // settling the first two.
        group.Enabled = inner.Enabled = false;
        Assert.Equal([1, 0, -2, 2], DrawQuads().Select(quad => quad.x));
    }

    [Fact]
    public void OnlyRunningRenderersInViewOnSeenLayersAreDrawn()
    {
        Camera.CullingMask = Layers.Mask("Default");
        // The view ends at y = 5. The square at 5.4 still reaches into it and the one at 5.6 does
        // not, so the test against the view has to count the sprite's size and not just its
        // middle.
        AddSprite(0, 5.4f);
        AddSprite(0, 5.6f);
        AddSprite(1).SceneObject.Layer = Layers.Ui;
        AddSprite(2).Enabled = false;
        AddSprite(-2).SceneObject.DestroyNow();

        Assert.Equal(new Vector2(0, 5.4f), Assert.Single(DrawQuads()));
    }

    [Fact]
    public void ARendererMovedToASeenLayerIsDrawnAndOneMovedAwayIsNot()
    {
        Camera.CullingMask = Layers.Mask("Default");
        // The layer is set before the renderer is added, so this renderer starts out on a layer
        // the camera does not see.
        var arriving = new SceneObject("arriving") { Layer = Layers.Ui }.AddComponent<SpriteRenderer>();
        (arriving.Sprite, arriving.Transform.Position) = (Pictures.Square(Color.White), new Vector2(1, 0));
        var leaving = AddSprite(2);
        Assert.Equal([2], DrawQuads().Select(quad => quad.x));

        (arriving.SceneObject.Layer, leaving.SceneObject.Layer) = (Layers.Default, Layers.Ui);
        Assert.Equal([1], DrawQuads().Select(quad => quad.x));
    }

    [Fact]
    public void ARendererWhoseObjectChangedLayerWhileOffIsDrawnByTheNewLayer()
    {
        Camera.CullingMask = Layers.Mask("Default");
        var (hidden, shown) = (AddSprite(1), AddSprite(2));
        shown.SceneObject.Layer = Layers.Ui;
        Assert.Equal([1], DrawQuads().Select(quad => quad.x));

        // The order matters: off, change layers, on again. The first frame has already drawn by
        // the old layers, so a renderer that kept the layer it had when switched off would give 1
        // again instead of 2.
        foreach (var renderer in new[] { hidden, shown })
            renderer.SceneObject.SetActive(false);
        (hidden.SceneObject.Layer, shown.SceneObject.Layer) = (Layers.Ui, Layers.Default);
        foreach (var renderer in new[] { hidden, shown })
            renderer.SceneObject.SetActive(true);
        Assert.Equal([2], DrawQuads().Select(quad => quad.x));
    }

    [Fact]
    public void ARendererIsDrawnAndSortedWhereTheTransformThatReplacedItsObjectsOneIs()
    {
        var (replaced, other) = (AddSprite(1, 0), AddSprite(2, 1));
        Assert.Equal([2, 1], DrawQuads().Select(quad => quad.x));

        // Adding a RectTransform replaces the object's transform. The renderer must follow the new
        // one for its place and for its sorting: at y = 2 it now passes behind the other sprite at
        // y = 1, where before it was drawn in front.
        var rect = replaced.SceneObject.AddComponent<RectTransform>();
        rect.Position = new Vector2(3, 2);
        Assert.Same(rect, replaced.Transform);
        Assert.Equal([new Vector2(3, 2), other.Transform.Position], DrawQuads());
    }

    [Fact]
    public void AScreenCanvasIsDrawnByTheCameraOverTheScreenThoughThatSeesNoLayer()
    {
        Spawn("""
            {"components": {"Canvas": {}}, "children": [
              {"components": {"RectTransform": {"SizeOffset": [100, 100]}, "Image": {}}}]}
            """);

        DrawQuads();

        // Each entry holds the name of the drawing camera and its target, and a null target is
        // written as "screen".
        Assert.Contains("TopCanvasCamera to screen", Calls);
    }

    [Fact]
    public void DifferentPicturesTintsAndUnitMaterialsShareABatch()
    {
        AddSprite().Color = Color.Red;
        AddSprite().SharedMaterial = new Material(Shader.Glow);
        var unit = AddSprite();
        unit.SharedMaterial = new Material(Shader.Unit);
        // Material gives the renderer a copy of its own, so the tint is set on this sprite alone,
        // and it must still not split the batch.
        unit.Material.SetColor("_Tint", Color.Blue);

        Assert.Equal(3, DrawQuads().Length);
        Assert.Single(Batches);
    }

    [Fact]
    public void AnOwnMaterialAndAnAppliedBlockAreCopies()
    {
        var shared = new Material(Shader.SectorMark);
        var (first, second, block) = (AddSprite(), AddSprite(), new PropertyBlock());
        first.SharedMaterial = second.SharedMaterial = shared;
        // Reading Material makes the copy, so the 180 must not reach the shared material or the
        // second sprite.
        first.Material.SetFloat("Angle", 180);
        block.SetFloat("Angle", 90);
        second.SetPropertyBlock(block);
        // Changed after it was applied: a renderer that kept the block itself would draw with 10
        // instead of 90.
        block.SetFloat("Angle", 10);

        DrawQuads();

        Assert.Equal(0, shared.GetFloat("Angle"));
        // This shader gets half the angle in radians in Extra.z: 180 degrees give pi/2 and 90 give
        // pi/4. Each sprite has four vertices, so the second one starts at index 4.
        Assert.Equal(MathF.PI / 2, Vertices[0].Extra.z, 4);
        Assert.Equal(MathF.PI / 4, Vertices[4].Extra.z, 4);
    }

    [Fact]
    public void ASharedMaterialChangedBetweenFramesDrawsItsNewValues()
    {
        var shared = new Material(Shader.Unit);
        var (first, second) = (AddSprite(), AddSprite(1));
        first.SharedMaterial = second.SharedMaterial = shared;
        shared.SetColor("_Tint", Color.Blue);
        DrawQuads();
        // The tint reaches the vertices with 1 added to each of its three colours: blue (0, 0, 1)
        // becomes (1, 1, 2), and the red of 0.5 set below becomes 1.5. The fourth number stays 0
        // although blue's alpha is 1.
        Assert.All(Vertices, vertex => Assert.Equal(new Vector4(1, 1, 2, 0), vertex.Extra));

        shared.SetVector("_Tint", new Vector4(0.5f, 0, 0, 0));
        shared.Color = new Color(1, 1, 1, 0.5f);
        DrawQuads();

        Assert.All(Vertices, vertex => Assert.Equal(new Vector4(1.5f, 1, 1, 0), vertex.Extra));
        // Half of 255 is 127.5, which is rounded up to 128.
        Assert.All(Vertices, vertex => Assert.Equal(128, vertex.Color.A));
    }

    [Fact]
    public void ABlockCopiedIntoItselfKeepsItsValues()
    {
        var (sprite, block) = (AddSprite(), new PropertyBlock());
        sprite.SharedMaterial = new Material(Shader.SectorMark);
        block.SetFloat("Angle", 90);

        // A copy that emptied its target before reading the source would lose the angle here, and
        // Extra.z would be 0.
        block.CopyFrom(block);
        sprite.SetPropertyBlock(block);
        DrawQuads();

        Assert.Equal(MathF.PI / 4, Vertices[0].Extra.z, 4);
    }

    // The device would take the index as it is and read another draw's vertices, or past the end of them all.
    [Theory]
    [InlineData(new[] { 0, 1, 9 })]
    [InlineData(new[] { 0, 1, 2, 0, 1, 3 })]
    [InlineData(new[] { 0, 1, 2, 2, -1, 0 })]
    public void AMeshWhoseTriangleNamesAPointItLacksIsLoggedAndNotDrawn(int[] triangles)
    {
        // The mesh has points 0 to 2. The cases name one far past them, the first one past them
        // after a sound triangle, and a negative one, so both ends of the range are tested and
        // every triangle has to be looked at.
        var renderer = new SceneObject("mesh").AddComponent<MeshRenderer>();
        renderer.Parts = [new MeshPart { Points = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], Triangles = triangles }];
        AddSprite(3);

        DrawQuads();

        Assert.Equal(1, ExpectError("names point"));
        // Four vertices and six indices are the lone sprite's two triangles: nothing of the
        // refused mesh may remain, not even its sound triangle.
        Assert.Equal(4, Vertices.Count);
        Assert.Equal(6, Batches.Sum(batch => batch.IndexCount));
    }

    // The vertices are the pose's own map of each point to the bit, signed zeros, tiny numbers and cancellations included.
    [Fact]
    public void AMeshsVerticesAreItsPoseAppliedToEachPointToTheBit()
    {
        Vector3[] points =
        [
            new(-0f, -0f, -0f), new(1e-40f, 3.5f, -2f), new(1e8f, 1, -1e8f), new(0.1f, 0.2f, 0.3f), new(-5.25f, 0, -0f),
            new(-1.5f, 1e-42f, 2.75f),
        ];
        var renderer = new SceneObject("mesh").AddComponent<MeshRenderer>();
        renderer.Parts = [new MeshPart { Points = points, Triangles = [0, 1, 2, 3, 4, 5] }];
        var transform = renderer.Transform;
        (transform.Position, transform.Rotation) = (new Vector3(0.3f, -0.7f, 0.9f), Quaternion.Euler(20, 40, 30));
        transform.LocalScale = new Vector3(1.7f, -0.3f, 2.1f);

        DrawQuads();

        var pose = transform.LocalToWorld with { Origin = transform.LocalToWorld.Origin + transform.WorldDrawOffset };
        // Adding zero turns a -0 in the result into 0 and leaves other numbers as they are, so the
        // vertices are expected to hold no negative zero.
        var expected = points.Select(point => Bits(pose.MapPoint(point) + Vector3.Zero));
        Assert.Equal(expected, Vertices.Select(vertex => Bits(vertex.Position)));

        // Compares bits because -0 and 0 are equal as floats and would pass for each other.
        static (int, int, int) Bits(Vector3 v) =>
            (BitConverter.SingleToInt32Bits(v.x), BitConverter.SingleToInt32Bits(v.y), BitConverter.SingleToInt32Bits(v.z));
    }

    [Fact]
    public void AJointedPartFlipsToTheOtherSideOfItsFigure()
    {
        var figure = new SceneObject("figure").Transform;
        var arm = AddSprite(2, 1, figure);
        arm.Transform.LocalRotation = Quaternion.Euler(0, 0, 30);
        arm.FlipAbout = figure;
        figure.Position = new Vector3(1, 0, 0);
        DrawQuads();
        // The figure stands at x = 1, so a point at x mirrors to 2 - x: the arm's middle goes from
        // 3 to -1. ToArray is needed, since a lazy query would read Vertices only after the next
        // frame had refilled it.
        var mirrored = Vertices.Select(vertex => new Vector2(2 - vertex.Position.x, vertex.Position.y)).ToArray();

        arm.FlipX = true;
        DrawQuads();

        // Without this count the check below would pass on an empty list.
        Assert.Equal(4, mirrored.Length);
        Assert.All(mirrored.Zip(Vertices), pair => Assert.True(pair.First == (Vector2)pair.Second.Position));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBordersAndShrinksThemOnlyWhenTheyDoNotFit()
    {
        var bar = AddSprite();
        // At 10 pixels per unit the borders are 0.5 and 1.5 units wide, and the flip about the
        // pivot at 0 turns the bar towards negative x. A width of 2.5 leaves 0.5 for the middle:
        // cuts at 0, -0.5, -1 and -2.5. A width of 1 cannot hold 2 units of border, so both are
        // halved to 0.25 and 0.75 and the middle vanishes.
        bar.Sprite =
            new Sprite(new Texture(40, 10), new Rect(0, 0, 40, 10), Vector2.Zero, 10, new Vector4(5, 0, 15, 0));
        bar.FlipX = true;

        Assert.Equal([-2.5f, -1, -0.5f, 0], CutsAtWidth(2.5f));
        Assert.Equal([-1, -0.25f, 0], CutsAtWidth(1));
        Assert.Empty(CutsAtWidth(0));

        // Draws the bar at this width and gives the x of its cuts, rising; corners that share an x
        // count once.
        float[] CutsAtWidth(float width)
        {
            bar.Size = new Vector2(width, 1);
            DrawQuads();
            return [.. Vertices.Select(vertex => vertex.Position.x).Distinct().Order()];
        }
    }

    [Fact]
    public void AFullAtlasStartsAfreshAndTakesBackWhatIsStillShown()
    {
        var (steady, changing) = (AddSprite(), AddSprite(0, -1));
        steady.Sprite = Pictures.Square(Color.Red);
        DrawQuads();
        var firstPage = Batches[0].Texture;

        for (var i = 0; i < 80; i++)
        {
            // Each round shows a picture the atlas has not met, so it needs new room, while the
            // red one stays in view throughout.
            changing.Sprite = new Sprite(new Texture(512, 512), Vector2.Zero);
            DrawQuads();
        }

        // The red sprite is higher up and so drawn first, which makes vertex 0 its own. Its uv
        // must lead to a red pixel in the new page, or the picture was not brought along.
        var (page, uv) = (Batches[0].Texture, Vertices[0].Uv);
        Assert.NotSame(firstPage, page);
        Assert.Equal(Color.Red, page.GetPixel((int)(uv.x * page.Width), (int)(uv.y * page.Height)));
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(20, true)]
    public void AnAtlasGrownPastTwoPagesStartsAfreshAfterAMinute(int largePictures, bool startsAfresh)
    {
        var (steady, changing) = (AddSprite(), AddSprite(0, -1));
        steady.Sprite = Pictures.Square(Color.Red);
        DrawQuads();
        var firstPage = Batches[0].Texture;
        for (var i = 0; i < largePictures; i++)
        {
            changing.Sprite = new Sprite(new Texture(512, 512), Vector2.Zero);
            DrawQuads();
        }

        // After 30 seconds neither case may have started afresh; 31 more pass the minute, and then
        // only the one with 20 large pictures does.
        StepSeconds(30);
        DrawQuads();
        Assert.Same(firstPage, Batches[0].Texture);

        StepSeconds(31);
        // Clears what the frames in between collected, so that index 0 belongs to the latest
        // frame.
        DrawQuads();
        var (page, uv) = (Batches[0].Texture, Vertices[0].Uv);
        Assert.Equal(startsAfresh, page != firstPage);
        Assert.Equal(Color.Red, page.GetPixel((int)(uv.x * page.Width), (int)(uv.y * page.Height)));
    }

    [Fact]
    public void LowMemoryFreesTheAtlasPagesThatHiddenPicturesStillPointAt()
    {
        var hidden = AddSprite();
        DrawQuads();
        var page = Batches[0].Texture;
        // Nothing shows the page from here on, though the sprite keeps its picture.
        hidden.SceneObject.SetActive(false);

        Engine.NotifyLowMemory();
        Step();
        // A freed page is left with a single pixel. It is looked at after a whole frame, so the
        // freeing may happen at the notice or during that frame.
        Assert.Equal(1, page.Pixels.Length);

        hidden.SceneObject.SetActive(true);
        DrawQuads();
        Assert.True(Batches[0].Texture.IsAlive());
    }

    // Seen by one camera only, with a key of its own; writes down when it is drawn, or fails after writing it down.
    private sealed class KeyedDrawable(int number, SortKey key, Camera seenBy, List<int> drawn, bool throws = false)
        : IDrawable
    {
        public int Number => number;

        public SortKey Key => key;

        public bool TrySort(CameraView view, out SortKey sortKey)
        {
            sortKey = key;
            return view.Camera == seenBy;
        }

        public void Draw(DrawList list)
        {
            // Written before the throw, so that a failing drawable still shows its place in the
            // order.
            drawn.Add(number);
            if (throws)
                throw new InvalidOperationException($"{number} cannot be drawn");
        }
    }
}
