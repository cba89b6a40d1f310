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

    private static void WriteToTerminal(Severity severity, string line) =>
        (severity == Severity.Error ? Console.Error : Console.Out).WriteLine(line);

    private void TellIfFileFailed()
    {
        if (_file.TakeFailure() is { } failure)
            WriteToTerminal(Severity.Warning, $"{Severity.Warning}: {failure}");
    }
}
