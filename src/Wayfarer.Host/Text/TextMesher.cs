using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>Turns laid-out letters into quads whose texels fall exactly on the pixels of the target.</summary>
internal sealed class TextMesher
{
    /// <summary>How much a bold glyph grows on each side, as a share of its size.</summary>
    public const float BoldGrowth = 0.02f;

    private const float ItalicSlant = 0.2f;

    // An inline picture is as tall as the text size, and dips below the baseline as the glyphs do.
    private const float PictureDip = 0.14f;

    private const float SameDensity = 0.0005f;
    private const float MostStretch = 1.5f;

    private readonly Atlas _atlas = Engine.Service<Atlas>();
    private readonly GlyphCache _glyphs = Engine.Service<GlyphCache>();
    private float _shownDensity = 1;
    private (float Density, int AtlasGeneration)? _filled;

    public void Outdate() => _filled = null;

    /// <summary>Becomes as it was when it was made.</summary>
    public void Reset() => (_shownDensity, _filled) = (1, null);

    // While a text is being scaled its glyphs are stretched, and rendered anew only when it has come to rest.
    public bool NeedsFill(float pixelsPerUnit)
    {
        var isAtRest = Same(pixelsPerUnit, _shownDensity);
        _shownDensity = pixelsPerUnit;
        return _filled is not { } filled
            || filled.AtlasGeneration != _atlas.Generation
            || pixelsPerUnit > filled.Density * MostStretch
            || (isAtRest && !Same(pixelsPerUnit, filled.Density));
    }

    public void Fill(
        Mesh mesh, ReadOnlySpan<Letter> letters, ReadOnlySpan<TextLine> lines, in TextStyle style, Color color)
    {
        _filled = (_shownDensity, _atlas.Generation);
        mesh.SnapsToPixels = true;

        // All outlines come first, or each would cut into the letter before it.
        if (style.OutlineWidth > 0)
            AddLetters(mesh, letters, lines, color, (style.OutlineWidth, style.OutlineColor));
        AddLetters(mesh, letters, lines, color, outline: null);
    }

    private static bool Same(float a, float b) => MathF.Abs(a - b) <= b * SameDensity;

    private void AddLetters(
        Mesh mesh, ReadOnlySpan<Letter> letters, ReadOnlySpan<TextLine> lines, Color textColor,
        (float Width, Color Color)? outline)
    {
        mesh.ReserveQuads(letters.Length);
        foreach (var line in lines)
        {
            foreach (ref readonly var letter in letters[line.Start..line.End])
            {
                var origin = new Vector2(line.Left + letter.X, line.Baseline);
                var color = letter.Color is { } own ? own.WithAlpha(own.a * textColor.a) : textColor;
                if (letter.IsSpace || (letter.Sprite is not null && outline is not null))
                    continue;
                if (letter.Sprite is not null)
                    AddPicture(mesh, letter, origin, color);
                else if (outline is var (width, outlineColor))
                    AddGlyph(mesh, letter, origin, outlineColor.WithAlpha(outlineColor.a * color.a), width);
                else
                    AddGlyph(mesh, letter, origin, color, outlineWidth: 0);
            }
        }
    }

    private static void AddPicture(Mesh mesh, in Letter letter, Vector2 origin, Color color)
    {
        mesh.SwitchTexture(letter.Sprite!.Texture);
        var rect = new Rect(origin.x, origin.y - letter.Size * PictureDip, letter.Advance, letter.Size);
        mesh.AddQuad(rect, color, letter.Sprite.Uv);
    }

    private void AddGlyph(Mesh mesh, in Letter letter, Vector2 origin, Color color, float outlineWidth)
    {
        var density = Math.Min(_shownDensity, GlyphCache.LargestPixelSize / letter.Size);
        if (!(density * letter.Size >= 1))
            return;

        var boldness = letter.Bold ? BoldGrowth * letter.Size : 0;
        var (area, slot) = _glyphs.Get(
            letter.Font, letter.Glyph, letter.Size * density, (outlineWidth + boldness) * density,
            (origin.x + boldness) * density);
        if (area.IsEmpty)
            return;

        var corner = new Vector2(area.X, area.Y + MathF.Round(origin.y * density));
        mesh.SwitchTexture(slot.Page);
        mesh.AddQuad(
            new Rect(corner / density, new Vector2(area.Width, area.Height) / density), color,
            new Rect(slot.Offset, slot.Scale));
        if (!letter.Italic)
            return;
        foreach (ref var vertex in mesh.Vertices[^4..])
            vertex.Position += Vector3.Right * ((vertex.Position.y - origin.y) * ItalicSlant);
    }
}
