/*
 * Listens on a loopback port and serves one request per connection: it reads the request, records
 * it in Requests, asks Answer for a reply and writes that out as raw HTTP/1.1. The constructor
 * starts the accept loop, which does not wait for a connection to finish, so requests can overlap
 * and Answer can run on several threads at once. Dispose cancels the token that both the loop and
 * a stalled reply wait on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wayfarer.Testing;

/// <summary>A web server on a free loopback port that answers as a test tells it to, badly if need be.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<ServedRequest, Reply> answer)
    {
        Answer = answer;
        _listener.Start();
        // The port is 0 until Start binds a free one, so the address is read only after it.
        Url = $"http://{_listener.LocalEndpoint}";
        Task.Run(AcceptAsync);
    }

    /// <summary>The address without a closing slash.</summary>
    public string Url { get; }

    /// <summary>Called on a worker thread for each request.</summary>
    public Func<ServedRequest, Reply> Answer { get; set; }

    public ConcurrentQueue<ServedRequest> Requests { get; } = [];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private static async Task<ServedRequest> ReadAsync(Stream connection)
    {
        // Latin-1 keeps every byte of the body as it is.
        using var reader = new StreamReader(connection, Encoding.Latin1, false, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The empty line after the headers splits into one part, not two, which fails the pattern
        // and ends the loop.
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        // Content-Length counts bytes, and in Latin-1 one byte is one char, so it also gives the
        // number of chars to read.
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new ServedRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
            _ = ServeAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client.GetStream();
        var request = await ReadAsync(connection);
        Requests.Enqueue(request);

        var reply = Answer(request);
        var head = $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n"
            + string.Concat(reply.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"))
            + (reply.SaysNoLength ? "" : $"Content-Length: {reply.Body.Length}\r\n")
            + "Connection: close\r\n\r\n";
        await connection.WriteAsync(Encoding.ASCII.GetBytes(head));
        if (request.Method != "HEAD")
            await connection.WriteAsync(
                reply.Body.AsMemory(0, reply.CutAfter ?? reply.StallAfter ?? reply.Body.Length));
        // Returning disposes the stream and so closes the connection; a stall has to wait here
        // until Dispose cancels.
        if (reply.StallAfter is not null)
            await Task.Delay(Timeout.Infinite, _stop.Token);
    }
}
