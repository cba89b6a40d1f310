namespace Wayfarer.Host.Web;

/// <summary>The connections that an engine's requests share. Ending the engine aborts what is still running.</summary>
internal sealed class WebSession : IDisposable
{
    // Long enough for an aborted transfer to tidy its files away, so that none is written after the engine has gone.
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _end = new();
    private readonly List<Task> _transfers = [];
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

    /// <summary>Has the engine's end wait a moment for this work, once it is aborted, to finish.</summary>
    public void Own(Task transfer)
    {
        _transfers.RemoveAll(static each => each.IsCompleted);
        _transfers.Add(transfer);
    }

    public void Dispose()
    {
        _end.Cancel();
        Task.WaitAny([Task.WhenAll(_transfers)], Farewell);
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
