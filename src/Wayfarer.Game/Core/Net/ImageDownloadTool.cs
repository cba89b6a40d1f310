using System.Collections;
using System.IO;
using System.Threading.Tasks;
using Wayfarer.Host.Storage;
using Wayfarer.Host.Web;

namespace Wayfarer.Core;

/// <summary>
/// Shows pictures from the web in UI images, fetching each only once per device. The addresses come from other
/// players, so a picture has limits of bytes, time and pixels, only a few are on their way at once, and only the most
/// recently used are kept.
/// </summary>
[ScriptCallable]
public class ImageDownloadTool : SingletonHostBase<ImageDownloadTool>
{
    /// <summary>A head picture is small; this is far more than one needs.</summary>
    public const int MostPixels = 1024 * 1024;

    public const int MostBytes = 4 * 1024 * 1024;

    public const int MostKeptInMemory = 64;

    /// <summary>
    /// The most pixels that the pictures kept in memory may have together. It keeps all 64 when they are of the usual
    /// size, and still the last 16 of the largest allowed; without it, 64 pictures at the pixel limit would keep
    /// 256 MB in memory.
    /// </summary>
    public const long MostPixelsKeptInMemory = 16L * MostPixels;

    public const int MostCacheFiles = 512;

    /// <summary>
    /// The most that the cache files may take together. Head pictures are mostly tens of KB, so this keeps all 512 of
    /// them when they are of the usual size, and still at least 16 of the largest allowed; without it, 512 pictures at
    /// the byte limit would take 2 GB of the player's disk.
    /// </summary>
    public const long MostCacheBytes = 64L * 1024 * 1024;

    /// <summary>
    /// How many pictures may be fetched, decoded or waiting to be handed over at once; the others wait in the order
    /// in which they were asked for. Each holds at most its file and its pixels, within the limits above, so a
    /// hundred or a thousand asked for together take no more memory on their way in than these few.
    /// </summary>
    public const int MostAtOnce = 4;

    private const float RequestSeconds = 30f;
    private const float StallSeconds = 5f;

    private readonly Dictionary<int, Sprite> m_dicHeadSpr = [];

    // Least recently used first.
    private readonly LinkedList<int> _useOrder = [];
    private long _keptPixels;

    // Every picture that waits for its turn or is on its way, by code, so that one asked for again is fetched once.
    private readonly Dictionary<int, PictureFetch> _pending = [];
    private readonly Queue<PictureFetch> _waiting = [];
    private readonly List<PictureFetch> _running = [];
    private Routine? _turns;

    /// <summary>The folder of the cached pictures.</summary>
    public string path => Engine.Current.DataFolder + "/ImageCache/";

    /// <summary>Shows a picture: at once from memory, else later from its cache file or the web.</summary>
    public void SetAsyncImage(string url, Image? image)
    {
        var code = CodeOf(url);
        DropEnded();
        if (m_dicHeadSpr.TryGetValue(code, out var sprite))
        {
            Remember(code, sprite);
            ShowIfActive(image, sprite, "SetAsyncImage");
        }
        else if (_pending.TryGetValue(code, out var fetch))
            fetch.Images.Add(image);
        else if (File.Exists(FileOf(code)))
            Enqueue(new PictureFetch(url, code, fromCache: true), image);
        else if (IsWebAddress(url))
            Enqueue(new PictureFetch(url, code, fromCache: false), image);
    }

    protected override void OnCreated()
    {
        // A data folder that cannot be written costs the cache, not the pictures.
        try
        {
            Directory.CreateDirectory(path);
            PruneCacheFiles();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // In a data folder that the player was told cannot be written, this follows from what was told.
            var text = $"The picture cache {path} cannot be used ({DiskErrors.ReasonOf(error)}): "
                + "pictures are fetched again each time.";
            if (UnwritableFolder.Current.IsTold)
                Log.Info(text);
            else
                Log.Warning(text);
        }
    }

    // The code names a cache file, so it must be the same in every run, which the runtime's own hash is not.
    private static int CodeOf(string url)
    {
        Span<int> hashes = [5381, 5381];
        for (var i = 0; i < url.Length && url[i] != '\0'; i++)
            hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ url[i];
        return unchecked(hashes[0] + hashes[1] * 1566083941);
    }

    // The address comes from another player and must not lead to this device's files.
    private static bool IsWebAddress(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return true;
        Log.Info($"{ShownAddress.Of(url)} is not a web address.");
        return false;
    }

    /// <summary>
    /// The bytes of a fetched picture within the pixel limit, or null after saying why there are none. The reason
    /// names the picture, since some failures of the connection below name no address.
    /// </summary>
    private static byte[]? PictureBytesOf(WebRequest request, string picture)
    {
        if (!request.Succeeded)
        {
            Log.Info($"{picture} could not be fetched: {request.Error ?? "no reason was given."}");
            return null;
        }

        // The size is read from the header, before any pixel is decoded.
        var bytes = request.Bytes;
        var size = Texture.SizeOf(bytes);
        if (size is { x: > 0, y: > 0 } && (long)size.Value.x * size.Value.y > MostPixels)
        {
            Log.Info($"{picture} is a picture of {size.Value.x} x {size.Value.y} pixels, more than {MostPixels}.");
            return null;
        }

        if (size is not null)
            return bytes;
        Log.Info($"{picture} is not a picture.");
        return null;
    }

