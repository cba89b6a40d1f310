/*
 * Owns one game socket and puts two replaceable callbacks and a reconnect routine around it. The
 * socket gets this object's own methods for its notices, so a callback that is set later, or
 * cleared when a Lua state ends, takes effect without a new socket. OnFrame watches for an attempt
 * that takes too long, and quitting the app disconnects.
 */
using System.Collections;

namespace Wayfarer.Platform;

/// <summary>Keeps the connection to the game server for the whole process, and the scripts' two callbacks.</summary>
[ScriptHidden]
public sealed class NetMgr : SingletonHostBase<NetMgr>
{
    public const int MAX_TIMES_RECONNECT = 3;

    /// <summary>Scaled seconds between two attempts to reconnect.</summary>
    public const int WAIT_TIME_PRE_RECONNECT = 5;

    private readonly NetSocket _netSocket;
    private Routine? _corReconnect;
    private int _reconnectTimes;

    public NetMgr() => _netSocket = new NetSocket(OnConnect, OnDisconnect);

    public Action? onConnect { get; set; }

    public Action? onDisconnect { get; set; }

    public void Connect(string? ip) => _netSocket.Connect(ip);

    public void Close() => _netSocket.Close();

    public void Disconnect() => _netSocket.Disconnect();

    public void Clear() => _netSocket.Clear();

    public void Send(short msgType, byte[]? msg) => _netSocket.Send(msgType, msg);

    /// <summary>Does nothing.</summary>
    public void Send(int showMask)
    {
    }

    public void AddListener(short msgType, Action<byte[]> listener) => _netSocket.AddListener(msgType, listener);

    public void RemoveListener(short msgType, Action<byte[]> listener) => _netSocket.RemoveListener(msgType, listener);

    public void Reconnect()
    {
        if (_netSocket.IsConnected)
        {
            Log.Error("try to reconnect, but socket is not disconnect");
            return;
        }

        // A round still running is stopped first, so that two rounds do not drop each other's
        // sockets.
        StopCorReconnect();
        _corReconnect = StartRoutine(CorReconnect());
    }

    /// <summary>Forgets what belongs to a Lua state that is ending. The connection stays.</summary>
    internal void DropScriptCallbacks()
    {
        (onConnect, onDisconnect) = (null, null);
        _netSocket.RemoveAllListeners();
    }

    protected override void OnFrame()
    {
        // The socket has no timer of its own, so this poll ends an overdue attempt. Disconnect
        // leaves the Connecting state, so the warning comes once per attempt.
        if (!_netSocket.IsConnectTimeout)
            return;
        Log.Warning($"The game server did not answer within {NetSocket.MAX_TIME_CONNECT_SEC} ms.");
        Disconnect();
    }

    protected override void OnAppQuit() => Disconnect();

    private void OnConnect() => onConnect?.Invoke();

    private void OnDisconnect()
    {
        Log.Info("NetMgrOnDisconnect before onDisconnect");
        onDisconnect?.Invoke();
        Log.Info("NetMgrOnDisconnect after onDisconnect");
    }

    private void StopCorReconnect()
    {
        StopRoutine(_corReconnect);
        _corReconnect = null;
    }

    private IEnumerator CorReconnect()
    {
        _reconnectTimes = 0;
        // Tries at 0, 5 and 10 scaled seconds and stops early once connected. The next try drops
        // an attempt that is still pending, with a notice, so at normal speed only the last one
        // can run into the 15-second connect limit.
        while (!_netSocket.IsConnected && _reconnectTimes < MAX_TIMES_RECONNECT)
        {
            _reconnectTimes++;
            _netSocket.Reconnect();
            yield return new Wait(WAIT_TIME_PRE_RECONNECT);
        }
    }
}
