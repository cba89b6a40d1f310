using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Authentication;

namespace Wayfarer.Host.Web;

/// <summary>
/// Why a connection failed, in a sentence of the game's rather than the runtime's, which often names the state that the
/// socket was left in instead of what happened.
/// </summary>
internal static class SocketFailure
{
    /// <param name="wasOpen">Whether the connection had been made before it failed.</param>
    public static string Describe(Exception error, bool wasOpen)
    {
        var chain = new List<Exception>();
        for (var link = error; link is not null; link = link.InnerException)
            chain.Add(link);

        if (!wasOpen)
            return WhyNotMade(chain);

        // A ping left unanswered is reported inside the error of the step that it cut short.
        if (chain is [WebSocketException { WebSocketErrorCode: WebSocketError.InvalidState },
            WebSocketException { WebSocketErrorCode: WebSocketError.Faulted }, ..])
            return "The game server left a ping unanswered, as if it had gone, so the connection to it was given up.";
        if (chain[0] is WebSocketException { WebSocketErrorCode: WebSocketError.Faulted } fault)
            return $"The game server sent what a WebSocket connection may not carry, so it was ended: {fault.Message}";
        if (chain.Any(link => link is OperationCanceledException))
            return "The connection to the game server was cut off before it had closed properly.";

        // Also a socket found aborted by itself: the side that saw the server go left it so, and the other side, which
        // failed only on the state that it found, may be the one that reports.
        return "The game server broke off the connection without closing it, so what it was sending is lost.";
    }

    private static string WhyNotMade(List<Exception> chain)
    {
        if (chain[0] is UriFormatException or ArgumentException)
            return "The game server's address is not one that can be connected to: it must begin with ws:// or wss://.";
        if (chain.OfType<SocketException>().FirstOrDefault() is { } socket)
            return $"The game server could not be reached: {InWords(socket.SocketErrorCode)}.";
        if (chain.OfType<AuthenticationException>().FirstOrDefault() is { } refused)
            return $"The game server's certificate was not accepted, so no connection was made: {refused.Message}";
        if (chain.OfType<WebSocketException>().FirstOrDefault(fault => fault.WebSocketErrorCode != WebSocketError.Faulted)
            is { } answer)
            return $"The game server's address answered, but not as a game server does: {answer.Message}";
        return $"The game server could not be reached: {chain[^1].Message}";
    }

    /// <summary>Why the network gave up on a connection, as the end of a sentence.</summary>
    public static string InWords(SocketError error) => error switch
    {
        SocketError.ConnectionRefused => "nothing takes connections at its address",
        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "its host name is not known",
        SocketError.TimedOut => "it did not answer in time",
        SocketError.NetworkUnreachable or SocketError.HostUnreachable or SocketError.NetworkDown =>
            "the network does not lead to it",
        SocketError.ConnectionReset or SocketError.ConnectionAborted => "it broke off the connection at once",
        _ => $"the network reported {error}",
    };
}
