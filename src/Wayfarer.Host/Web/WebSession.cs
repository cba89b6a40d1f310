namespace Wayfarer.Host.Web;

/// <summary>The connections that an engine's requests share. Ending the engine aborts what is still running.</summary>
internal sealed class WebSession : IDisposable
{
    private readonly CancellationTokenSource _end = new();
    private readonly HttpClient _remote = CreateClient(useProxy: true, followsRedirects: true);
    private readonly HttpClient _loopback = CreateClient(useProxy: false, followsRedirects: true);
    private readonly HttpClient _remoteStaying = CreateClient(useProxy: true, followsRedirects: false);
    private readonly HttpClient _loopbackStaying = CreateClient(useProxy: false, followsRedirects: false);

    public CancellationToken Ended => _end.Token;

    /// <param name="followsRedirects">False for a caller that checks where each redirect leads before it goes.</param>
    public HttpClient ClientFor(Uri address, bool followsRedirects = true) =>
        (address.IsLoopback, followsRedirects) switch
        {
            (true, true) => _loopback,
            (true, false) => _loopbackStaying,
            (false, true) => _remote,
            (false, false) => _remoteStaying,
        };

    public void Dispose()
    {
        _end.Cancel();
        _remote.Dispose();
        _loopback.Dispose();
        _remoteStaying.Dispose();
        _loopbackStaying.Dispose();
    }

    private static HttpClient CreateClient(bool useProxy, bool followsRedirects) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = followsRedirects })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
}
