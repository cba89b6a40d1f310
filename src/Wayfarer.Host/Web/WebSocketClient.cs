using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Wayfarer.Host.Web;

/// <summary>
/// One connection to a ws or wss address. No call blocks, and every event comes on the main thread, never inside a
/// call. However it ends, <see cref="Closed"/> comes last and once.
/// </summary>
[ScriptHidden]
[SuppressMessage("Design", "CA1001", Justification = "A connection always ends by itself, and lets go of what it holds then")]
public sealed class WebSocketClient(string? address)
{
    /// <summary>The most bytes that one message may have.</summary>
    public const int LongestMessage = 64 * 1024 * 1024;

    private const int ChunkSize = 16 * 1024;

    /// <summary>
    /// The most received messages that wait for the main thread. Beyond them, or beyond twice the longest message in
    /// bytes, the socket is not read, so that a server that sends faster than the game takes is slowed down by the
    /// connection itself.
    /// </summary>
    public const int MostWaitingMessages = 1024;

    /// <summary>
    /// The most bytes that wait on either side: received for the main thread, or sent and not yet taken by the server.
    /// </summary>
    public const long MostWaitingBytes = 2L * LongestMessage;

    /// <summary>
    /// The most messages that wait to be sent. The main thread cannot be made to wait as the reading side is, so this
    /// leaves room for a script's burst of short messages, and holds only a server that has stopped taking them.
    /// </summary>
    public const int MostUnsentMessages = 64 * 1024;

    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(5);

    // A server that leaves a ping unanswered this long is gone, even if the connection still looks open.
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan PongDeadline = TimeSpan.FromSeconds(5);

    private readonly SocketDispatcher _dispatcher = Engine.Service<SocketDispatcher>();
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>();
    private readonly CancellationTokenSource _abandon = new();
    private readonly SemaphoreSlim _taken = new(0);
    private int _waitingMessages;
    private long _waitingBytes;
    private int _unsentMessages;
    private long _unsentBytes;
    private string? _sendFailure;

    public event Action<WebSocketClient>? Opened;

    /// <summary>A whole message, binary or text, as its bytes.</summary>
    public event Action<WebSocketClient, byte[]>? Received;

    /// <summary>The connection could not be made or was lost, and why.</summary>
    public event Action<WebSocketClient, string>? Failed;

    public event Action<WebSocketClient>? Closed;

    public SocketPhase Phase { get; private set; }

    public void Connect()
    {
        if (Phase != SocketPhase.New)
            throw new InvalidOperationException(
                $"The socket to {ShownAddress.Of(address)} has been used already. Make a new one.");

        Phase = SocketPhase.Connecting;
        _dispatcher.Start(this, RunAsync);
    }

    /// <summary>
    /// Queues a binary message. The array must not change afterwards. A server that falls so far behind that more
    /// than <see cref="MostUnsentMessages"/> messages or <see cref="MostWaitingBytes"/> bytes would wait for it has
    /// stopped taking them: the connection fails, rather than drop a message from the middle of what is sent.
    /// </summary>
    public void Send(byte[] message)
    {
        // A closing connection takes nothing more anyway.
        if (_sendFailure is not null || Phase is SocketPhase.Closing or SocketPhase.Closed)
            return;

        var messages = Interlocked.Increment(ref _unsentMessages);
        var bytes = Interlocked.Add(ref _unsentBytes, message.Length);
        if (messages > MostUnsentMessages || bytes > MostWaitingBytes)
        {
            _sendFailure = string.Create(CultureInfo.InvariantCulture,
                $"The game server does not take what is sent as fast as it is sent: {messages:N0} messages of " +
                $"{bytes:N0} bytes would wait for it, more than the {MostUnsentMessages:N0} messages or " +
                $"{MostWaitingBytes:N0} bytes that may.");
            _abandon.Cancel();
            return;
        }

        _outbox.Writer.TryWrite(message);
    }

    /// <summary>Closes after sending what is queued; an attempt to connect is given up at once.</summary>
    public void Close()
    {
        if (Phase is not (SocketPhase.Connecting or SocketPhase.Open))
            return;

        _abandon.CancelAfter(Phase == SocketPhase.Open ? ClosingTime : TimeSpan.Zero);
        _outbox.Writer.TryComplete();
        Phase = SocketPhase.Closing;
    }

