namespace Wayfarer.Host.Text;

/// <summary>
/// Layouts let go by labels that were destroyed, for new labels to take: the numbers of a blow that strikes a crowd
/// are hundreds of labels made in one frame and destroyed together a moment later, and their layouts would otherwise
/// be made anew, with all the storage for their letters and lines, each time.
/// </summary>
internal sealed class SpareLayouts
{
    // Enough for the numbers of one blow on a crowd; more would only hold memory that nothing asks for.
    private const int MostKept = 256;

    private readonly Stack<TextLayout> _spare = [];

    public TextLayout Take() => _spare.TryPop(out var layout) ? layout : new TextLayout();

    public void Give(TextLayout layout)
    {
        if (_spare.Count < MostKept && layout.Reset())
            _spare.Push(layout);
    }
}
