using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wayfarer.App.Tests;

/// <summary>An X server of a test's own, on which it plays the user and the window manager.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";

    private const int Width = 800, Height = 1400;

    private readonly Tool _server =
        new("Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-noreset");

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

    /// <summary>
    /// Maps a window over the whole display and takes it away again, as another program's would. The window below is
    /// told where the pointer is each time, though nobody moved it.
    /// </summary>
    public void CoverForAMoment()
    {
        var display = XOpenDisplay(Name);
        var cover = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, Width, Height, 0, 0, 0);
        _ = XMapRaised(display, cover);
        _ = XSync(display, 0);
        _ = XDestroyWindow(display, cover);
        _ = XSync(display, 0);
        _ = XCloseDisplay(display);
    }

    /// <summary>Gives the input focus to a window, or to none, as a window manager does when one is clicked.</summary>
    public void Focus(string? window)
    {
        const int revertToParent = 2, currentTime = 0;
        var display = XOpenDisplay(Name);
        _ = XSetInputFocus(display, window is null ? 0 : nint.Parse(window), revertToParent, currentTime);
        _ = XSync(display, 0);
        _ = XCloseDisplay(display);
    }

    /// <summary>Marks a window hidden and takes it off the screen, or the reverse, as a window manager does.</summary>
    public void Minimise(string window, bool minimised)
    {
        const int atomType = 4, wordBits = 32, replace = 0;
        var display = XOpenDisplay(Name);
        var id = nint.Parse(window);
        var state = XInternAtom(display, "_NET_WM_STATE", 0);
        if (minimised)
        {
            nint[] hidden = [XInternAtom(display, "_NET_WM_STATE_HIDDEN", 0)];
            _ = XChangeProperty(display, id, state, atomType, wordBits, replace, hidden, hidden.Length);
            _ = XUnmapWindow(display, id);
        }
        else
        {
            _ = XMapWindow(display, id);
            _ = XDeleteProperty(display, id, state);
        }

        _ = XSync(display, 0);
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
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern nint XCreateSimpleWindow(
        nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border,
        nuint background);

    [DllImport(X11)]
    private static extern int XMapRaised(nint display, nint window);

    [DllImport(X11)]
    private static extern int XDestroyWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);

    [DllImport(X11)]
    private static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [DllImport(X11)]
    private static extern int XChangeProperty(
        nint display, nint window, nint property, nint type, int format, int mode, nint[] data, int count);

    [DllImport(X11)]
    private static extern int XDeleteProperty(nint display, nint window, nint property);

    [DllImport(X11)]
    private static extern int XMapWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XUnmapWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
