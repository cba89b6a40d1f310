using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Wayfarer.App;

/// <summary>
/// Caps what the log writes in a minute, whatever its lines are, so that text which changes in ways that the repeat
/// count cannot fold still cannot fill the disk. What is held back is counted, and the count written once the minute
/// is over, or at quit.
/// </summary>
internal sealed class WritingLimit
{
    public const int BytesAMinute = 256 * 1024;

    /// <summary>What the log adds to each text: the frame number, the severity and the end of the line.</summary>
    private const int LineOverhead = 18;

    private static readonly TimeSpan Stretch = TimeSpan.FromMinutes(1);

    private readonly Action<Severity, string> _write;
    private long _stretchStart = Stopwatch.GetTimestamp();
    private long _written;
    private long _heldBack;
    private long _firstHeldBack;
    private long _lastHeldBack;

    /// <param name="write">Where the lines within the limit, and the count of the others, go.</param>
    public WritingLimit(Action<Severity, string> write) => _write = write;

    public void Take(Severity severity, string text)
    {
        var now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(_stretchStart, now) >= Stretch)
        {
            Flush();
            (_stretchStart, _written) = (now, 0);
        }

        var left = BytesAMinute - _written;
        if (left <= 0)
        {
            if (_heldBack++ == 0)
                _firstHeldBack = now;
            _lastHeldBack = now;
            return;
        }

        var bytes = Encoding.UTF8.GetByteCount(text) + LineOverhead;
        if (bytes > left)
            (text, bytes) = (CutTo(text, left), (int)left);
        _written += bytes;
        _write(severity, text);
    }

    /// <summary>Writes the count of the lines held back, if there were any.</summary>
    public void Flush()
    {
        if (_heldBack == 0)
            return;
        var seconds = Stopwatch.GetElapsedTime(_firstHeldBack, _lastHeldBack).TotalSeconds;
        _write(Severity.Warning, string.Create(CultureInfo.InvariantCulture,
            $"... and {_heldBack:N0} more lines in {seconds:0} s, not written: the log writes at most "
            + $"{BytesAMinute / 1024} KB a minute"));
        _heldBack = 0;
    }

    /// <summary>The start of a line that would take the log over its limit, cut so that it stays within.</summary>
    private static string CutTo(string text, long bytes)
    {
        // A character takes at most three bytes, or four for the two halves of a pair.
        var length = (int)Math.Min(text.Length, bytes / 3);
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
            length--;
        return text[..length];
    }
}
