namespace Wayfarer.App;

/// <summary>Writes the console to the terminal and to the data folder, where the last run's log is kept too.</summary>
internal sealed class LogSink : IDisposable
{
    private readonly Lock _lock = new();
    private readonly LogFile _file;
    private readonly RepeatedLines _repeats;

    public LogSink(string dataFolder)
    {
        _file = new LogFile(Path.GetFullPath(dataFolder));
        _repeats = new RepeatedLines(Write);
        Log.Written += Take;
        TellIfFileFailed();
    }

    public void Dispose()
    {
        Log.Written -= Take;
        lock (_lock)
        {
            _repeats.Flush();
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
        var line = WriteToTerminal(severity, text);
        _file.WriteLine($"{Clock.Frame,7} {line}");
        TellIfFileFailed();
    }

    private static string WriteToTerminal(Severity severity, string text)
    {
        var line = severity == Severity.Info ? text : $"{severity}: {text}";
        (severity == Severity.Error ? Console.Error : Console.Out).WriteLine(line);
        return line;
    }

    private void TellIfFileFailed()
    {
        if (_file.TakeFailure() is { } failure)
            WriteToTerminal(Severity.Warning, failure);
    }
}
