using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wayfarer.App.Tests;

/// <summary>An X server of a test's own, on which it plays the user and the window manager.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly Tool _server = new("Xvfb", "-displayfd", "1", "-screen", "0", "800x1400x24", "-noreset");

    private string Name => $":{_server.FirstLine}";

    public void Use(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    public string FindGameWindow() => XDoTool("search", "--sync", "--onlyvisible", "--name", "Wayfarer").Split('\n')[0];

    public string XDoTool(params string[] commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true };
        Use(start);
        using var process = Process.Start(start)!;
        return process.StandardOutput.ReadToEnd();
    }

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void Close(string window)
    {
        const int clientMessage = 33, wordBits = 32;
        var display = XOpenDisplay(Name);
        var id = nint.Parse(window);
        var message = new nint[24];
        (message[0], message[4], message[6]) = (clientMessage, id, wordBits);
        (message[5], message[7]) =
            (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, id, 0, 0, message));
        _ = XCloseDisplay(display);
    }

    public void Dispose() => _server.Dispose();

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
