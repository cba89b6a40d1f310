using Wayfarer.Host.Drawing;
using static System.Buffers.Binary.BinaryPrimitives;
using static StbTrueTypeSharp.StbTrueType;

namespace Wayfarer.Host.Text;

/// <summary>A TrueType face. Its measures are shares of the text size.</summary>
public sealed unsafe class Font : Asset
{
    private readonly stbtt_fontinfo _face;
    private readonly float _sharePerUnit;

    /// <summary>Reads a font file; of a collection, the first face.</summary>
    /// <exception cref="InvalidDataException">The bytes are no font.</exception>
    [ScriptHidden]
    public Font(byte[] bytes)
    {
        _face = Open(bytes) ?? throw new InvalidDataException("The file is not a TrueType or OpenType font.");
        _sharePerUnit = stbtt_ScaleForMappingEmToPixels(_face, 1);
        int ascent, descent, gap;
        stbtt_GetFontVMetrics(_face, &ascent, &descent, &gap);
        (Ascent, Descent) = (ascent * _sharePerUnit, -descent * _sharePerUnit);
    }

    /// <summary>How far a line reaches above its baseline.</summary>
    public float Ascent { get; }

    /// <summary>How far a line reaches below its baseline.</summary>
    public float Descent { get; }

    /// <summary>Reads the given file, or else an installed font with Chinese glyphs. Any thread may call it.</summary>
    /// <exception cref="SystemRequirementException">There is no such font.</exception>
    [ScriptHidden]
    public static Font Find(string? path) => SystemFonts.Open(path);

    [ScriptHidden]
    public void UseForAllTexts() => Engine.Service<TextResources>().MainFont = this;

    public bool Has(int codePoint) => GlyphOf(codePoint) != 0;

    /// <summary>Offers the font to all texts, for the characters that the main font lacks.</summary>
    public void Register() => Engine.Service<TextResources>().Register(this);

    internal static Font Read(string key, byte[] bytes)
    {
        try
        {
            return new Font(bytes);
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(key, error.Message);
        }
    }

    internal int GlyphOf(int codePoint) => stbtt_FindGlyphIndex(_face, codePoint);

    internal float AdvanceOf(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_face, glyph, &advance, &bearing);
        return advance * _sharePerUnit;
    }

    internal float KerningOf(int left, int right) => stbtt_GetGlyphKernAdvance(_face, left, right) * _sharePerUnit;

    /// <summary>Renders a glyph whose origin lies a fraction of a pixel to the right of a pixel's corner.</summary>
    internal Coverage Render(int glyph, float pixelSize, float shift)
    {
        var scale = pixelSize * _sharePerUnit;
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBoxSubpixel(_face, glyph, scale, scale, shift, 0, &left, &top, &right, &bottom);
        var coverage = new Coverage(new PixelArea(left, -bottom, right - left, bottom - top));
        if (coverage.Area.IsEmpty)
            return coverage;

        var (width, height) = (coverage.Area.Width, coverage.Area.Height);
        fixed (byte* rows = coverage.Rows)
            stbtt_MakeGlyphBitmapSubpixel(_face, rows, width, height, width, scale, scale, shift, 0, glyph);
        return coverage;
    }

    private static stbtt_fontinfo? Open(byte[] bytes)
    {
        const int ShortestHeader = 16;
        if (bytes.Length < ShortestHeader)
            return null;
        fixed (byte* data = bytes)
        {
            var offset = stbtt_GetFontOffsetForIndex(data, 0);
            return HoldsItsTables(bytes, offset) ? CreateFont(bytes, offset) : null;
        }
    }

    // The rasteriser follows the directory's offsets unchecked, so a file that is cut short must not reach it.
    private static bool HoldsItsTables(ReadOnlySpan<byte> file, int face)
    {
        const int CountAt = 4, DirectoryAt = 12, EntrySize = 16, StartAt = 8, LengthAt = 12;
        if (face < 0 || face > file.Length - DirectoryAt)
            return false;

        var entries = file[(face + DirectoryAt)..];
        for (int left = ReadUInt16BigEndian(file[(face + CountAt)..]); left > 0; left--, entries = entries[EntrySize..])
        {
            if (entries.Length < EntrySize
                || (long)ReadUInt32BigEndian(entries[StartAt..]) + ReadUInt32BigEndian(entries[LengthAt..])
                > file.Length)
                return false;
        }

        return true;
    }
}
