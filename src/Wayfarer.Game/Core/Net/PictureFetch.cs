namespace Wayfarer.Core;

/// <summary>A picture on its way in, from its cache file or the web, and the images that wait for it.</summary>
internal sealed class PictureFetch(string url, int code, bool fromCache)
{
    public string Url => url;

    public int Code => code;

    /// <summary>Whether a cache file was there when it was asked for; a damaged one falls back to the web.</summary>
    public bool FromCache => fromCache;

    /// <summary>Every image that asked for the picture while it was on its way.</summary>
    public List<Image?> Images { get; } = [];

    /// <summary>The routine that fetches it; null while it waits for its turn.</summary>
    public Routine? Routine { get; set; }
}
