using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>One character or inline picture of a text, with the look that the tags around it give it.</summary>
internal struct Letter
{
    /// <summary>Where it starts in the text as written, tags included.</summary>
    public int TextIndex;
    public int CodePoint;
    public Sprite? Sprite;
    public Font Font;
    public int Glyph;
    public float Size;
    public Color? Color;
    public bool Bold;
    public bool Italic;

    /// <summary>The number of the link that it is part of, or -1.</summary>
    public int Link;
    public float Advance;

    /// <summary>Its distance from the start of its line.</summary>
    public float X;

    public readonly bool IsLineFeed => CodePoint == '\n';

    public readonly bool IsSpace => CodePoint is ' ' or '\t' or '\n' or '\u3000';
}
