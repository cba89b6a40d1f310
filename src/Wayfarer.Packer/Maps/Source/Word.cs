/*
 * Reads single words of a map's text as numbers, points, colours, letters or enum names. A reader
 * that cannot use the text throws an error carrying the word's own place. Items and Slice cut a
 * word into smaller ones and move the column along, so a fault in one part points at that part.
 */
using System.Globalization;

namespace Wayfarer.Packer.Maps;

/// <summary>A word of a statement, which can be read as one of the format's values or else says why not.</summary>
internal sealed record Word(string Text, SourcePlace Place)
{
    public ContentException Error(string problem) => Place.Error(problem);

    /// <summary>
    /// Text that is too large for an int fails to parse and gets the same message as text that is
    /// no number.
    /// </summary>
    public int Integer(int least = 0) =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var value) && value >= least
            ? value
            : throw Error($"\"{Text}\" must be a whole number of at least {least}");

    /// <summary>
    /// TryParse also accepts NaN and infinity, which IsFinite refuses.
    /// </summary>
    public float Number() =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error($"\"{Text}\" must be a number");

    public Vector2 Point() => Items() is [var x, var y]
        ? new Vector2(x.Number(), y.Number())
        : throw Error($"\"{Text}\" must be two numbers, such as 3,4.5");

    public Vector2Int Cells(int least) => Items() is [var x, var y]
        ? new Vector2Int(x.Integer(least), y.Integer(least))
        : throw Error($"\"{Text}\" must be two whole numbers, such as 3,4");

    public string ColorText() =>
        Color.TryParse(Text, out _) ? Text : throw Error($"\"{Text}\" must be a colour, such as #8fce5a");

    public char Letter() => Text is [var letter] ? letter : throw Error($"\"{Text}\" must be a single character");

    /// <summary>
    /// Names are compared first, case included, because Enum.Parse alone would also accept a number
    /// such as "2".
    /// </summary>
    public T Choice<T>() where T : struct, Enum => Enum.GetNames<T>().Contains(Text)
        ? Enum.Parse<T>(Text)
        : throw Error($"\"{Text}\" must be one of: {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>The parts between its commas.</summary>
    public List<Word> Items()
    {
        // The offset steps over each part and its comma: "3,4.5" at column 10 gives "3" at column
        // 10 and "4.5" at column 12. Empty text gives one empty part, and so does the gap between
        // two commas.
        var items = new List<Word>();
        var offset = 0;
        foreach (var item in Text.Split(','))
        {
            items.Add(Slice(offset, item.Length));
            offset += item.Length + 1;
        }

        return items;
    }

    public Word Slice(int start, int length) =>
        new(Text.Substring(start, length), Place with { Column = Place.Column + start });
}
