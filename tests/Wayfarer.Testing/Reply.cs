using System.Net.Http.Headers;
using System.Text;

namespace Wayfarer.Testing;

/// <summary>What a <see cref="LoopbackServer"/> answers.</summary>
public sealed record Reply(byte[] Body, int Status = 200)
{
    public Reply(string text, int status = 200) : this(Encoding.UTF8.GetBytes(text), status)
    {
    }

    public static Reply NotFound => new("No such file.", 404);

    /// <summary>Headers besides the length and the closing of the connection.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>Sends the client elsewhere.</summary>
    public static Reply RedirectTo(string address) =>
        new("Moved.", 302) { Headers = new Dictionary<string, string> { ["Location"] = address } };

    /// <summary>Promises the whole body, but closes the connection after this many bytes.</summary>
    public int? CutAfter { get; init; }

    /// <summary>Promises the whole body, but falls silent after this many bytes.</summary>
    public int? StallAfter { get; init; }

    /// <summary>Leaves the length out, so that only the end of the connection ends the body.</summary>
    public bool SaysNoLength { get; init; }

    /// <summary>Answers as a static web server of that folder would.</summary>
    public static Reply FromFolder(string folder, ServedRequest request) =>
        folder + request.Path.Split('?')[0] is var path && File.Exists(path)
            ? Ranged(File.ReadAllBytes(path), request)
            : NotFound;

    /// <summary>The bytes, or the part of them that the request's range asks for.</summary>
    public static Reply Ranged(byte[] bytes, ServedRequest request)
    {
        if (!request.Headers.TryGetValue("Range", out var header))
            return new Reply(bytes);

        var range = RangeHeaderValue.Parse(header).Ranges.Single();
        var (first, end) = ((int)(range.From ?? 0), (int)Math.Min(range.To + 1 ?? bytes.Length, bytes.Length));
        return first < end ? new Reply(bytes[first..end], 206) : new Reply("", 416);
    }
}
