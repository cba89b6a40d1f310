/*
 * Walks a text once and appends letters that carry the look of the tags open at that point. Read
 * resets the state, then offers each tag to Obey, whose handlers change the depths, stacks and
 * link number that LetterOf copies into later letters. A handler that answers false has changed
 * nothing, and the tag's characters become letters instead. The state lives in fields, so one
 * reader handles one text at a time.
 */
using System.Globalization;
using System.Text;

namespace Wayfarer.Host.Text;

/// <summary>
/// Turns a text with tags into letters. A tag that it does not know, or cannot obey, stays as written.
/// </summary>
internal sealed class MarkupReader
{
    private const int PictureCodePoint = 0xFFFC;

    private readonly TextResources _resources = Engine.Service<TextResources>();
    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _sizes = [];
    private readonly List<string> _linkIds = [];
    private List<Letter> _letters = [];
    private TextStyle _style;
    /// <summary>
    /// Counted rather than flagged, so that in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt;" the y is
    /// still bold.
    /// </summary>
    private int _boldDepth;
    private int _italicDepth;
    private int _link;

    private float Size => _sizes.TryPeek(out var size) ? size : _style.Size;

    public void Read(string text, in TextStyle style, List<Letter> letters, List<TextLink> links)
    {
        (_style, _letters, _boldDepth, _italicDepth, _link) = (style, letters, 0, 0, -1);
        _colors.Clear();
        _sizes.Clear();
        _linkIds.Clear();

        for (int index = 0, length; index < text.Length; index += length)
        {
            var rest = text.AsSpan(index);
            // Without a '>' ahead, IndexOf gives -1 and the length becomes 0, which means no tag.
            // For "<b>" it is 3, and Obey gets "b".
            length = style.RichText && rest[0] == '<' ? rest.IndexOf('>') + 1 : 0;
            if (length > 0 && Obey(rest[1..(length - 1)], index))
                continue;
            // After a refused tag this cuts the length back to the '<' alone, so in "<x<b>" the
            // inner "<b>" is still obeyed.
            Rune.DecodeFromUtf16(rest, out var rune, out length);
            if (rune.Value != '\r')
                letters.Add(LetterOf(rune.Value, index));
        }

        // Link numbers start at 0 in each call, so they match places in links, and WordsOf gathers
        // the right letters, only if both lists came in empty.
        for (var link = 0; link < _linkIds.Count; link++)
            links.Add(new TextLink(_linkIds[link], WordsOf(link)));
    }

    private string WordsOf(int link) => string.Concat(
        _letters.Where(letter => letter.Link == link).Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    private Letter LetterOf(int codePoint, int index) => new()
    {
        TextIndex = index,
        CodePoint = codePoint,
        Size = Size,
        Color = _colors.TryPeek(out var color) ? color : null,
        Bold = _style.Bold || _boldDepth > 0,
        Italic = _style.Italic || _italicDepth > 0,
        Link = _link,
    };

    private bool Obey(ReadOnlySpan<char> tag, int index)
    {
        if (tag is ['/', .. var closed])
            return Close(closed);
        if (tag is ['#', ..])
            return PushColor(tag);

        // Only the first '=' splits the tag: "sprite=3 color=red" has the value "3 color=red".
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..];
        return (equals < 0 ? tag : tag[..(equals + 1)]) switch
        {
            "b" => ++_boldDepth > 0,
            "i" => ++_italicDepth > 0,
            "color=" => PushColor(value),
            "size=" => PushSize(value.Trim('"')),
            "sprite=" => AddSprite(value, index),
            "link=" => OpenLink(value),
            _ => false,
        };
    }

    // Closing what was never opened is harmless.
    private bool Close(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "b":
                _boldDepth = Math.Max(_boldDepth - 1, 0);
                return true;
            case "i":
                _italicDepth = Math.Max(_italicDepth - 1, 0);
                return true;
            case "color":
                _colors.TryPop(out _);
                return true;
            case "size":
                _sizes.TryPop(out _);
                return true;
            case "link":
                _link = -1;
                return true;
            default:
                return false;
        }
    }

    private bool PushColor(ReadOnlySpan<char> value)
    {
        if (!Color.TryParse(value.Trim('"'), out var color))
            return false;
        _colors.Push(color);
        return true;
    }

    private bool PushSize(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number))
            return false;
        // Relative sizes go by the style, not the enclosing tag: at a style size of 20, "50%"
        // gives 10 and "+4" gives 24, even inside "<size=40>". The percent sign is tested first,
        // so "+50%" also gives 10.
        var size = value switch
        {
            [.., '%'] => _style.Size * number / 100,
            ['+' or '-', ..] => _style.Size + number,
            _ => number,
        };
        if (!float.IsFinite(size) || size <= 0)
            return false;
        _sizes.Push(size);
        return true;
    }

    private bool AddSprite(ReadOnlySpan<char> value, int index)
    {
        const string ColorAttribute = " color=";
        var attribute = value.IndexOf(ColorAttribute);
        // A picture stays white unless its own tag names a colour, whatever colour tag surrounds
        // it.
        var color = Color.White;
        if (attribute >= 0 && !Color.TryParse(value[(attribute + ColorAttribute.Length)..].Trim('"'), out color))
            return false;
        if (!int.TryParse(attribute < 0 ? value : value[..attribute], CultureInfo.InvariantCulture, out var number)
            || _resources.FindSprite(_style.Sprites, number) is not { } sprite)
            return false;

        _letters.Add(LetterOf(PictureCodePoint, index) with { Sprite = sprite, Color = color });
        return true;
    }

    private bool OpenLink(ReadOnlySpan<char> value)
    {
        // Links do not nest: an inner one takes over, and the next closing tag ends both.
        _link = _linkIds.Count;
        _linkIds.Add(value.Trim('"').ToString());
        return true;
    }
}
