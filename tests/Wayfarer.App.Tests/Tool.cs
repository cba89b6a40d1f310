using System.Diagnostics;

namespace Wayfarer.App.Tests;

/// <summary>Another program that a test needs running, and that says on its first line where it is listening.</summary>
internal sealed class Tool : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;

    public Tool(string program, params string[] arguments)
    {
        _process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _errors = _process.StandardError.ReadToEndAsync();
        FirstLine = _process.StandardOutput.ReadLine() ?? throw new IOException($"{program} failed: {_errors.Result}");
    }

    public string FirstLine { get; }

    /// <summary>Ends it and answers what it wrote to its error stream.</summary>
    public string Stop()
    {
        _process.Kill();
        return _errors.Result;
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
    }
}
