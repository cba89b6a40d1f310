using Wayfarer.Host.Audio;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Jobs;
using Wayfarer.Host.Text;

namespace Wayfarer.Host;

/// <summary>Turns a file's bytes into an asset. One file can be several types, such as a texture or a sprite.</summary>
[ScriptHidden]
public static class AssetDecoders
{
    /// <summary>
    /// Where pictures and sounds are decoded ahead: two at once, as a screen's music takes longer than its pictures.
    /// </summary>
    internal static readonly SideWork Ahead = new("Decoding assets", threads: 2);

    /// <summary>What a file is when the caller asks for no particular type.</summary>
    public static Type NaturalType(string key) => Path.GetExtension(key) switch
    {
        ".prefab" => typeof(SceneObject),
        ".scene" => typeof(SceneAsset),
        ".asset" or ".material" or ".animator" => typeof(DataAsset),
        ".png" or ".jpg" or ".jpeg" => typeof(Texture),
        ".wav" or ".ogg" => typeof(AudioClip),
        ".target" => typeof(RenderTexture),
        ".ttf" or ".otf" or ".ttc" => typeof(Font),
        _ => typeof(Blob),
    };

    /// <summary>The type to decode and cache a file as: requests that must share one asset get one answer.</summary>
    public static Type DecodedType(string key, Type wanted) =>
        NaturalType(key) is var natural && (natural.IsAssignableTo(wanted) || wanted.IsAssignableTo(natural))
            ? natural
            : wanted;

    /// <param name="early">What <see cref="StartDecoding"/> began for these bytes, if anything.</param>
    /// <exception cref="ContentException">The file is faulty or cannot be that type.</exception>
    public static HostObject Decode(
        string key, byte[] bytes, Type wanted, IAssetSource source, Task<object>? early = null)
    {
        var asset = DecodeAs(DecodedType(key, wanted), key, bytes, source, early);
        if (!wanted.IsInstanceOfType(asset))
            throw new ContentException(key, $"it cannot be loaded as a {wanted.Name}");
        if (asset is Asset)
            asset.Name = Path.GetFileNameWithoutExtension(key);
        return asset;
    }

    /// <summary>
    /// Begins, on another core, the part of decoding a file that needs nothing but its bytes, where that takes long:
    /// the pixels of a picture, the samples of an Ogg sound. Its faults are reported when it is decoded.
    /// </summary>
    /// <param name="part">What <see cref="EarlyPartOf"/> gives for the type that the file is decoded as.</param>
    /// <param name="forgotten">Spares the work when the load is called off before it has begun.</param>
    /// <returns>Null for a file that has no such part.</returns>
    internal static Task<object>? StartDecoding(string key, byte[] bytes, Type part, CancellationToken forgotten) =>
        part == typeof(Texture) ? PictureDecoders.StartDecoding(bytes, forgotten)
        : part == typeof(AudioClip) ? SoundDecoders.StartDecoding(key, bytes, forgotten)
        : null;

    /// <summary>
    /// Which part of the work <see cref="StartDecoding"/> can do ahead for a file decoded as this type, or null.
    /// Only a load of a type with the same part can use what was begun: a file is decoded as what is asked for,
    /// whatever it is called.
    /// </summary>
    internal static Type? EarlyPartOf(Type decodedType) =>
        decodedType == typeof(Texture) || decodedType == typeof(Sprite) ? typeof(Texture)
        : decodedType == typeof(AudioClip) ? typeof(AudioClip)
        : null;

    private static HostObject? DecodeAs(
        Type type, string key, byte[] bytes, IAssetSource source, Task<object>? early) => type switch
        {
            _ when type == typeof(Blob) => new Blob(bytes),
            _ when type == typeof(AudioClip) => SoundDecoders.ReadClip(key, bytes, early),
            _ when type == typeof(SceneObject) => TemplateReader.Read(key, bytes, source),
            _ when type == typeof(SceneAsset) => new SceneAsset(TemplateReader.Read(key, bytes, source)),
            _ when type.IsAssignableTo(typeof(DataAsset)) =>
                ValueReader.ReadDocument(key, bytes, type, source) as DataAsset,
            _ when type == typeof(Texture) => PictureDecoders.ReadTexture(key, bytes, source, early),
            _ when type == typeof(Sprite) => PictureDecoders.ReadSprite(key, bytes, source, early),
            _ when type == typeof(RenderTexture) => PictureDecoders.ReadRenderTexture(key, bytes, source),
            _ when type == typeof(Font) => Font.Read(key, bytes),
            _ => null,
        };
}
