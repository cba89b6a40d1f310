using System.Runtime.InteropServices;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>A text set in a box. It is laid out again only when the text, its style or the box has changed.</summary>
public sealed class TextLayout : IReusable
{
    // A layout that has held a long text keeps its storage, and is not worth keeping for a label of a few letters.
    private const int MostLettersToReuse = 64;

    private readonly TextResources _resources = Engine.Service<TextResources>();
    private readonly List<Letter> _letters = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<TextLink> _links = [];
    private readonly TextMesher _mesher = new();
    private (string Text, TextStyle Style, int ResourcesVersion) _source = ("", default, -1);
    private Rect _box;

    /// <summary>The width that it needs to wrap nowhere.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>The height that it needs at the width of its box.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>What the lines cover, which may be more than the box.</summary>
    public Rect Extent { get; private set; }

    public int LineCount => _letters.Count == 0 ? 0 : _lines.Count;

    public IReadOnlyList<TextLink> Links => _links;

    private Span<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    private Span<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public void Set(string? text, in TextStyle style, Rect box)
    {
        var source = (text ?? "", style, _resources.Version);
        if (source == _source && box == _box)
            return;
        if (source != _source)
        {
            _source = source;
            ReadLetters();
            PreferredWidth = BreakLines(float.PositiveInfinity);
        }

        _box = box;
        BreakLines(style.Wraps ? box.Width : float.PositiveInfinity);
        PlaceLines();
        _mesher.Outdate();
    }

    /// <summary>Becomes as it was when it was made, unless it is too large to be worth reusing: then false.</summary>
    bool IReusable.Reset()
    {
        if (_letters.Capacity > MostLettersToReuse)
            return false;
        _letters.Clear();
        _lines.Clear();
        _links.Clear();
        _mesher.Reset();
        _source = ("", default, -1);
        _box = default;
        (PreferredWidth, PreferredHeight, Extent) = (0, 0, default);
        return true;
    }

    /// <summary>Hints at what a drawing's check of the layout reads, once the layout itself has come.</summary>
    internal void FetchParts() => CacheHint.Fetch(_mesher);

    /// <summary>
    /// Asked each time the text is drawn, with the pixels that one of its units then covers. True if the mesh from the
    /// last <see cref="Fill"/> is out of date or would look blurred.
    /// </summary>
    public bool NeedsFill(float pixelsPerUnit) => _mesher.NeedsFill(pixelsPerUnit);

    /// <summary>Adds the glyphs to a mesh, which then names its own textures.</summary>
    public void Fill(Mesh mesh, Color color) => _mesher.Fill(mesh, Letters, Lines, _source.Style, color);

    public TextLink? LinkAt(Vector2 point)
    {
        foreach (var line in Lines)
        {
            foreach (var letter in Letters[line.Start..line.End])
            {
                var cell = new Rect(line.Left + letter.X, line.Bottom, letter.Advance, line.Height);
                if (letter.Link >= 0 && cell.Contains(point))
                    return _links[letter.Link];
            }
        }

        return null;
    }

    /// <summary>The line-high, zero-width place before the character at an index of the text as written.</summary>
    public Rect CaretAt(int textIndex)
    {
        foreach (var line in Lines)
        {
            foreach (var letter in Letters[line.Start..line.End])
            {
                if (letter.TextIndex >= textIndex)
                    return new Rect(line.Left + letter.X, line.Bottom, 0, line.Height);
            }
        }

        if (Lines is not [.., var last])
            return default;
        var end = last.End > last.Start ? Letters[^1].X + Letters[^1].Advance : 0;
        return new Rect(last.Left + end, last.Bottom, 0, last.Height);
    }

    /// <summary>The index in the text as written of the caret place nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        if (_letters.Count == 0)
            return 0;

        var row = _lines.FindIndex(line => point.y >= line.Bottom);
        var (start, end, _, _, _) = Lines[row < 0 ? ^1 : row];
        var x = point.x - Lines[row < 0 ? ^1 : row].Left;
        var index = start;
        while (index < end && !Letters[index].IsLineFeed && x > Letters[index].X + Letters[index].Advance / 2)
            index++;
        return index < _letters.Count ? Letters[index].TextIndex : _source.Text.Length;
    }

    private void ReadLetters()
    {
        _letters.Clear();
        _links.Clear();
        var last = Engine.Service<LastReadText>();
        if (last.TryCopy(_source, _letters))
            return;

        Engine.Service<MarkupReader>().Read(_source.Text, _source.Style, _letters, _links);
        var letters = Letters;
        for (var i = 0; i < letters.Length; i++)
        {
            Measure(ref letters[i]);
            if (i > 0 && letters[i].Font is { } font && font == letters[i - 1].Font)
                letters[i - 1].Advance += font.KerningOf(letters[i - 1].Glyph, letters[i].Glyph) * letters[i - 1].Size;
        }

        if (_links.Count == 0)
            last.Keep(_source, _letters);
    }

    private void Measure(ref Letter letter)
    {
        const int SpacesPerTab = 4;
        if (letter.Sprite is { } sprite)
        {
            letter.Advance = letter.Size * sprite.Size.x / sprite.Size.y;
        }
        else if (!letter.IsLineFeed)
        {
            var isTab = letter.CodePoint == '\t';
            (letter.Font, letter.Glyph) = _resources.FindGlyph(isTab ? ' ' : letter.CodePoint);
            var share = letter.Font.AdvanceOf(letter.Glyph) + (letter.Bold ? 2 * TextMesher.BoldGrowth : 0);
            letter.Advance = share * letter.Size * (isTab ? SpacesPerTab : 1);
        }
    }

    /// <returns>The width of the widest line.</returns>
    private float BreakLines(float width)
    {
        _lines.Clear();
        var widest = 0f;
        for (var start = 0; start < _letters.Count; start = _lines[^1].End)
        {
            _lines.Add(SetLine(start, LineBreaks.EndOfLine(Letters, start, width)));
            widest = Math.Max(widest, _lines[^1].Width);
        }

        // The caret needs a line to stand on.
        if (Letters is [] or [.., { IsLineFeed: true }])
            _lines.Add(SetLine(_letters.Count, _letters.Count));
        return widest;
    }

    private TextLine SetLine(int start, int end)
    {
        var (x, width, size) = (0f, 0f, start == end ? _source.Style.Size : 0);
        foreach (ref var letter in Letters[start..end])
        {
            letter.X = x;
            x += letter.Advance;
            width = letter.IsSpace ? width : x;
            size = Math.Max(size, letter.Size);
        }

        return new TextLine(start, end, width, size * _resources.MainFont.Ascent, size * _resources.MainFont.Descent);
    }

    private void PlaceLines()
    {
        var shares = _source.Style.Alignment.LeadingShares();
        var (top, height) = (0f, 0f);
        foreach (ref var line in Lines)
        {
            line.Left = _box.XMin + (_box.Width - line.Width) * shares.x;
            line.Baseline = top - line.Ascent;
            height = -line.Bottom;
            top -= line.Height * _source.Style.LineSpacing;
        }

        var extent = new Extent();
        foreach (ref var line in Lines)
        {
            line.Baseline += _box.YMax - (_box.Height - height) * shares.y;
            extent.Include(new Vector2(line.Left, line.Bottom));
            extent.Include(new Vector2(line.Left + line.Width, line.Bottom + line.Height));
        }

        Extent = extent.Rect;
        PreferredHeight = _letters.Count == 0 ? 0 : height;
    }
}
