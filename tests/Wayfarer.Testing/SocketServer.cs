using System.Diagnostics;

namespace Wayfarer.Testing;

/// <summary>A WebSocket server that shares no code with the client, in a process of its own.</summary>
public sealed class SocketServer : IDisposable
{
    private readonly Process _process = Process.Start(
        new ProcessStartInfo("/usr/bin/python3", [Repository.PathOf("tests/Wayfarer.Testing/socket_server.py")])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

    public SocketServer() => Url = "ws://127.0.0.1:" + (_process.StandardOutput.ReadLine()
        ?? throw new InvalidOperationException("The test server did not start: install python3-websockets."));

    /// <summary>It echoes; socket_server.py lists the paths on which it does something else.</summary>
    public string Url { get; }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
