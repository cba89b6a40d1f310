using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wayfarer.Host.Web;

/// <summary>
/// One request to an http or https address, or to a file where the client allows it. It runs on worker threads, so it
/// finishes without the frame loop; poll it or yield it. Every failure ends up in <see cref="Error"/>, never in an
/// exception.
/// </summary>
public sealed class WebRequest(string url, string method = "GET") : IWaitable, IDisposable
{
    private const int ChunkSize = 64 * 1024;
    private const int MostRedirects = 10;

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _abort = new();
    private readonly MemoryStream _body = new();
    private volatile Dictionary<string, string> _responseHeaders = [];
    private volatile WebResult _result;
    private long _targetBytes;
    private bool _sent;

    public string Url => url;

    public string Method => method;

    /// <summary>The bytes to upload.</summary>
    public byte[]? Upload { get; set; }

    /// <summary>The real seconds that the whole request may take; 0 sets no limit.</summary>
    public float Timeout { get; set; }

    /// <summary>The real seconds that the server may stay silent; 0 sets no limit.</summary>
    public float StallTimeout { get; set; }

    /// <summary>A longer body fails the request.</summary>
    public long MaxBytes { get; set; } = Array.MaxLength;

    public WebResult Result => _result;

    public bool IsDone => _result != WebResult.InProgress;

    public bool Succeeded => _result == WebResult.Success;

    /// <summary>Why the request failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The status of the answer; 0 until its headers have arrived.</summary>
    public int StatusCode { get; private set; }

    public long DownloadedBytes
    {
        get
        {
            if (BodyTarget is not null)
                return Interlocked.Read(ref _targetBytes);
            lock (_body)
                return _body.Length;
        }
    }

    public float Progress => IsDone ? 1
        : long.TryParse(GetResponseHeader("Content-Length"), out var total) && total > 0
            ? (float)DownloadedBytes / total
            : 0;

    /// <summary>A copy of the body so far.</summary>
    public byte[] Bytes => BytesFrom(0);

    /// <summary>The body so far as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Utf8Text.Decode(Bytes);

    /// <summary>
    /// Lets the request read a local file. Scripts cannot set it, so an address from a script or a server never leads
    /// to this device's files.
    /// </summary>
    [ScriptHidden]
    public bool MayReadFiles { get; init; }

    /// <summary>Hears, on a worker thread, how many bytes have arrived so far.</summary>
    internal Action<long>? OnReceived { get; init; }

    /// <summary>Takes the body as it arrives, in place of memory, so that its size does not matter.</summary>
    internal Stream? BodyTarget { get; init; }

    /// <summary>
    /// Answers why an address may not be asked, or null if it may. It is put to the first address and to each that a
    /// redirect leads to, before anything is sent there.
    /// </summary>
    internal Func<Uri, string?>? AddressRule { get; init; }

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Head(string url) => new(url, "HEAD");

    public static WebRequest Post(string url, byte[] body, string contentType)
    {
        var request = new WebRequest(url, "POST") { Upload = body };
        request.SetHeader("Content-Type", contentType);
        return request;
    }

