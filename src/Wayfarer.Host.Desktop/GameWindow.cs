using SDL;
using Silk.NET.OpenGL;
using Wayfarer.Host.Device;
using Wayfarer.Host.Drawing;
using static SDL.SDL3;
using Texture = Wayfarer.Host.Drawing.Texture;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// The native window of the running engine, which closes it when it is disposed. A frame is
/// <see cref="PumpEvents"/>, the engine's step, then <see cref="Present"/>.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int MostShrinking = 5;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GlDevice _device;
    private readonly EventPump _events;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, bool takesInput)
    {
        _window = window;
        _context = context;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _device = new GlDevice(Gl);
        _events = new EventPump(window, takesInput);
        Stage.Device = _device;
        DeviceFacts.Current.GraphicsDeviceName = Gl.GetStringS(StringName.Renderer);
        Clipboard.Current.Copied += text => SDL_SetClipboardText(text);
        FitPicture();
    }

    /// <summary>The window's OpenGL context. The host expects to find it as it left it.</summary>
    public GL Gl { get; }

    /// <param name="title">The caption.</param>
    /// <param name="size">The size of the window; unless given, the design size fitted to the display.</param>
    /// <param name="waitsForDisplay">Whether presenting waits for the display's refresh.</param>
    /// <param name="takesInput">
    /// Whether the user's pointer and keys reach the engine, and it hears of the window gaining or losing the focus and
    /// of it being minimised.
    /// </param>
    /// <exception cref="SystemRequirementException">There is no display, or no usable OpenGL.</exception>
    public static GameWindow Open(
        string title, Vector2Int? size = null, bool waitsForDisplay = true, bool takesInput = true)
    {
        NativeHeap.ReturnLargeBlocks();
        StartVideo();
        var (width, height) = size is { } given ? (given.x, given.y) : FittedToDisplay();
        RequestOpenGl();
        var window = SDL_CreateWindow(title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is null)
        {
            var reason = SDL_GetError();
            Close(window);
            throw new SystemRequirementException(
                $"The window cannot be opened ({reason}): run the game in a desktop session, or with --headless.");
        }

        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            var reason = SDL_GetError();
            Close(window);
            throw new SystemRequirementException(
                $"OpenGL 3.3 is not available ({reason}): {SystemAdvice.ForOpenGl(SystemAdvice.Current)}, " +
                "or run with --headless.");
        }

        WindowDestruction.Watch(window);
        SDL_SetWindowMinimumSize(window, Screen.Width / MostShrinking, Screen.Height / MostShrinking);
        SDL_SyncWindow(window);
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        return Engine.Current.Provide(new GameWindow(window, context, takesInput));
    }

    /// <summary>Hands what the user has done to the engine, and readies the picture for the coming frame.</summary>
    public void PumpEvents()
    {
        if (_events.Pump() == PictureState.MayBeLost)
            _device.DrawNextFrame();
        FitPicture();
    }

    /// <summary>Shows the frame's picture, unless the window already shows the same.</summary>
    /// <returns>Whether the picture was shown, rather than found to be the one on show.</returns>
    public bool Present()
    {
        _device.ReleaseUnused();
        if (!_device.EndFrame())
            return false;
        SDL_GL_SwapWindow(_window);
        return true;
    }

    /// <summary>Draws the scene as it is now and gives the picture, without the bars around it.</summary>
    public Texture Capture()
    {
        Stage.Render();
        return _device.ReadScreen();
    }

    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().EncodePng());
    }

    // Everything on the device goes with its context.
    void IDisposable.Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        Close(_window);
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left alone, the library would fall back on a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new SystemRequirementException(
                $"There is no display to open a window on ({SDL_GetError()}): " +
                "start the game from a desktop session or run with --headless.");
        }
    }

    private static void RequestOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private static (int Width, int Height) FittedToDisplay()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            var fit = Math.Min((float)usable.w / Screen.Width, (float)usable.h / Screen.Height);
            scale = Math.Min(scale, fit * ShareOfDisplay);
        }

        return (Maths.RoundToInt(Screen.Width * scale), Maths.RoundToInt(Screen.Height * scale));
    }

    private static void Close(SDL_Window* window)
    {
        // Destroying a window that is gone already fails in the server, which the watch answers.
        if (window is not null)
            SDL_DestroyWindow(window);
        WindowDestruction.Stop();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void FitPicture()
    {
        var letterbox = Letterbox.Of(_window);
        Screen.PixelSize = new Vector2Int(letterbox.Picture.Width, letterbox.Picture.Height);
        _device.BeginFrame(letterbox);
    }
}
