namespace Wayfarer.App;

/// <summary>Writes the console to the terminal and to the data folder, where the last run's log is kept too.</summary>
internal sealed class LogSink : IDisposable
{
    private readonly TextWriter _file;

    public LogSink(string dataFolder)
    {
        var path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "log.txt");
        if (File.Exists(path))
            File.Copy(path, Path.Combine(dataFolder, "log-previous.txt"), overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        _file = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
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
        (severity == Severity.Error ? Console.Error : Console.Out).WriteLine(line);
        _file.WriteLine($"{Clock.Frame,7} {line}");
    }
}
