namespace Wayfarer.Platform;

/// <summary>Where the connection to the game server stands.</summary>
public enum SocketState
{
    None = 0,
    Connecting = 1,
    Connected = 2,

    /// <summary>Lost or dropped; the scripts have been told.</summary>
    Disconnect = 3,

    /// <summary>Closed on request, without a notice.</summary>
    Closed = 4,
}
