using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// Another program may destroy the game's window outright instead of asking it to close. The X server then answers
/// the next request about the window with an error, whose handler in the window library ends the process at once,
/// without a word or a save. A handler set after the library's takes errors about the window for a request to close
/// instead, and passes every other on to the library's.
/// </summary>
internal static unsafe class WindowDestruction
{
    private const string X11 = "libX11.so.6";

    private static nint _display;
    private static nuint _window;
    private static bool _isGone;
    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _libraryHandler;

    /// <summary>Watches a window that the library has just made, if it is shown by an X server.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (_window != 0 || SDL_GetCurrentVideoDriver() != "x11")
            return;

        var properties = SDL_GetWindowProperties(window);
        _display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        _window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        _isGone = false;
        if (_window != 0 && _display != 0)
            _libraryHandler = XSetErrorHandler(&OnError);
        else
            _window = 0;
    }

    /// <summary>
    /// Gives the errors back to the library once the window has been destroyed, before the library closes its
    /// connection to the server. The server answers at its own pace, so the errors about the window that it still
    /// owes are waited for first.
    /// </summary>
    public static void Stop()
    {
        if (_window == 0)
            return;
        _ = XSync(_display, 0);
        XSetErrorHandler(_libraryHandler);
        _window = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        // Once the window has gone, whatever still refers to it fails too, until the frame ends and the game with it.
        if (_isGone)
            return 0;
        if (error->ResourceId != _window)
            return _libraryHandler is null ? 0 : _libraryHandler(display, error);

        _isGone = true;
        Log.Warning("Another program has destroyed the game's window instead of asking it to close, so the game ends "
            + "as it does when the window is closed.");
        Engine.Current.Quit();
        return 0;
    }

    [DllImport(X11)]
    private static extern delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discardEvents);

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
