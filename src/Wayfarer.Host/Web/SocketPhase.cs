namespace Wayfarer.Host.Web;

/// <summary>How far a <see cref="WebSocketClient"/> has come, as its events have told so far.</summary>
public enum SocketPhase
{
    New,
    Connecting,
    Open,
    Closing,
    Closed,
}
