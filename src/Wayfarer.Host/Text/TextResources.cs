using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>The fonts and sprite sheets that all texts share.</summary>
internal sealed class TextResources
{
    private readonly List<Font> _spareFonts = [];
    private readonly List<SpriteSheet> _spareSheets = [];

    /// <summary>Changes whenever texts that are already laid out might come out differently.</summary>
    public int Version { get; private set; }

    public Font MainFont
    {
        get => field ??= SystemFonts.Open(null);
        set => (field, Version) = (value, Version + 1);
    }

    public SpriteSheet? DefaultSheet
    {
        get => field ?? _spareSheets.FirstOrDefault();
        set => (field, Version) = (value, Version + 1);
    }

    public void Register(Font font) => Register(font, _spareFonts);

    public void Register(SpriteSheet sheet) => Register(sheet, _spareSheets);

    /// <summary>The first font that has the character; failing that, the main font's sign for a missing one.</summary>
    public (Font Font, int Glyph) FindGlyph(int codePoint)
    {
        var found = (Font: MainFont, Glyph: MainFont.GlyphOf(codePoint));
        for (var i = 0; found.Glyph == 0 && i < _spareFonts.Count; i++)
        {
            if (_spareFonts[i].Has(codePoint))
                found = (_spareFonts[i], _spareFonts[i].GlyphOf(codePoint));
        }

        return found;
    }

    public Sprite? FindSprite(SpriteSheet? ownSheet, int number)
    {
        var sprite = (ownSheet ?? DefaultSheet)?.Sprites.ElementAtOrDefault(number);
        for (var i = 0; sprite is null && i < _spareSheets.Count; i++)
            sprite = _spareSheets[i].Sprites.ElementAtOrDefault(number);
        return sprite;
    }

    private void Register<T>(T item, List<T> items)
    {
        if (items.Contains(item))
            return;
        items.Add(item);
        Version++;
    }
}
