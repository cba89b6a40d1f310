/*
 * Draws small scenes into a window and checks single pixels, at points counted from the middle of
 * the picture. Each test builds canvases and images through the two helpers, takes one shot and
 * then probes just inside and outside the expected edges.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class CanvasPixelTests : WindowTest
{
    [Fact]
    public void StencilMasksNestAndEndWithTheirChildren()
    {
        var canvas = AddCanvas();
        var disc = AddImage(canvas, Color.Blue, 400, 400);
        // The round sprite gives a mask of radius 200 inside a 400 square, so the corner at
        // 180,180 must stay black although it lies within the rectangle.
        disc.Sprite = new Sprite(
            Pictures.Painted(64, 64, (x, y) => new Vector2(x - 32, y - 32).Length < 32 ? Color.White : Color.Clear),
            Vector2.Zero);
        disc.SceneObject.AddComponent<StencilMask>();
        var band = AddImage(disc, Color.White, 700, 100);
        // The band cuts its children to 100 in height without being drawn itself. Half-transparent
        // red over the blue disc then gives equal parts of both.
        band.SceneObject.AddComponent<StencilMask>().ShowGraphic = false;
        AddImage(band, Color.Red.WithAlpha(0.5f), 700, 700);
        // Being a child of the disc and not of the band, this bar must be cut by the disc alone:
        // green at height 150, nothing at 250.
        AddImage(disc, Color.Green, 40, 700);
        // Outside the disc's children, this bar shows at height 250 only if the masks have ended.
        AddImage(canvas, Color.Yellow, 10, 700);
        Shoot();

        AssertAt(100, 0, new Color(0.5f, 0, 0.5f));
        AssertAt(100, 100, Color.Blue);
        AssertAt(180, 180, Color.Black);
        AssertAt(250, 0, Color.Black);
        AssertAt(14, 150, Color.Green);
        AssertAt(14, 250, Color.Black);
        AssertAt(0, 250, Color.Yellow);
    }

    [Fact]
    public void RectangleMasksCutToWhatTheyHaveInCommon()
    {
        var outer = AddImage(AddCanvas(), Color.Blue, 400, 100);
        var inner = AddImage(outer, Color.Clear, 100, 400);
        outer.SceneObject.AddComponent<RectMask>();
        inner.SceneObject.AddComponent<RectMask>();
        // The inner mask now spans x from 50 to 150 and y from 0 to 400, the outer one y from -50
        // to 50. Red may fill only x from 50 to 150 and y from 0 to 50.
        inner.RectTransform.AnchoredPosition = new Vector2(100, 200);
        AddImage(inner, Color.Red, 900, 900);
        Shoot();

        AssertAt(54, 4, Color.Red);
        AssertAt(146, 46, Color.Red);
        AssertAt(46, 20, Color.Blue);
        AssertAt(100, -4, Color.Blue);
        AssertAt(100, 54, Color.Black);
    }

    [Fact]
    public void ASlicedImageKeepsItsFrameThin()
    {
        // The painted frame is 15 wide and lies within the border of 20, which is not stretched.
        // At 278 the probe is 22 from the edge and so white; plain stretching to 600 would widen
        // the frame to 150 and make it red.
        var texture =
            Pictures.Painted(60, 60, (x, y) => x is < 15 or >= 45 || y is < 15 or >= 45 ? Color.Red : Color.White);
        var panel = AddImage(AddCanvas(), Color.White, 600, 300);
        panel.Sprite = new Sprite(texture, new Rect(0, 0, 60, 60), Vector2.Zero, border: Vector4.One * 20);
        panel.Mode = ImageMode.Sliced;
        Shoot();

        AssertAt(292, 0, Color.Red);
        AssertAt(278, 128, Color.White);
        AssertAt(0, -142, Color.Red);
    }

    /// <summary>
    /// A quarter of the 400 square is the strip from -200 to -100 for the straight fills and the
    /// upper right quadrant for the radial one. The three black probes lie outside all of these.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, -150, 50)]
    [InlineData(FillMethod.Vertical, 50, -150)]
    [InlineData(FillMethod.Radial, 50, 50)]
    public void AFilledImageShowsOnlyItsShare(FillMethod method, float x, float y)
    {
        var image = AddImage(AddCanvas(), Color.White, 400, 400);
        image.Sprite = Pictures.Square(Color.Green);
        (image.Mode, image.FillMethod, image.FillAmount) = (ImageMode.Filled, method, 0.25f);
        Shoot();

        AssertAt(x, y, Color.Green);
        AssertAt(-50, -50, Color.Black);
        AssertAt(-50, 50, Color.Black);
        AssertAt(50, -50, Color.Black);
    }

    [Fact]
    public void ParticlesLieBetweenTwoCanvases()
    {
        // The front canvas is made first, so the layers can come out right only by their sorting
        // order. The half widths of 50, 150 and 250 leave a visible rim of each layer to probe.
        AddImage(AddCanvas(order: 30), Color.Green, 100, 100);
        AddImage(AddCanvas(order: 10), Color.Blue, 500, 500);
        var emitter = new SceneObject("sparks").AddComponent<ParticleEmitter>();
        emitter.Transform.Position = Middle;
        (emitter.Sprite, emitter.Burst, emitter.SortingOrder) = (Pictures.Square(Color.Red), 1, 20);
        emitter.Style.Size = new Vector2(300, 300);
        Shoot();

        AssertAt(0, 0, Color.Green);
        AssertAt(100, 0, Color.Red);
        AssertAt(200, 0, Color.Blue);
    }

    private Canvas AddCanvas(int order = 0)
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        (canvas.Camera, canvas.SortingOrder) = (Camera, order);
        return canvas;
    }

    private static Image AddImage(Component parent, Color color, float width, float height)
    {
        var image = new SceneObject("image").AddComponent<Image>();
        image.Transform.SetParent(parent.Transform);
        // Zeroed after the parent is set, so that the image is centred on its parent wherever that
        // stands.
        image.Transform.LocalPosition = Vector3.Zero;
        (image.Color, image.RectTransform.SizeOffset) = (color, new Vector2(width, height));
        return image;
    }
}
