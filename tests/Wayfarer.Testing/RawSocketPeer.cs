using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Wayfarer.Testing;

/// <summary>
/// A WebSocket server on a free loopback port for one client, which after the opening handshake writes raw frames as
/// a test tells it to, or stays silent: the misbehaving server that a well-behaved library would not let us be.
/// </summary>
public sealed partial class RawSocketPeer : IDisposable
{
    private const string HandshakeSalt = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    private const string UpgradeAnswer = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\n"
        + "Connection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _end = new();
    private readonly Task _serving;

    /// <param name="behave">What the server does with the connection once it is open; it is held open afterwards.</param>
    /// <param name="interimAnswers">Informational answers, each ending in an empty line, sent before the upgrade.</param>
    /// <param name="lineEnd">What ends each line of the upgrade's answer.</param>
    public RawSocketPeer(Func<Stream, CancellationToken, Task> behave, string interimAnswers = "", string lineEnd = "\r\n")
    {
        _listener.Start();
        Url = $"ws://{_listener.LocalEndpoint}";
        _serving = Task.Run(() => ServeAsync(behave, interimAnswers + UpgradeAnswer.Replace("\r\n", lineEnd, StringComparison.Ordinal)));
    }

    public string Url { get; }

    /// <summary>The header of an unmasked frame from a server.</summary>
    public static byte[] Header(int opcode, long length, bool final = true)
    {
        var first = (byte)((final ? 0x80 : 0) | opcode);
        if (length < 126)
            return [first, (byte)length];
        if (length <= ushort.MaxValue)
            return [first, 126, (byte)(length >> 8), (byte)length];
        var header = new byte[10];
        (header[0], header[1]) = (first, 127);
        BinaryPrimitives.WriteInt64BigEndian(header.AsSpan(2), length);
        return header;
    }

    public void Dispose()
    {
        _end.Cancel();
        _listener.Stop();
        ((IAsyncResult)_serving).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(5));
    }

    [GeneratedRegex(@"^Sec-WebSocket-Key:\s*(\S+)", RegexOptions.IgnoreCase | RegexOptions.Multiline)]
    private static partial Regex Key { get; }

    [SuppressMessage("Security", "CA5350", Justification = "The opening handshake of the protocol is made with SHA-1")]
    private async Task ServeAsync(Func<Stream, CancellationToken, Task> behave, string answer)
    {
        using var client = await _listener.AcceptTcpClientAsync(_end.Token);
        var stream = client.GetStream();
        var request = await ReadRequestAsync(stream);
        var accept = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(Key.Match(request).Groups[1].Value + HandshakeSalt)));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer.Replace("{accept}", accept, StringComparison.Ordinal)));
        await behave(stream, _end.Token);
        await Task.Delay(Timeout.Infinite, _end.Token);
    }

    private static async Task<string> ReadRequestAsync(Stream stream)
    {
        var request = new StringBuilder();
        var one = new byte[1];
        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(one);
            request.Append((char)one[0]);
        }

        return request.ToString();
    }
}
