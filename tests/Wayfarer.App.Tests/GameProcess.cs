/*
 * Starts the game through dotnet and gathers its standard output and error in one buffer, which
 * tests can read while it runs. Callers wait for a condition or for the end, then judge the exit
 * code and the text. Failed waits quote the tail of the output. Disposing kills a game that still
 * runs, so a failed test leaves none behind.
 */
using System.Diagnostics;
using System.Text;

namespace Wayfarer.App.Tests;

/// <summary>The real program in a process of its own, with everything that it prints.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>
    /// Applies to each wait on its own, not to the life of the process.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly Process _process;
    private readonly StringBuilder _output = new();

    public GameProcess(IEnumerable<string> arguments, Action<ProcessStartInfo>? adjust = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameRun).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // Runs after the defaults are set and before the start, so a caller can add to or override
        // them.
        adjust?.Invoke(start);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Keep;
        _process.ErrorDataReceived += Keep;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            // The two streams are read on background threads that may append at this moment.
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>Runs to the end, asserts success and answers the output.</summary>
    public static string Succeed(params string[] arguments)
    {
        using var game = new GameProcess(arguments);
        game.AssertSucceeds();
        return game.Output;
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"The game did not end:\n{Tail()}");
        // The wait with a time limit can return before the last lines are handed over; this one
        // also waits for both streams to end.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void AssertSucceeds() => Assert.True(WaitForExit() == 0, $"Exit code {_process.ExitCode}:\n{Tail()}");

    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            // A game that has exited fails the wait at once instead of using up the four minutes.
            Assert.True(waited.Elapsed < Patience && !_process.HasExited, $"Waited in vain for {what}:\n{Tail()}");
            Thread.Sleep(20);
        }
    }

    public void Kill()
    {
        // Killing a process that has already ended does nothing, so Dispose may follow a normal
        // exit or an earlier Kill.
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    /// <summary>The last lines that the game printed.</summary>
    public string Tail() => string.Join('\n', Output.Split('\n').TakeLast(60));

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        // A null line marks the end of a stream and adds nothing.
        lock (_output)
            _output.Append(line.Data is null ? "" : $"{line.Data}\n");
    }
}
