namespace Wayfarer.Host.Drawing;

/// <summary>A large texture that is filled with small pictures, shelf by shelf.</summary>
internal sealed class AtlasPage(int side) : Texture(side, side)
{
    // Smooth sampling reads one pixel beyond a picture, so each is framed by a copy of its edge.
    private const int Frame = 1;
    private const int ShelfStep = 8;

    private readonly List<(int Bottom, int Height, int Filled)> _shelves = [];
    private int _filledHeight;

    /// <summary>True once the atlas has given the page up; what was on it has to be placed again.</summary>
    public bool IsRetired { get; set; }

    public override PixelArea UsedArea => new(0, 0, Width, _filledHeight);

    public bool TryAdd(ReadOnlySpan<Pixel> picture, int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (Reserve(width + 2 * Frame, height + 2 * Frame) is not { } area)
            return false;

        var pixels = Change(area);
        for (var y = 0; y < area.Height; y++)
        {
            var from = picture.Slice(Math.Clamp(y - Frame, 0, height - 1) * width, width);
            var to = pixels.Slice((area.Y + y) * Width + area.X, area.Width);
            from.CopyTo(to[Frame..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        var corner = new Vector2(area.X + Frame, area.Y + Frame);
        slot = new AtlasSlot(this, corner / Width, new Vector2(width, height) / Width);
        return true;
    }

    private PixelArea? Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            var suits = shelf.Height >= height && shelf.Height <= shelfHeight * 3 / 2;
            if (!suits || shelf.Filled + width > Width)
                continue;
            _shelves[i] = shelf with { Filled = shelf.Filled + width };
            return new PixelArea(shelf.Filled, shelf.Bottom, width, height);
        }

        if (width > Width || _filledHeight + shelfHeight > Height)
            return null;
        _shelves.Add((_filledHeight, shelfHeight, width));
        _filledHeight += shelfHeight;
        return new PixelArea(0, _filledHeight - shelfHeight, width, height);
    }
}
