namespace Wayfarer.Host.Web;

/// <summary>The connections that an engine's requests share. Ending the engine aborts what is still running.</summary>
internal sealed class WebSession : IDisposable
{
    private readonly CancellationTokenSource _end = new();
    private readonly HttpClient _remote = CreateClient(useProxy: true);
    private readonly HttpClient _loopback = CreateClient(useProxy: false);

    public CancellationToken Ended => _end.Token;

    public HttpClient ClientFor(Uri address) => address.IsLoopback ? _loopback : _remote;

    public void Dispose()
    {
        _end.Cancel();
        _remote.Dispose();
        _loopback.Dispose();
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };
}
