using System.Buffers.Binary;

namespace Wayfarer.Host.Web;

/// <summary>
/// Watches the bytes of a WebSocket connection as they arrive, and fails the connection once a message would grow
/// past its limit: as soon as the header of the frame that goes over has come, before any of that frame is read.
/// Everything passes through unchanged.
/// </summary>
internal sealed class MessageLimitStream(Stream inner, long longestMessage) : Stream
{
    private const int LongestHeader = 14;
    private const byte FinalFlag = 0x80;
    private const byte MaskFlag = 0x80;
    private const byte OpcodeBits = 0x0F;
    private const byte LengthBits = 0x7F;
    private const byte SixteenBitLength = 126;
    private const byte SixtyFourBitLength = 127;
    private const int MaskSize = 4;
    private const int FirstControlOpcode = 8;

    // "HTTP/1.1 101": where an answer's status is, and the status of the one that opens the connection.
    private const int StatusAt = 9;
    private const byte LineFeed = (byte)'\n';
    private const byte CarriageReturn = (byte)'\r';

    private static readonly byte[] SwitchingProtocols = "101"u8.ToArray();

    private readonly byte[] _header = new byte[LongestHeader];
    private readonly byte[] _status = new byte[StatusAt + SwitchingProtocols.Length];
    private bool _isOpen;
    private int _statusTaken;
    private int _lineLength;
    private int _headerLength;
    private ulong _payloadLeft;
    private long _messageLength;

    /// <summary>Why the stream ended the connection; null while it has not.</summary>
    public string? Failure { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(Span<byte> buffer)
    {
        var count = inner.Read(buffer);
        Watch(buffer[..count]);
        return count;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var count = await inner.ReadAsync(buffer, cancellationToken);
        Watch(buffer.Span[..count]);
        return count;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    private void Watch(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            if (!_isOpen)
                bytes = SkipHandshake(bytes);
            else if (_payloadLeft > 0)
                bytes = SkipPayload(bytes);
            else
                bytes = TakeHeader(bytes);
        }
    }

    /// <summary>
    /// Skips the server's answers up to the end of the one that opens the connection: its first empty line, whether
    /// its lines end in CR LF or in LF alone, as the runtime takes both. Informational answers may come before it, and
    /// their ends are no end of the handshake: frames read from there on would be out of step.
    /// </summary>
    private ReadOnlySpan<byte> SkipHandshake(ReadOnlySpan<byte> bytes)
    {
        var taken = 0;
        while (taken < bytes.Length && !_isOpen)
        {
            var next = bytes[taken++];
            if (_statusTaken < _status.Length)
                _status[_statusTaken++] = next;
            if (next != LineFeed)
            {
                _lineLength += next == CarriageReturn ? 0 : 1;
                continue;
            }

            if (_lineLength == 0)
            {
                _isOpen = _statusTaken == _status.Length && _status.AsSpan(StatusAt).SequenceEqual(SwitchingProtocols);
                _statusTaken = 0;
            }

            _lineLength = 0;
        }

        return bytes[taken..];
    }

    private ReadOnlySpan<byte> SkipPayload(ReadOnlySpan<byte> bytes)
    {
        var skipped = (int)Math.Min(_payloadLeft, (ulong)bytes.Length);
        _payloadLeft -= (ulong)skipped;
        return bytes[skipped..];
    }

    private ReadOnlySpan<byte> TakeHeader(ReadOnlySpan<byte> bytes)
    {
        var taken = 0;
        while (taken < bytes.Length && (_headerLength < 2 || _headerLength < HeaderLength()))
            _header[_headerLength++] = bytes[taken++];
        if (_headerLength >= 2 && _headerLength == HeaderLength())
            EndHeader();
        return bytes[taken..];
    }

    private int HeaderLength()
    {
        var extended = (_header[1] & LengthBits) switch
        {
            SixteenBitLength => sizeof(ushort),
            SixtyFourBitLength => sizeof(ulong),
            _ => 0,
        };
        return 2 + extended + ((_header[1] & MaskFlag) != 0 ? MaskSize : 0);
    }

    private void EndHeader()
    {
        var length = (_header[1] & LengthBits) switch
        {
            SixteenBitLength => BinaryPrimitives.ReadUInt16BigEndian(_header.AsSpan(2)),
            SixtyFourBitLength => BinaryPrimitives.ReadUInt64BigEndian(_header.AsSpan(2)),
            var small => (ulong)small,
        };
        _headerLength = 0;
        _payloadLeft = length;

        // Control frames are short by rule, come between the pieces of a message, and belong to none.
        if ((_header[0] & OpcodeBits) >= FirstControlOpcode)
            return;

        if (length > (ulong)(longestMessage - _messageLength))
        {
            Failure = $"The server sent a message of more than {longestMessage} bytes, the most that this client takes.";
            throw new IOException(Failure);
        }

        _messageLength = (_header[0] & FinalFlag) != 0 ? 0 : _messageLength + (long)length;
    }
}
