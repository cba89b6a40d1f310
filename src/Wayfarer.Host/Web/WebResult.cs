namespace Wayfarer.Host.Web;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: a bad address, a refused or lost connection, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 200 to 299.</summary>
    ProtocolError,
}