    private async Task RunAsync(CancellationToken engineEnded)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(engineEnded, _abandon.Token);
        using var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = PingInterval;
        socket.Options.KeepAliveTimeout = PongDeadline;
        MessageLimitStream? limit = null;
        var wasOpen = false;
        try
        {
            var uri = new Uri(address ?? "", UriKind.Absolute);
            using var connection = new HttpMessageInvoker(new SocketsHttpHandler
            {
                UseProxy = !uri.IsLoopback,
                PlaintextStreamFilter = (context, _) =>
                    ValueTask.FromResult<Stream>(limit = new MessageLimitStream(context.PlaintextStream, LongestMessage)),
            });
            await socket.ConnectAsync(uri, connection, stop.Token);
            wasOpen = true;
            _dispatcher.Post(RaiseOpened);
            await Task.WhenAll(ReceiveAllAsync(socket, stop.Token), SendAllAsync(socket, stop.Token));
        }
        catch (Exception error)
        {
            // The runtime may report the broken connection by the state that it left the socket in.
            var reason = _sendFailure ?? limit?.Failure ?? SocketFailure.Describe(error, wasOpen);
            _dispatcher.Post(() => RaiseFailed(reason));
        }

        // What was never sent goes with the connection, rather than wait for this object to go: up to the most
        // that may wait.
        _outbox.Writer.TryComplete();
        while (_outbox.Reader.TryRead(out _))
        {
        }

        _dispatcher.Post(RaiseClosed);
    }

    private async Task ReceiveAllAsync(WebSocket socket, CancellationToken stop)
    {
        try
        {
            while (true)
            {
                await WaitForRoomAsync(stop);
                if (await ReceiveAsync(socket, stop) is not { } message)
                    break;
                Interlocked.Increment(ref _waitingMessages);
                Interlocked.Add(ref _waitingBytes, message.Length);
                _dispatcher.Post(() => RaiseReceived(message));
            }
        }
        finally
        {
            // This ends the sending side too, which answers the server's closing word if it still can.
            _outbox.Writer.TryComplete();
            _abandon.CancelAfter(ClosingTime);
        }
    }

    private async Task WaitForRoomAsync(CancellationToken stop)
    {
        while (Volatile.Read(ref _waitingMessages) >= MostWaitingMessages
               || Interlocked.Read(ref _waitingBytes) >= MostWaitingBytes)
            await _taken.WaitAsync(stop);
    }

    /// <summary>The stream below ends the connection before a message can grow past the limit.</summary>
    /// <returns>Null once the server has closed.</returns>
    private static async Task<byte[]?> ReceiveAsync(WebSocket socket, CancellationToken stop)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var fragment = await socket.ReceiveAsync(message.GetMemory(ChunkSize), stop);
            if (fragment.MessageType == WebSocketMessageType.Close)
                return null;
            message.Advance(fragment.Count);
            if (fragment.EndOfMessage)
                return message.WrittenSpan.ToArray();
        }
    }

    private async Task SendAllAsync(WebSocket socket, CancellationToken stop)
    {
        await foreach (var message in _outbox.Reader.ReadAllAsync(stop))
        {
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, stop);
            Interlocked.Decrement(ref _unsentMessages);
            Interlocked.Add(ref _unsentBytes, -message.Length);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stop);
    }

    private void RaiseOpened()
    {
        if (Phase != SocketPhase.Connecting)
            return;
        Phase = SocketPhase.Open;
        Opened?.Invoke(this);
    }

    // A connection that breaks while it is being closed has done what was asked.
    private void RaiseFailed(string reason)
    {
        if (Phase == SocketPhase.Closing)
            return;
        Phase = SocketPhase.Closed;
        Failed?.Invoke(this, reason);
    }

    private void RaiseReceived(byte[] message)
    {
        Interlocked.Decrement(ref _waitingMessages);
        Interlocked.Add(ref _waitingBytes, -message.Length);
        if (_taken.CurrentCount == 0)
            _taken.Release();
        Received?.Invoke(this, message);
    }

    private void RaiseClosed()
    {
        Phase = SocketPhase.Closed;
        _abandon.Dispose();
        _taken.Dispose();
        Closed?.Invoke(this);
    }
}
