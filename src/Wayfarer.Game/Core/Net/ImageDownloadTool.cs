using System.Collections;
using System.IO;
using Wayfarer.Host.Web;

namespace Wayfarer.Core;

/// <summary>Shows pictures from the web in UI images, fetching each only once per device.</summary>
[ScriptCallable]
public class ImageDownloadTool : SingletonHostBase<ImageDownloadTool>
{
    private readonly Dictionary<int, Sprite> m_dicHeadSpr = [];

    /// <summary>The folder of the cached pictures.</summary>
    public string path => Engine.Current.DataFolder + "/ImageCache/";

    /// <summary>Shows a picture: at once from memory, else later from its cache file or the web.</summary>
    public void SetAsyncImage(string url, Image? image)
    {
        var code = CodeOf(url);
        if (m_dicHeadSpr.TryGetValue(code, out var sprite))
            ShowIfActive(image, sprite, "SetAsyncImage");
        else if (File.Exists(FileOf(code)))
            StartRoutine(LoadLocalImage(url, image, code));
        else
            StartRoutine(DownloadImage(url, image, code));
    }

    protected override void OnCreated() => Directory.CreateDirectory(path);

    // The code names a cache file, so it must be the same in every run, which the runtime's own hash is not.
    private static int CodeOf(string url)
    {
        Span<int> hashes = [5381, 5381];
        for (var i = 0; i < url.Length && url[i] != '\0'; i++)
            hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ url[i];
        return unchecked(hashes[0] + hashes[1] * 1566083941);
    }

    private static Sprite? SpriteOf(WebRequest request)
    {
        var texture = new Texture(1, 1);
        if (request.Succeeded && texture.TryLoad(request.Bytes))
            return new Sprite(texture, Vector2.Zero);

        Log.Info(request.Error ?? $"{request.Url} is not a picture.");
        return null;
    }

    private static void ShowIfActive(Image? image, Sprite sprite, string source)
    {
        if (image.IsAlive() && image.SceneObject.IsActive)
            Show(image, sprite, source);
    }

    private static void Show(Image? image, Sprite sprite, string source)
    {
        Log.Info($"image.sprite {source}设置");
        if (image.IsAlive())
            image.Sprite = sprite;
        else
            Log.Warning("设置微信图片报错");
    }

    private string FileOf(int code) => $"{path}{code}.txt";

    private IEnumerator DownloadImage(string url, Image? image, int code)
    {
        // The address comes from another player and must not lead to this device's files.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Info($"{url} is not a web address.");
            yield break;
        }

        using var request = WebRequest.Get(url);
        yield return request.Send();
        if (SpriteOf(request) is not { } sprite)
            yield break;

        ShowIfActive(image, sprite, "DownloadImage");
        m_dicHeadSpr[code] = sprite;
        OS_Utils.SafeWriteAllBytes(FileOf(code), sprite.Texture.EncodePng());
    }

    private IEnumerator LoadLocalImage(string url, Image? image, int code)
    {
        Log.Info("getting local image:file:///" + FileOf(code));
        using var request = new WebRequest(new Uri(Path.GetFullPath(FileOf(code))).AbsoluteUri) { MayReadFiles = true };
        yield return request.Send();
        if (SpriteOf(request) is { } sprite)
        {
            Show(image, sprite, "LoadLocalImage");
            m_dicHeadSpr[code] = sprite;
        }
        else
        {
            // A damaged cache file would otherwise hide the picture for good.
            OS_Utils.SafeDeleteFile(FileOf(code));
            yield return DownloadImage(url, image, code);
        }
    }
}