    public static WebRequest PostForm(string url, IReadOnlyDictionary<string, string> fields)
    {
        var pairs = fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}");
        return Post(url, Encoding.ASCII.GetBytes(string.Join('&', pairs)), "application/x-www-form-urlencoded");
    }

    public void SetHeader(string name, string value) => _headers[name] = value;

    /// <summary>
    /// Asks for the bytes from one offset up to and including another. A server that obeys answers 206.
    /// </summary>
    public void SetRange(long first, long? last = null) => SetHeader("Range", $"bytes={first}-{last}");

    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>A copy of what has arrived beyond the first <paramref name="offset"/> bytes.</summary>
    public byte[] BytesFrom(long offset)
    {
        lock (_body)
            return _body.GetBuffer()[(int)Math.Min(offset, _body.Length)..(int)_body.Length];
    }

    public WebRequest Send()
    {
        if (_sent)
            throw new InvalidOperationException(
                $"The request to {ShownAddress.Of(url)} has been sent already. Make a new one.");

        _sent = true;
        var session = Engine.Service<WebSession>();
        Task.Run(() => RunAsync(session));
        return this;
    }

    public void Abort() => _abort.Cancel();

    public void Dispose() => Abort();

    internal async Task RunAsync(WebSession session)
    {
        using var deadline = new CancellationTokenSource(Limit(Timeout));
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token, session.Ended, deadline.Token);
        try
        {
            var address = Permitted(new Uri(url, UriKind.Absolute));
            stop.CancelAfter(Limit(StallTimeout));
            await (address.IsFile ? ReadFileAsync(address, stop) : ExchangeAsync(session, address, stop));
        }
        catch (OperationCanceledException)
        {
            var aborted = _abort.IsCancellationRequested || session.Ended.IsCancellationRequested;
            Finish(WebResult.ConnectionError, aborted ? "The request was aborted." : $"The request to {ShownAddress.Of(url)} timed out.");
        }
        catch (Exception error) when (error.GetBaseException() is SocketException unreachable)
        {
            Finish(WebResult.ConnectionError,
                $"{ShownAddress.Of(url)} could not be reached: {SocketFailure.InWords(unreachable.SocketErrorCode)}.");
        }
        catch (Exception error)
        {
            Finish(WebResult.ConnectionError, error.GetBaseException().Message);
        }
    }

    private static TimeSpan Limit(float seconds) =>
        seconds > 0 ? TimeSpan.FromSeconds(seconds) : System.Threading.Timeout.InfiniteTimeSpan;

    // A path alone also reads as a file address. The text names only the scheme: an address may hold a password.
    private Uri Permitted(Uri address) => address.Scheme is "http" or "https" || (address.IsFile && MayReadFiles)
        ? address
        : throw new ArgumentException($"A {address.Scheme} address cannot be requested: only http and https can.");

    private async Task ReadFileAsync(Uri address, CancellationTokenSource stop)
    {
        await using var file = File.OpenRead(address.LocalPath);
        _responseHeaders = new(StringComparer.OrdinalIgnoreCase) { ["Content-Length"] = $"{file.Length}" };
        StatusCode = (int)HttpStatusCode.OK;
        if (method != "HEAD")
            await ReadBodyAsync(file, stop);
        Finish(WebResult.Success, null);
    }

    private async Task ExchangeAsync(WebSession session, Uri address, CancellationTokenSource stop)
    {
        using var response = AddressRule is null
            ? await SendAsync(session.ClientFor(address), address, stop.Token)
            : await SendCheckingRedirectsAsync(session, address, stop.Token);
        _responseHeaders = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        StatusCode = (int)response.StatusCode;

        await ReadBodyAsync(await response.Content.ReadAsStreamAsync(stop.Token), stop);
        if (response.IsSuccessStatusCode)
            Finish(WebResult.Success, null);
        else
            Finish(WebResult.ProtocolError, $"HTTP {StatusCode} {response.ReasonPhrase}");
    }

    private async Task<HttpResponseMessage> SendAsync(HttpClient client, Uri address, CancellationToken stop)
    {
        using var message = BuildMessage(address);
        return await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
    }

    private async Task<HttpResponseMessage> SendCheckingRedirectsAsync(
        WebSession session, Uri address, CancellationToken stop)
    {
        for (var redirects = 0; ; redirects++)
        {
            if (AddressRule!(address) is { } refusal)
                throw new IOException(refusal);

            var response = await SendAsync(session.ClientFor(address, followsRedirects: false), address, stop);
            if ((int)response.StatusCode is < 300 or > 399 || response.Headers.Location is not { } next)
                return response;

            response.Dispose();
            if (redirects == MostRedirects)
                throw new IOException($"{ShownAddress.Of(url)} redirects more than {MostRedirects} times.");
            address = new Uri(address, next);
        }
    }

    private HttpRequestMessage BuildMessage(Uri address)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(method), address);
        if (Upload is not null)
            message.Content = new ByteArrayContent(Upload);

        foreach (var (name, value) in _headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} contains a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private async Task ReadBodyAsync(Stream source, CancellationTokenSource stop)
    {
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, stop.Token) is > 0 and var count)
        {
            stop.CancelAfter(Limit(StallTimeout));
            if (DownloadedBytes + count > MaxBytes)
                throw new IOException($"The answer from {ShownAddress.Of(url)} is longer than {MaxBytes} bytes.");

            if (BodyTarget is not null)
            {
                await BodyTarget.WriteAsync(chunk.AsMemory(0, count), stop.Token);
                Interlocked.Add(ref _targetBytes, count);
            }
            else
            {
                lock (_body)
                    _body.Write(chunk, 0, count);
            }

            OnReceived?.Invoke(DownloadedBytes);
        }
    }

    private void Finish(WebResult result, string? error)
    {
        // The result goes last: whoever sees it on another thread sees the rest too.
        Error = error;
        _result = result;
    }
}
