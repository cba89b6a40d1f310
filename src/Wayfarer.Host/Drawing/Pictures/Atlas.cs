namespace Wayfarer.Host.Drawing;

/// <summary>
/// The pages that small pictures and glyphs share, so that one batch can draw many of them. It grows as they are first
/// drawn. Space is never freed piece by piece: a full atlas starts afresh, as it does when memory runs short, and
/// whatever is still shown comes back. The pictures of maps and screens long left would fill it in time, so one that
/// has grown past a couple of pages also starts afresh once a minute.
/// </summary>
internal sealed class Atlas
{
    public const int LongestSharedSide = 512;

    // Not a power of two, at which all rows of a picture would compete for the same lines of a processor's cache.
    private const int PageSide = 2032;
    private const int MostPages = 8;

    // A page is 16 MB, and the device holds a copy of each. Starting afresh more often would render the same glyphs
    // over and over again on a screen that needs more.
    private const int SettledPages = 2;
    private const float SecondsBetweenTidyings = 60;

    // Smooth sampling blends two texels each way; beyond that it skips some, and edges shimmer.
    private const float MostTexelsPerPixel = 2;

    private readonly List<AtlasPage> _pages = [];
    private readonly List<AtlasPage> _retired = [];
    private float _freshSince = Clock.UnscaledTime;

    public Atlas()
    {
        Engine.Current.LowMemory += StartAfresh;
        Engine.Current.On(FramePhase.Input, Tidy);
    }

    /// <summary>What is drawn where no picture is given.</summary>
    public Texture White { get; } = new(1, 1, [Pixel.White]);

    /// <summary>Counts the fresh starts.</summary>
    public int Generation { get; private set; }

    /// <summary>Finds the copy of a picture that suits the size at which it is about to be drawn.</summary>
    public AtlasSlot Locate(Texture? texture, float texelsPerPixel)
    {
        texture ??= White;

        // Most drawing is of a picture already on a page, at no more than twice its size.
        if (texelsPerPixel <= MostTexelsPerPixel && texture.Slot.Page is AtlasPage { IsRetired: false }
            && !texture.Repeats)
            return texture.Slot;
        if (texture is RenderTexture or AtlasPage)
            return AtlasSlot.Whole(texture);

        for (; texelsPerPixel > MostTexelsPerPixel && texture is { Width: > 2, Height: > 2 }; texelsPerPixel /= 2)
            texture = texture.Halved;

        if (texture.Repeats || Math.Max(texture.Width, texture.Height) > LongestSharedSide)
            return AtlasSlot.Whole(texture);
        if (texture.Slot.Page is not AtlasPage { IsRetired: false })
            texture.Slot = Add(texture.Pixels, texture.Width, texture.Height);
        return texture.Slot;
    }

    public AtlasSlot Add(ReadOnlySpan<Pixel> picture, int width, int height)
    {
        AtlasSlot slot;
        foreach (var page in _pages)
        {
            if (page.TryAdd(picture, width, height, out slot))
                return slot;
        }

        if (_pages.Count == MostPages)
            StartAfresh();
        _pages.Add(new AtlasPage(PageSide));
        return _pages[^1].TryAdd(picture, width, height, out slot)
            ? slot
            : throw new ArgumentException($"A picture of {width} x {height} does not fit on an atlas page.");
    }

    // The old pages stay whole for the draw list that is being built from them.
    private void StartAfresh()
    {
        _pages.ForEach(page => page.IsRetired = true);
        _retired.AddRange(_pages);
        _pages.Clear();
        _freshSince = Clock.UnscaledTime;
        Generation++;
    }

    private void Tidy()
    {
        _retired.ForEach(page => page.DestroyNow());
        _retired.Clear();
        if (_pages.Count > SettledPages && Clock.UnscaledTime - _freshSince > SecondsBetweenTidyings)
            StartAfresh();
    }
}
