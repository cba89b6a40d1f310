/*
 * Checks the colours that material shaders, tilemaps, lines, meshes and shrunken textures leave on
 * the screen. Each test places its objects around Middle, lets Shoot draw and capture a frame, and
 * compares points given as offsets from the middle. The points mostly lie just inside or just
 * outside an edge, so a shape of the wrong size or direction fails as well as a wrong colour.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop.Tests;

public sealed class MaterialPixelTests : WindowTest
{
    private static readonly Color Brown = new(0.6f, 0.4f, 0.2f);

    /// <summary>
    /// Sprite multiplies: 0.4 times 0x80 gives 0x33. Unit adds the colour and then blends by its
    /// alpha: brown plus 0x33 is #CC9966, and plain brown at half alpha over blue is #4D3399. Glow
    /// adds the picture to the background. Grey weighs the channels, since their plain average
    /// would be #666666.
    /// </summary>
    [Theory]
    [InlineData(Shader.Sprite, "#FF8000", "#993300")]
    [InlineData(Shader.Unit, "#000000", "#996633")]
    [InlineData(Shader.Unit, "#333333", "#CC9966")]
    [InlineData(Shader.Unit, "#00000080", "#4D3399")]
    [InlineData(Shader.Unit, "#FFFFFF80", "#8080FF")]
    [InlineData(Shader.Glow, "#FFFFFF", "#9966FF")]
    [InlineData(Shader.Grey, "#FFFFFF", "#6F6F6F")]
    public void ABrownPictureOverBlueComesOutAs(Shader shader, string color, string expected)
    {
        Camera.BackgroundColor = Color.Blue;
        AddSquare(Brown, 100, new Material(shader)).Color = Parse(color);
        Shoot();
        AssertAt(0, 0, Parse(expected));
        AssertAt(60, 0, Color.Blue);
    }

    [Fact]
    public void AUnitsTintIsAddedToItsPictureButNotToTheEmptinessAroundIt()
    {
        var unit = AddSquare(Brown, 100, new Material(Shader.Unit));
        unit.Sprite =
            new Sprite(Pictures.Painted(100, 100, (_, y) => y < 50 ? Brown : Color.Clear), Vector2.One / 2, 1);
        // The renderer's colour and _Tint both add to the brown half: red 0.6 + 0.2 and blue 0.2 +
        // 0.6. The clear upper half must stay black in spite of them.
        unit.Color = new Color(0.2f, 0, 0);
        unit.Material.SetVector("_Tint", new Vector4(0, 0, 0.6f, 0));
        Shoot();
        AssertAt(0, -25, new Color(0.8f, 0.4f, 0.8f));
        AssertAt(0, 25, Color.Black);
    }

    [Fact]
    public void TheSectorMarkIsAWedgeWithSolidRimsThatTurnsWithItsObject()
    {
        var mark = AddSquare(Color.Red.WithAlpha(0.5f), 600, new Material(Shader.SectorMark));
        // Turned by -90 degrees the wedge opens to the right and reaches 45 degrees to either
        // side. The points below lie at about 37 degrees (the half transparent inside), -43
        // (within the 4 degree rim) and 47 (just outside).
        mark.Transform.EulerAngles = new Vector3(0, 0, -90);
        mark.Material.SetFloat("Angle", 90);
        mark.Material.SetFloat("EdgeAngle", 4);
        Shoot();
        AssertAt(200, 150, Color.Red * 0.5f);
        AssertAt(200, -187, Color.Red);
        AssertAt(200, 215, Color.Black);
        AssertAt(-200, 0, Color.Black);

        mark.Material.SetFloat("Angle", 360);
        // A name of its own keeps this picture from overwriting the first one when pictures are
        // saved.
        Shoot("FullSector");
        AssertAt(-200, 0, Color.Red * 0.5f);
    }

    [Fact]
    public void TheCircleHoleUncoversWhatIsBehindUnlessItsRadiusIsZero()
    {
        var cover = AddSquare(Color.White, 600, new Material(Shader.CircleHole));
        cover.Material.SetVector("_Center", new Vector4(100, 50, 0, 0));
        // No radius has been set yet, so even the hole's centre must stay covered.
        Shoot();
        AssertAt(100, 50, Color.White);

        cover.Material.SetFloat("_Radius", 80);
        Shoot();
        // This point is 70 from the hole's centre, within the radius of 80; the next is 70 away on
        // both axes, about 99, and stays covered.
        AssertAt(170, 50, Color.Black);
        AssertAt(170, 120, Color.White);
    }

    [Fact]
    public void ACellShowsItsOwnColourAndTilesMeetWithoutSeams()
    {
        var map = new SceneObject("map").AddComponent<Tilemap>();
        (map.Transform.Position, map.CellSize) = (Middle, new Vector2(33.3f, 33.3f));
        var tile = new Tile { Sprite = Pictures.Square(Color.White, 33.3f), Flags = TileFlags.None };
        map.SetLayout(new Vector2Int(-3, -1), ["tttttt", "tttttt"], new() { ["t"] = tile });
        map.SetColor(new Vector3Int(-1, 0), Color.Red);
        map.SetColor(new Vector3Int(0, 0), Color.Clear);
        Shoot();
        AssertAt(-16, 16, Color.Red);
        AssertAt(16, 16, Color.Black);
        // The lower row spans -99.9 to 99.9, and its cell edges fall between whole pixels, where a
        // gap would let the black background through.
        Assert.All(Enumerable.Range(-95, 190), x => AssertAt(x, -16, Color.White));
    }

    [Fact]
    public void ALineKeepsItsWidthRoundACornerAndAMeshFillsItsTriangle()
    {
        Spawn("""
            { "position": [375, 667], "components": {
                "LineRenderer": { "inWorldSpace": false, "points": [[-100, 0], [0, 0], [0, -100]],
                                  "startWidth": 20, "endWidth": 20, "startColor": "#FF0000", "endColor": "#FF0000" },
                "MeshRenderer": {
                  "parts": [{ "points": [[50, 50], [150, 50], [50, 150]], "triangles": [0, 1, 2] }] } } }
            """);

        Shoot();

        AssertAt(-50, 6, Color.Red);
        // Neither straight piece covers this outer corner, so it is red only if the line is joined
        // there. Half the width is 10, which puts 6 inside and 14 outside.
        AssertAt(6, 6, Color.Red);
        AssertAt(-50, 14, Color.Black);
        // The triangle's long side runs along x + y = 200: 160 is inside, 240 outside.
        AssertAt(80, 80, Color.White);
        AssertAt(120, 120, Color.Black);
    }

    [Fact]
    public void FineDetailDrawnSmallAveragesOut()
    {
        var stripes = Pictures.Painted(1024, 1024, (x, _) => x % 2 == 0 ? Color.White : Color.Black);
        // At 3.3 texels a point and two points a pixel, each pixel covers over six stripes, so
        // picking single texels would give black or white instead of grey.
        AddSquare(Color.White, 1).Sprite = new Sprite(stripes, Vector2.One / 2, 3.3f);
        Shoot();
        Assert.All(Enumerable.Range(-100, 200), x => AssertAt(x, 0, Color.Grey));
    }

    private static Color Parse(string text) =>
        Color.TryParse(text, out var color) ? color : throw new FormatException();
}
