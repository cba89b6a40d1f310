namespace Wayfarer.App;

/// <summary>
/// Writes the console to the data folder, where the last run's log is kept too, and its warnings and errors, or every
/// line if asked, to the terminal.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly TextWriter _file;
    private readonly Severity _leastShown;

    /// <exception cref="UsageException">The data folder cannot be written to.</exception>
    public LogSink(string dataFolder, bool showsEverything)
    {
        try
        {
            var path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "log.txt");
            if (File.Exists(path))
                File.Copy(path, Path.Combine(dataFolder, "log-previous.txt"), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            _file = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UsageException(
                $"The data folder {dataFolder} cannot be used ({error.Message.TrimEnd('.')}): " +
                "give --data a folder that you may write to.");
        }

        _leastShown = showsEverything ? Severity.Info : Severity.Warning;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
    }

    private void Write(Severity severity, string text)
    {
        var line = severity == Severity.Info ? text : $"{severity}: {text}";
        if (severity >= _leastShown)
            (severity == Severity.Error ? Console.Error : Console.Out).WriteLine(line);
        _file.WriteLine($"{Clock.Frame,7} {line}");
    }
}
