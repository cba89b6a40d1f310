using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Wayfarer.App;

/// <summary>
/// Lets a line through once while it, or one of its shape, comes again and again in quick succession, and then says
/// how often it came, so that nothing outside the game can fill the disk through the log. Two lines have one shape when
/// they are equal once their numbers are set aside, as an error that names its frame is: the first few of one shape
/// still pass, since their numbers may be what the reader wants (a player's level, a score), and the rest are counted.
/// A few shapes are watched at once, because two scripts failing in every frame take turns.
/// </summary>
internal sealed class RepeatedLines
{
    /// <summary>A line that comes again within this time counts as a repeat.</summary>
    private static readonly TimeSpan QuickSuccession = TimeSpan.FromSeconds(2);

    /// <summary>A run of repeats that never ends is summed up this often.</summary>
    private static readonly TimeSpan LongestSummary = TimeSpan.FromMinutes(1);

    private const int Watched = 16;

    /// <summary>How many different lines of one shape pass in a run, before the rest are only counted.</summary>
    private const int VariantsWritten = 8;

    /// <summary>How much of a line a count quotes when other lines came between them.</summary>
    private const int QuotedLength = 60;

    private const char NumberMark = '#';

    private readonly Dictionary<(Severity, string), Run> _runs = [];
    private readonly List<(Severity, string)> _ended = [];
    private readonly Action<Severity, string> _write;
    private string? _lastWritten;

    /// <param name="write">Where the lines that pass, and the counts, go.</param>
    public RepeatedLines(Action<Severity, string> write) => _write = write;

    public void Take(Severity severity, string text)
    {
        var now = Stopwatch.GetTimestamp();
        EndRunsQuietSince(now);
        var shape = ShapeOf(text);
        if (_runs.TryGetValue((severity, shape), out var run))
        {
            run.Last = now;
            if (text != run.Text && run.Variants < VariantsWritten)
            {
                Write(severity, text);
                (run.Text, run.Variants) = (text, run.Variants + 1);
                return;
            }

            run.Repeats++;
            if (Stopwatch.GetElapsedTime(run.First, now) >= LongestSummary)
                Summarise((severity, shape), run, restart: true);
            return;
        }

        Write(severity, text);
        if (_runs.Count == Watched)
            End(_runs.MinBy(each => each.Value.Last).Key);
        _runs[(severity, shape)] = new Run { First = now, Last = now, Text = text, Variants = 1 };
    }

    /// <summary>Writes the counts of the runs still going.</summary>
    public void Flush()
    {
        foreach (var line in _runs.Keys.ToList())
            End(line);
    }

    /// <summary>The line with each number, whole, decimal or hexadecimal, set aside as one mark.</summary>
    private static string ShapeOf(string text)
    {
        var firstDigit = text.AsSpan().IndexOfAnyInRange('0', '9');
        if (firstDigit < 0)
            return text;

        var shape = new StringBuilder(text.Length).Append(text, 0, firstDigit);
        for (var at = firstDigit; at < text.Length; at++)
        {
            if (!char.IsAsciiDigit(text[at]))
            {
                shape.Append(text[at]);
                continue;
            }

            shape.Append(NumberMark);
            while (at + 1 < text.Length && (char.IsAsciiHexDigit(text[at + 1]) || text[at + 1] is 'x' or '.' or ','))
                at++;
        }

        return shape.ToString();
    }

    private void Write(Severity severity, string text)
    {
        _write(severity, text);
        _lastWritten = text;
    }

    private void EndRunsQuietSince(long now)
    {
        foreach (var (line, run) in _runs)
        {
            if (Stopwatch.GetElapsedTime(run.Last, now) > QuickSuccession)
                _ended.Add(line);
        }

        foreach (var line in _ended)
            End(line);
        _ended.Clear();
    }

    private void End((Severity, string) line)
    {
        Summarise(line, _runs[line], restart: false);
        _runs.Remove(line);
    }

    private void Summarise((Severity Severity, string Text) line, Run run, bool restart)
    {
        if (run.Repeats > 0)
        {
            var seconds = Stopwatch.GetElapsedTime(run.First, run.Last).TotalSeconds;
            Write(line.Severity, string.Create(
                CultureInfo.InvariantCulture, $"... and {run.Repeats:N0} more like {Naming(run.Text)} in {seconds:0} s"));
        }

        if (restart)
            (run.First, run.Repeats) = (run.Last, 0);
    }

    // "It" while the line is the last one written; else its start, so that a count says which line it counts.
    private string Naming(string text)
    {
        if (text == _lastWritten)
            return "it";
        var firstLine = text.Split('\n')[0];
        return $"\"{(firstLine.Length <= QuotedLength ? firstLine : string.Concat(firstLine.AsSpan(0, QuotedLength), "…"))}\"";
    }

    private sealed class Run
    {
        public required string Text { get; set; }
        public int Variants { get; set; }

        public long First { get; set; }
        public long Last { get; set; }
        public long Repeats { get; set; }
    }
}
