using Wayfarer.Host.Storage;
using Wayfarer.Host.Web;

namespace Wayfarer.App;

/// <summary>
/// Writes the console to the data folder, where the last run's log is kept too, and its warnings and errors, or every
/// line if asked, to the terminal. A line that repeats is written once, then counted, and what the log writes in a
/// minute is capped.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly Lock _lock = new();
    private readonly LogFile _file;
    private readonly RepeatedLines _repeats;
    private readonly WritingLimit _limit;
    private readonly Severity _leastShown;
    private readonly HashSet<TextWriter> _silentTerminals = [];

    public LogSink(string dataFolder, bool showsEverything)
    {
        _leastShown = showsEverything ? Severity.Info : Severity.Warning;
        _file = new LogFile(Path.GetFullPath(dataFolder));
        _limit = new WritingLimit(Write);
        _repeats = new RepeatedLines(_limit.Take);
        Log.Written += Take;
        TellIfFileFailed();
    }

    public void Dispose()
    {
        Log.Written -= Take;
        lock (_lock)
        {
            _repeats.Flush();
            _limit.Flush();
            _file.Dispose();
        }
    }

    private void Take(Severity severity, string text)
    {
        lock (_lock)
            _repeats.Take(severity, text);
    }

    private void Write(Severity severity, string text)
    {
        // Whoever logs an address, a script too, its user name, password and tokens stay out of the log.
        text = ShownAddress.InText(text);
        var line = severity == Severity.Info ? text : $"{severity}: {text}";
        if (severity >= _leastShown)
            WriteToTerminal(severity, line);
        _file.WriteLine($"{Clock.Frame,7} {line}");
        TellIfFileFailed();
    }

    private void WriteToTerminal(Severity severity, string line)
    {
        var (terminal, name) = severity == Severity.Error ? (Console.Error, "error") : (Console.Out, "output");
        if (_silentTerminals.Contains(terminal))
            return;

        // Output sent to a file on a full disk fails as the log file can, and must no more stop the game.
        try
        {
            terminal.WriteLine(line);
        }
        catch (IOException error)
        {
            _silentTerminals.Add(terminal);
            _file.WriteLine($"{Clock.Frame,7} {Severity.Warning}: The standard {name} cannot be written "
                + $"({DiskErrors.ReasonOf(error)}): what would go there goes on in the log file only.");
        }
    }

    private void TellIfFileFailed()
    {
        if (_file.TakeFailure() is { } failure)
            WriteToTerminal(Severity.Warning, $"{Severity.Warning}: {failure}");
    }
}
