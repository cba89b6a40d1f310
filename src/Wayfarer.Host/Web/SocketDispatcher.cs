using System.Collections.Concurrent;

namespace Wayfarer.Host.Web;

/// <summary>Runs an engine's sockets on worker threads, and brings their events to the main thread in order.</summary>
internal sealed class SocketDispatcher : IDisposable
{
    private static readonly TimeSpan Farewell = TimeSpan.FromMilliseconds(250);

    private readonly ConcurrentQueue<Action> _events = [];
    private readonly CancellationTokenSource _end = new();
    private readonly List<(WebSocketClient Socket, Task Work)> _running = [];

    public SocketDispatcher() => Engine.Current.On(FramePhase.Completions, Dispatch);

    public void Start(WebSocketClient socket, Func<CancellationToken, Task> work)
    {
        _running.RemoveAll(static other => other.Work.IsCompleted);
        _running.Add((socket, Task.Run(() => work(_end.Token))));
    }

    /// <summary>May be called from any thread.</summary>
    public void Post(Action raise) => _events.Enqueue(raise);

    public void Dispose()
    {
        // What the game sent just before it quit should still leave the machine.
        var closing = _running.Where(each => each.Socket.Phase == SocketPhase.Closing).Select(each => each.Work);
        Task.WaitAll([.. closing], Farewell);
        _end.Cancel();
    }

    private void Dispatch()
    {
        // Only what is there now, so that a flood cannot hold up the frame for ever.
        for (var left = _events.Count; left > 0 && _events.TryDequeue(out var raise); left--)
            Guarded.Run(raise);
    }
}