    /// <summary>Decodes a fetched picture on a worker thread, so that the frames go on meanwhile.</summary>
    private static IEnumerator Decode(WebRequest request, string picture, Action<byte[], Sprite> decoded)
    {
        if (PictureBytesOf(request, picture) is not { } bytes)
            yield break;

        var decoding = Task.Run(() => TextureOf(bytes));
        while (!decoding.IsCompleted)
            yield return null;

        if (decoding.GetAwaiter().GetResult() is { } texture)
            decoded(bytes, new Sprite(texture, Vector2.Zero));
        else
            Log.Info($"{picture} is not a picture.");
    }

    private static Texture? TextureOf(byte[] bytes)
    {
        try
        {
            return Texture.Decode(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static WebRequest RequestOf(string url, bool mayReadFiles = false) => new(url)
    {
        MayReadFiles = mayReadFiles,
        MaxBytes = MostBytes,
        Timeout = RequestSeconds,
        StallTimeout = StallSeconds,
    };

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

    private void Enqueue(PictureFetch fetch, Image? image)
    {
        fetch.Images.Add(image);
        _pending[fetch.Code] = fetch;
        _waiting.Enqueue(fetch);
        StartWaiting();
    }

    /// <summary>Starts as many waiting pictures as there is room for, in the order in which they were asked for.</summary>
    private void StartWaiting()
    {
        DropEnded();
        while (_running.Count < MostAtOnce && _waiting.TryDequeue(out var next))
        {
            _running.Add(next);
            next.Routine = StartRoutine(Fetch(next));
        }

        if (_waiting.Count > 0 && _turns is not { IsDone: false })
            _turns = StartRoutine(WaitForTurns());
    }

    /// <summary>
    /// Forgets the fetches that failed or were stopped, as when the object was deactivated: they never reached their
    /// end, so they give their places back here, and a picture asked for again is fetched anew.
    /// </summary>
    private void DropEnded()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Routine is { IsDone: true })
            {
                _pending.Remove(_running[i].Code);
                _running.RemoveAt(i);
            }
        }
    }

    // Only a fetch that ends as it should makes room for the next one itself; this finds the others.
    private IEnumerator WaitForTurns()
    {
        while (_waiting.Count > 0)
        {
            yield return null;
            StartWaiting();
        }
    }

    private IEnumerator Fetch(PictureFetch fetch)
    {
        yield return fetch.FromCache ? LoadLocalImage(fetch) : DownloadImage(fetch);
        _pending.Remove(fetch.Code);
        _running.Remove(fetch);
        StartWaiting();
    }

    private IEnumerator DownloadImage(PictureFetch fetch)
    {
        using var request = RequestOf(fetch.Url);
        yield return request.Send();
        yield return Decode(request, ShownAddress.Of(fetch.Url), (bytes, sprite) =>
        {
            Remember(fetch.Code, sprite);
            foreach (var image in fetch.Images)
                ShowIfActive(image, sprite, "DownloadImage");

            // The bytes as they came, which passed the limits and so pass them again when read back.
            if (OS_Utils.SafeWriteAllBytes(FileOf(fetch.Code), bytes))
                PruneCacheFiles();
        });
    }

    private IEnumerator LoadLocalImage(PictureFetch fetch)
    {
        var file = FileOf(fetch.Code);
        Log.Info("getting local image:file:///" + file);
        using var request = RequestOf(new Uri(Path.GetFullPath(file)).AbsoluteUri, mayReadFiles: true);
        yield return request.Send();
        var loaded = false;
        yield return Decode(request, $"The cached copy of {ShownAddress.Of(fetch.Url)}", (_, sprite) =>
        {
            loaded = true;
            Remember(fetch.Code, sprite);
            foreach (var image in fetch.Images)
                Show(image, sprite, "LoadLocalImage");
        });
        if (!loaded)
        {
            // A damaged cache file would otherwise hide the picture for good.
            OS_Utils.SafeDeleteFile(file);
            if (IsWebAddress(fetch.Url))
                yield return DownloadImage(fetch);
        }
    }

    private static long PixelsOf(Sprite sprite) => (long)sprite.Texture.Width * sprite.Texture.Height;

    private void Remember(int code, Sprite sprite)
    {
        _useOrder.Remove(code);
        _useOrder.AddLast(code);
        if (m_dicHeadSpr.Remove(code, out var earlier))
            _keptPixels -= PixelsOf(earlier);
        m_dicHeadSpr[code] = sprite;
        _keptPixels += PixelsOf(sprite);
        while (_useOrder.Count > MostKeptInMemory || _keptPixels > MostPixelsKeptInMemory)
        {
            m_dicHeadSpr.Remove(_useOrder.First!.Value, out var oldest);
            _keptPixels -= PixelsOf(oldest!);
            _useOrder.RemoveFirst();
        }
    }

    /// <summary>
    /// Keeps the most recently written cache files, which are the pictures seen last. It runs at start and after each
    /// write, so the folder never holds more files, or more bytes, than the bounds.
    /// </summary>
    private void PruneCacheFiles()
    {
        var (count, bytes) = (0, 0L);
        foreach (var file in new DirectoryInfo(path).GetFiles("*.txt").OrderByDescending(file => file.LastWriteTimeUtc))
        {
            (count, bytes) = (count + 1, bytes + file.Length);
            if (count > MostCacheFiles || bytes > MostCacheBytes)
                OS_Utils.SafeDeleteFile(file.FullName);
        }
    }
}
