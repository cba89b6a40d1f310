namespace Wayfarer.Host.Text;

/// <summary>
/// The letters of the text that was read last, measured, for the next layout of the same text in the same style to
/// take as they are: a blow that strikes a crowd sets the same number over each foe, hundreds of them in one frame.
/// A text with links is not kept.
/// </summary>
internal sealed class LastReadText
{
    private readonly List<Letter> _letters = [];
    private (string Text, TextStyle Style, int ResourcesVersion) _source = ("", default, -1);

    /// <summary>Fills the letters of a text if it is the one kept, and answers whether it was.</summary>
    public bool TryCopy(in (string Text, TextStyle Style, int ResourcesVersion) source, List<Letter> letters)
    {
        if (source != _source)
            return false;
        letters.AddRange(_letters);
        return true;
    }

    public void Keep(in (string Text, TextStyle Style, int ResourcesVersion) source, List<Letter> letters)
    {
        _source = source;
        _letters.Clear();
        _letters.AddRange(letters);
    }
}
