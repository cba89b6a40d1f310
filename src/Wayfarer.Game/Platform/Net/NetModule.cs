namespace SysMixGame;

/// <summary>The scripts' link to the game server. Only the low 16 bits of a message type count.</summary>
public static class NetModule
{
    /// <summary>A failed attempt ends like a lost connection, in <paramref name="onDisconnect"/>.</summary>
    public static void Connect(string? ip, Action? onConnect, Action? onDisconnect)
    {
        NetMgr.instance.onConnect = onConnect;
        NetMgr.instance.onDisconnect = onDisconnect;
        NetMgr.instance.Connect(ip);
    }

    public static void Close() => NetMgr.instance.Close();

    public static void Send(long msgType, byte[]? msg) => NetMgr.instance.Send((short)msgType, msg);

    public static void AddListener(long type, Action<byte[]> listener) =>
        NetMgr.instance.AddListener((short)type, listener);

    public static void RemoveListener(long type, Action<byte[]> listener) =>
        NetMgr.instance.RemoveListener((short)type, listener);
}
