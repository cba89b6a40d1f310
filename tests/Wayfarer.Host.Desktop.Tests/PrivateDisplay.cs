using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wayfarer.Host.Desktop.Tests;

/// <summary>An X server of its own, so that no other window takes a test's pointer or keyboard.</summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -nolisten tcp -screen 0 1280x1024x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    public PrivateDisplay() => Select($":{_server.StandardOutput.ReadLine()}");

    /// <summary>
    /// Sets the display for child processes and for native code, which reads an environment of its own.
    /// </summary>
    public static void Select(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Assert.Equal(0, SetNativeVariable("DISPLAY", display, overwrite: 1));
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket and lock.
        const int Terminate = 15;
        Assert.Equal(0, SendSignal(_server.Id, Terminate));
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
