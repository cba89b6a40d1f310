using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>Renders glyphs into the atlas at the size in pixels at which they are shown, once for each look.</summary>
internal sealed class GlyphCache
{
    /// <summary>Larger glyphs are rendered at this size and stretched.</summary>
    public const float LargestPixelSize = 192;

    private const float LargestGrowth = 24;

    // Sizes, growth and the place within a pixel all go in quarters of a pixel.
    private const float Steps = 4;

    private readonly Atlas _atlas = Engine.Service<Atlas>();
    private Dictionary<(Font, int Glyph, int Size, int Growth, int Shift), (PixelArea, AtlasSlot)> _known = [];
    private int _atlasGeneration;

    /// <summary>Finds the picture of a glyph whose origin is at x, in pixels. A blank has an empty area.</summary>
    public (PixelArea Area, AtlasSlot Slot) Get(Font font, int glyph, float pixelSize, float growth, float x)
    {
        if (_atlasGeneration != _atlas.Generation)
            (_known, _atlasGeneration) = ([], _atlas.Generation);

        var wholeX = Maths.FloorToInt(x + 0.5f / Steps);
        var key = (font, glyph,
            Size: Maths.RoundToInt(pixelSize * Steps),
            Growth: Maths.RoundToInt(Math.Min(growth, LargestGrowth) * Steps),
            Shift: Maths.RoundToInt((x - wholeX) * Steps));
        if (!_known.TryGetValue(key, out var picture))
            _known[key] = picture = Place(font.Render(glyph, key.Size / Steps, key.Shift / Steps), key.Growth / Steps);

        var (area, slot) = picture;
        return (area with { X = area.X + wholeX }, slot);
    }

    private (PixelArea, AtlasSlot) Place(Coverage coverage, float growth)
    {
        if (coverage.Area.IsEmpty)
            return default;
        if (growth > 0)
            coverage = coverage.Grown(growth);

        // The clear margin lets the edge fade out when the glyph is drawn turned or scaled.
        var pixels = coverage.ToPixels(margin: 1, out var area);
        return (area, _atlas.Add(pixels, area.Width, area.Height));
    }
}
