/*
 * Turns the bytes of a content file into a texture, a sprite or a render texture. ReadSprite
 * builds on ReadTexture, and both take options from the settings file in the picture's own folder,
 * read through the asset source. StartDecoding can do the pixel work ahead; its task then goes
 * into either method, and without one the bytes are decoded on the spot. Bytes that are no picture
 * end in a ContentException that carries the key.
 */
using System.IO.Enumeration;

namespace Wayfarer.Host.Drawing;

/// <summary>Makes textures and sprites from content files.</summary>
internal static class PictureDecoders
{
    private const string SettingsFile = "sprites.json";

    /// <param name="early">What <see cref="StartDecoding"/> began for these bytes, if anything.</param>
    public static Texture ReadTexture(string key, byte[] bytes, IAssetSource source, Task<object>? early = null)
    {
        var repeats = SettingsOf(key, source).Repeats ?? false;
        try
        {
            // GetResult waits for the task and rethrows its own exception, not an
            // AggregateException, so the catch below serves both paths.
            var (pixels, width, height) = early is null ? Decode(bytes) : (Decoded)early.GetAwaiter().GetResult();
            return new Texture(width, height, pixels) { Repeats = repeats };
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(key, error.Message);
        }
    }

    public static Sprite ReadSprite(string key, byte[] bytes, IAssetSource source, Task<object>? early = null)
    {
        var texture = ReadTexture(key, bytes, source, early);
        texture.Name = Path.GetFileNameWithoutExtension(key);
        var settings = SettingsOf(key, source);
        // A missing value compares as false here and takes the default further down; a given zero
        // or negative number is refused.
        if (settings.PixelsPerUnit <= 0)
            throw new ContentException(key, $"its pixels per unit in {SettingsFile} must be above 0");

        return new Sprite(
            texture,
            new Rect(0, 0, texture.Width, texture.Height),
            settings.Pivot ?? new Vector2(0.5f, 0.5f),
            settings.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit,
            settings.Border ?? default);
    }

    public static RenderTexture ReadRenderTexture(string key, byte[] bytes, IAssetSource source)
    {
        var size = (Vector2Int)ValueReader.ReadDocument(key, bytes, typeof(Vector2Int), source);
        return new RenderTexture(size.x, size.y);
    }

    /// <summary>Decodes a picture's pixels on another core; what a file's settings say is read with the rest.</summary>
    public static Task<object> StartDecoding(byte[] bytes, CancellationToken forgotten) =>
        AssetDecoders.Ahead.Run(object () => Decode(bytes), forgotten);

    private static Decoded Decode(byte[] bytes)
    {
        var pixels = ImageFiles.Decode(bytes, out var width, out var height);
        return new Decoded(pixels, width, height);
    }

    /// <summary>Folds together the entries of the folder's settings that match the file; later ones win.</summary>
    private static Settings SettingsOf(string key, IAssetSource source)
    {
        // A key without a slash gives -1 + 1 = 0, so its settings have no folder in front;
        // "ui/hero.png" leads to "ui/sprites.json".
        var nameStart = key.LastIndexOf('/') + 1;
        var settingsKey = key[..nameStart] + SettingsFile;
        if (source.ReadBytes(settingsKey) is not { } bytes)
            return default;

        var name = Path.GetFileNameWithoutExtension(key);
        var entries = ValueReader.ReadDocument(settingsKey, bytes, typeof(Dictionary<string, Settings>), source);
        // Patterns are held against the name without folder or extension. Each setting is folded
        // by itself: if "*" sets 16 pixels per unit and a later "hero*" sets just a pivot,
        // "hero_run" gets both.
        return ((Dictionary<string, Settings>)entries)
            .Where(entry => FileSystemName.MatchesSimpleExpression(entry.Key, name, ignoreCase: false))
            .Aggregate(default(Settings), (settings, entry) => entry.Value.Over(settings));
    }

    private sealed record Decoded(Pixel[] Pixels, int Width, int Height);

    private record struct Settings(Vector2? Pivot, float? PixelsPerUnit, Vector4? Border, bool? Repeats)
    {
        public readonly Settings Over(Settings under) => new(
            Pivot ?? under.Pivot, PixelsPerUnit ?? under.PixelsPerUnit, Border ?? under.Border,
            Repeats ?? under.Repeats);
    }
}
