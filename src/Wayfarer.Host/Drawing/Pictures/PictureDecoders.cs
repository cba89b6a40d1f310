using System.IO.Enumeration;

namespace Wayfarer.Host.Drawing;

/// <summary>Makes textures and sprites from content files.</summary>
internal static class PictureDecoders
{
    private const string SettingsFile = "sprites.json";

    public static Texture ReadTexture(string key, byte[] bytes, IAssetSource source)
    {
        var repeats = SettingsOf(key, source).Repeats ?? false;
        try
        {
            var texture = Texture.Decode(bytes);
            texture.Repeats = repeats;
            return texture;
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(key, error.Message);
        }
    }

    public static Sprite ReadSprite(string key, byte[] bytes, IAssetSource source)
    {
        var texture = ReadTexture(key, bytes, source);
        texture.Name = Path.GetFileNameWithoutExtension(key);
        var settings = SettingsOf(key, source);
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

    /// <summary>Folds together the entries of the folder's settings that match the file; later ones win.</summary>
    private static Settings SettingsOf(string key, IAssetSource source)
    {
        var nameStart = key.LastIndexOf('/') + 1;
        var settingsKey = key[..nameStart] + SettingsFile;
        if (source.ReadBytes(settingsKey) is not { } bytes)
            return default;

        var name = Path.GetFileNameWithoutExtension(key);
        var entries = ValueReader.ReadDocument(settingsKey, bytes, typeof(Dictionary<string, Settings>), source);
        return ((Dictionary<string, Settings>)entries)
            .Where(entry => FileSystemName.MatchesSimpleExpression(entry.Key, name, ignoreCase: false))
            .Aggregate(default(Settings), (settings, entry) => entry.Value.Over(settings));
    }

    private record struct Settings(Vector2? Pivot, float? PixelsPerUnit, Vector4? Border, bool? Repeats)
    {
        public readonly Settings Over(Settings under) => new(
            Pivot ?? under.Pivot, PixelsPerUnit ?? under.PixelsPerUnit, Border ?? under.Border,
            Repeats ?? under.Repeats);
    }
}
