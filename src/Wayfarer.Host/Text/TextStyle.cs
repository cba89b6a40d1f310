namespace Wayfarer.Host.Text;

/// <summary>How a text looks where no tag says otherwise. Lengths are in the units of the text's own space.</summary>
public readonly record struct TextStyle(float Size)
{
    public BoxAlignment Alignment { get; init; }

    /// <summary>Whether lines break at the width of the box.</summary>
    public bool Wraps { get; init; } = true;

    /// <summary>Whether tags are obeyed; if not, they show as written.</summary>
    public bool RichText { get; init; } = true;

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; init; } = 1;

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>The pictures of the sprite tag; null takes <see cref="SpriteSheet.Default"/>.</summary>
    public SpriteSheet? Sprites { get; init; }

    // Compared field by field: the generated comparison boxes the alignment in precompiled code, and every label
    // compares its style with the last one in each frame.
    public bool Equals(TextStyle other) =>
        Size.Equals(other.Size) && Alignment == other.Alignment && Wraps == other.Wraps && RichText == other.RichText
        && Bold == other.Bold && Italic == other.Italic && LineSpacing.Equals(other.LineSpacing)
        && OutlineWidth.Equals(other.OutlineWidth) && OutlineColor.Equals(other.OutlineColor)
        && ReferenceEquals(Sprites, other.Sprites);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Size);
        hash.Add((int)Alignment);
        hash.Add((Wraps, RichText, Bold, Italic));
        hash.Add(LineSpacing);
        hash.Add(OutlineWidth);
        hash.Add(OutlineColor);
        hash.Add(Sprites);
        return hash.ToHashCode();
    }
}
