/*
 * Judges text by where its colours end up in the captured picture. AddText puts a WorldText in the
 * middle of the screen, Shoot captures it, and ExtentOf finds the box around the pixels near one
 * colour. Distances are therefore in picture pixels, half the number of points, with y growing
 * upwards.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Text;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class TextPixelTests : WindowTest
{
    [Fact]
    public void ChineseTextWrapsWithItsColoursAndPictures()
    {
        SpriteSheet.Default = new SpriteSheet { Sprites = [Pictures.Square(Color.White)] };
        var text = AddText("<color=red>冒险</color>者<#00FF00>出发</color><sprite=0 color=\"#0000FF\">", 100);
        (text.BoxSize, text.Alignment) = (new Vector2(300, 300), BoxAlignment.TopLeft);
        var picture = Shoot();

        var (red, white) = (ExtentOf(picture, Color.Red), ExtentOf(picture, Color.White));
        var (green, blue) = (ExtentOf(picture, Color.Green), ExtentOf(picture, Color.Blue));
        Assert.True(red.Max.x < white.Min.x && green.Max.x < blue.Min.x, "Each line reads from left to right.");
        Assert.True(green.Max.y < red.Min.y && blue.Max.y < white.Min.y, "The second line lies under the first.");
        Assert.Equal(red.Min.x, green.Min.x, 4f);
        // The inline picture is as wide as the font size: 100 points, or 50 pixels.
        Assert.Equal(50, blue.Size.x, 2f);
    }

    [Fact]
    public void AnOutlineSurroundsTheGlyphsEvenly()
    {
        Camera.BackgroundColor = Color.Blue;
        var text = AddText("Go 国", 160);
        (text.OutlineWidth, text.OutlineColor) = (10, Color.Red);
        var picture = Shoot();

        var (glyphs, outline) = (ExtentOf(picture, Color.White), ExtentOf(picture, Color.Red));
        Assert.All(
            [glyphs.Min - outline.Min, outline.Max - glyphs.Max],
            margin => Assert.True(Vector2.Distance(margin, new Vector2(5, 5)) < 1.5f, $"The margin is {margin}."));
    }

    [Fact]
    public void SmallTextIsAsSharpWhereverItStands()
    {
        var text = AddText("Level 12 冒险者", 24);
        var onAPixel = InkOf(Shoot());
        // The move is 10.35 by 15.55 pixels, so the glyphs no longer stand on the same fractions
        // of a pixel.
        text.Transform.Position += new Vector3(20.7f, 31.1f, 0);

        Assert.Contains(onAPixel, ink => ink > 240);
        Assert.Equal(onAPixel, InkOf(Shoot()), (a, b) => Math.Abs(a - b) <= 2);

        // Sorting the thousand brightest values drops their positions, so pictures of the same
        // text in two places can be compared.
        static int[] InkOf(Texture picture) =>
            [.. picture.Pixels.ToArray().Select(pixel => (int)pixel.R).OrderDescending().Take(1000)];
    }

    private static WorldText AddText(string words, float size)
    {
        var text = new SceneObject("text").AddComponent<WorldText>();
        (text.Transform.Position, text.Text, text.FontSize) = (Middle, words, size);
        return text;
    }

    /// <summary>
    /// Throws if no pixel is near the colour, since Aggregate without a seed rejects an empty
    /// sequence; a missing colour thus fails the test.
    /// </summary>
    private static Bounds ExtentOf(Texture picture, Color color)
    {
        var points = Enumerable.Range(0, picture.Width * picture.Height)
            .Select(index => new Vector3(index % picture.Width, index / picture.Width, 0))
            .Where(point => IsNear(color, picture.GetPixel((int)point.x, (int)point.y)))
            .ToList();
        return Bounds.FromCorners(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }
}
