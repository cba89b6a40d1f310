namespace Wayfarer.Host.Drawing;

/// <summary>A picture in memory. Rows run from the bottom up, like texture coordinates.</summary>
public class Texture : Asset
{
    private Pixel[] _pixels;
    private PixelArea _changed;
    private Texture? _halved;

    /// <summary>Makes a transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, new Pixel[checked(width * height)])
    {
    }

    internal Texture(int width, int height, Pixel[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _pixels) = (width, height, pixels);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether coordinates beyond 0 to 1 repeat the picture instead of its edge.</summary>
    public bool Repeats { get; set; }

    [ScriptHidden]
    public ReadOnlySpan<Pixel> Pixels => _pixels;

    /// <summary>The part that is ever drawn from, and so all that the graphics device needs.</summary>
    [ScriptHidden]
    public virtual PixelArea UsedArea => new(0, 0, Width, Height);

    /// <summary>Where the shared atlas keeps its copy of this picture.</summary>
    internal AtlasSlot Slot { get; set; }

    /// <summary>The picture at half its size, for drawing it small without shimmer.</summary>
    internal Texture Halved => _halved ??= Resampling.Halve(this);

    /// <summary>Reads a PNG or JPEG file, whatever it is called.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static Texture Decode(byte[] bytes)
    {
        var pixels = ImageFiles.Decode(bytes, out var width, out var height);
        return new Texture(width, height, pixels);
    }

    /// <summary>The size that a PNG or JPEG file says its picture has, read from its header alone.</summary>
    /// <returns>Null for bytes that are no picture.</returns>
    public static Vector2Int? SizeOf(byte[] bytes) => ImageFiles.SizeOf(bytes);

    /// <summary>Replaces size and pixels with a file's. Bytes that are no picture change nothing.</summary>
    public bool TryLoad(byte[] bytes)
    {
        try
        {
            _pixels = ImageFiles.Decode(bytes, out var width, out var height);
            (Width, Height) = (width, height);
        }
        catch (InvalidDataException)
        {
            return false;
        }

        Change(new PixelArea(0, 0, Width, Height));
        return true;
    }

    public byte[] EncodePng() => ImageFiles.EncodePng(_pixels, Width, Height);

    public Color GetPixel(int x, int y) => _pixels[y * Width + x].ToColor();

    /// <summary>Hands out all pixels for writing, of which the caller may change those in the area.</summary>
    [ScriptHidden]
    public Span<Pixel> Change(PixelArea area)
    {
        _changed = _changed.Union(area);
        _halved = null;
        Slot = default;
        return _pixels;
    }

    /// <summary>Whether pixels have changed since the graphics device last took the changes.</summary>
    [ScriptHidden]
    public bool HasChanges => !_changed.IsEmpty;

    /// <summary>The area changed since the last call: what the graphics device has to upload again.</summary>
    [ScriptHidden]
    public PixelArea TakeChanges()
    {
        var changed = _changed;
        _changed = default;
        return changed;
    }

    private protected void DropPixels() => (Width, Height, _pixels, _changed) = (1, 1, new Pixel[1], default);
}
