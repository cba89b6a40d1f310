using System.Text;
using Wayfarer.Host.Storage;

namespace Wayfarer.App;

/// <summary>
/// The log file of this run, beside the last run's. A file that cannot be written turns itself off: the game goes on,
/// and nothing is thrown at whoever logged.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";
    public const string PreviousName = "log-previous.txt";

    private readonly string _path;
    private FileStream? _file;
    private string? _failure;

    public LogFile(string dataFolder)
    {
        _path = Path.Combine(dataFolder, Name);
        try
        {
            // A rename needs no room on the disk, so the last run's log survives a full one whole. Where even that
            // fails, the old file is left as it is rather than opened over. A run that could write no line leaves an
            // empty log, which must not take the place of the last one that has lines.
            Directory.CreateDirectory(dataFolder);
            if (new FileInfo(_path) is { Exists: true, Length: > 0 } && !TryMoveAside(dataFolder))
                return;
            _file = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TurnOff(error);
        }
    }

    /// <summary>Why the file is off, the first time that it is asked after the file went off; null otherwise.</summary>
    public string? TakeFailure()
    {
        var failure = _failure;
        _failure = null;
        return failure;
    }

    public void WriteLine(string line)
    {
        if (_file is null)
            return;

        try
        {
            _file.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TurnOff(error);
        }
    }

    public void Dispose() => _file?.Dispose();

    // Where it is the last run's log that cannot be moved aside, that is what the player must mend.
    private bool TryMoveAside(string dataFolder)
    {
        var previous = Path.Combine(dataFolder, PreviousName);
        try
        {
            File.Move(_path, previous, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TurnOff(error, $", as the last run's cannot be moved to {previous}");
            return false;
        }
    }

    private void TurnOff(Exception error, string cause = "")
    {
        _file?.Dispose();
        _file = null;
        _failure = $"The log cannot be written to {_path}{cause} ({DiskErrors.ReasonOf(error)}): it goes on in the "
            + "terminal only.";
    }
}
