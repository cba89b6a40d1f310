/*
 * Wraps one web socket at a time in a small state machine and shares out its messages by type.
 * Connect creates the socket and sets a deadline; the opened event moves the state to Connected,
 * and only then are frames sent or heard. A failure, a remote close and a call to Disconnect end
 * in the same path, which drops the socket and gives the notice, while Close drops it silently.
 * The deadline is only exposed here: the owner has to poll it and disconnect. Listeners outlive a
 * connection until they are removed or cleared.
 */
using System.Buffers.Binary;
using Wayfarer.Host.Web;

namespace Wayfarer.Platform;

/// <summary>
/// The connection to the game server. A message is a little-endian 16-bit type and a payload, which goes to the
/// listeners of that type. A socket that has been dropped or replaced is no longer heard.
/// </summary>
[ScriptHidden]
public sealed class NetSocket(Action? onConnected, Action? onDisconnect)
{
    /// <summary>How long an attempt to connect may take, in milliseconds.</summary>
    public const int MAX_TIME_CONNECT_SEC = 15000;

    private const int TypeSize = sizeof(short);

    private readonly Dictionary<short, List<Action<byte[]>>> _type2ListenerList = [];
    private WebSocketClient? _socket;
    private SocketState _socketState;
    private string? _ip;
    private long _time_cconnectTimeout;

    public bool IsConnected => _socketState == SocketState.Connected;

    public bool IsConnectTimeout => _socketState == SocketState.Connecting && _time_cconnectTimeout < NowMillis;

    private static long NowMillis => (long)((double)Clock.RealTime * Rate.MillisecondsPerSecond);

    public void Connect(string? ip)
    {
        if (_socket is not null)
        {
            Log.Warning("network:已经有socket,请先断开");
            return;
        }

        Log.Info("重连服务器：" + ShownAddress.Of(ip));
        _ip = ip;
        _socket = new WebSocketClient(ip);
        _socket.Opened += OnConnected;
        _socket.Closed += OnClose;
        _socket.Failed += OnNetError;
        _socketState = SocketState.Connecting;
        // At 20.5 seconds of real time the deadline is 20500 + 15000 = 35500, and the attempt
        // counts as overdue from 35501 on.
        _time_cconnectTimeout = NowMillis + MAX_TIME_CONNECT_SEC;
        _socket.Connect();
    }

    /// <summary>Ends the connection without a notice.</summary>
    public void Close()
    {
        if (_socket is null)
            Log.Warning("network:网络已经关闭");
        else
            DropSocket(SocketState.Closed);
    }

    /// <summary>Ends the connection, if there is one, and gives the notice.</summary>
    public void Disconnect()
    {
        if (_socket is null)
            return;

        // The socket is gone before the notice goes out, so the callback may call Connect at once;
        // with the old socket still in place, Connect would refuse.
        DropSocket(SocketState.Disconnect);
        Log.Info("after _socket.CloseAsync");
        onDisconnect?.Invoke();
        Log.Info("底层提示：服务器连接已断开");
    }

    /// <summary>
    /// Uses the address of the last Connect. The old socket has to go first, since Connect refuses
    /// a second one. If the notice's callback has already connected, the Connect here only logs a
    /// warning.
    /// </summary>
    public void Reconnect()
    {
        Log.Info("Reconnect");
        Disconnect();
        Connect(_ip);
    }

    /// <summary>Nothing is queued: without a connection the message is lost.</summary>
    public void Send(short msgType, byte[]? message)
    {
        if (!IsConnected)
        {
            Log.Error("sent error: socket state is not connected");
            return;
        }

        // A type of 258 with three bytes of payload gives five bytes that begin with 2, 1. A null
        // message gives the type alone.
        var frame = new byte[TypeSize + (message?.Length ?? 0)];
        BinaryPrimitives.WriteInt16LittleEndian(frame, msgType);
        message?.CopyTo(frame, TypeSize);
        _socket!.Send(frame);
    }

    public void AddListener(short msgType, Action<byte[]> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var listeners = _type2ListenerList.Ensure(msgType);
        if (listeners.Contains(listener))
            Log.Error("add listener multi");
        else
            listeners.Add(listener);
    }

    public void RemoveListener(short msgType, Action<byte[]> listener) =>
        _type2ListenerList.GetValueOrDefault(msgType)?.Remove(listener);

    public void Clear()
    {
        Log.Info("Clear");
        Disconnect();
        RemoveAllListeners();
    }

    internal void RemoveAllListeners() => _type2ListenerList.Clear();

    /// <summary>
    /// Needs a socket, which both callers check. Clearing the field makes later events of the old
    /// socket fail the sender check.
    /// </summary>
    private void DropSocket(SocketState state)
    {
        _socketState = state;
        _socket!.Close();
        _socket = null;
    }

    private void OnConnected(WebSocketClient sender)
    {
        if (_socketState != SocketState.Connecting)
        {
            Log.Error("socket state is not connecting");
            return;
        }

        if (sender != _socket || sender.Phase != SocketPhase.Open)
        {
            Log.Error("webSocket readyState is not open");
            return;
        }

        // Set before the callback, so that the callback can already send. Leaving Connecting also
        // keeps a second opened event from subscribing OnMsgReceive twice.
        _socketState = SocketState.Connected;
        sender.Received += OnMsgReceive;
        onConnected?.Invoke();
        Log.Info("服务器已连接");
    }

    private void OnClose(WebSocketClient sender)
    {
        if (sender != _socket)
            return;
        Log.Info("socket closed");
        Disconnect();
    }

    private void OnNetError(WebSocketClient sender, string reason)
    {
        if (sender != _socket)
            return;
        Log.Info("OnNetError");
        Log.Warning($"The connection to the game server failed: {reason}");
        Disconnect();
    }

    private void OnMsgReceive(WebSocketClient sender, byte[] frame)
    {
        if (sender == _socket)
            OnHandleMessage(frame);
    }

    private void OnHandleMessage(byte[] frame)
    {
        if (frame.Length < TypeSize)
        {
            Log.Error($"Receive msg length {frame.Length}");
            return;
        }

        if (!_type2ListenerList.TryGetValue(BinaryPrimitives.ReadInt16LittleEndian(frame), out var listeners))
            return;

        // Over a copy, so that a listener which removes itself does not cost the next one its turn.
        var payload = frame[TypeSize..];
        // The listeners share one payload array, so a change made by one is seen by the next. A
        // listener that an earlier one removes still gets this message.
        foreach (var listener in listeners.ToArray())
            listener(payload);
    }
}
