using System.Numerics;
using Glowdeck.Engine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Glowdeck.Desktop;

/// <summary>
/// The native window with its OpenGL 3.3 context. It turns window events into state (closing,
/// minimised, drawable size) and mouse or touch input into pointer events in game pixels.
/// </summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private static int s_openWindows;

    private SDL_Window* _window;
    private SDL_GLContextState* _context;
    private bool _pressed;
    private bool _textInput;
    private bool _disposed;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, GL gl, int swapInterval)
    {
        _window = window;
        _context = context;
        Gl = gl;
        SwapInterval = swapInterval;
    }

    public GL Gl { get; }

    /// <summary>Display refreshes each picture waits for: 0 for none, 1 for vertical sync.</summary>
    public int SwapInterval { get; private set; }

    public bool CloseRequested { get; private set; }
    public bool Minimised { get; private set; }
    public bool Focused { get; private set; } = true;

    /// <summary>Where keyboard and text input go; none is taken while unset.</summary>
    public KeyInput? Keys { get; set; }

    /// <summary>Opens the window; throws <see cref="DesktopUnavailableException"/> when it cannot.</summary>
    public static GameWindow Open(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (s_openWindows == 0 && !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DesktopUnavailableException($"No display is available ({Describe(SDL_GetError())}).");
        s_openWindows++;
        try
        {
            return Create(options);
        }
        catch
        {
            ReleaseVideo();
            throw;
        }
    }

    private static GameWindow Create(WindowOptions options)
    {
        var (w, h) = options.Size ?? FitToDisplay();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;

        SetContextAttributes();
        SDL_Window* window = SDL_CreateWindow(options.Title, w, h, flags);
        if (window == null)
            throw new DesktopUnavailableException($"Could not open a window ({Describe(SDL_GetError())}).");
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string reason = Describe(SDL_GetError());
            SDL_DestroyWindow(window);
            throw new DesktopUnavailableException($"OpenGL 3.3 is not available on this display ({reason}).");
        }

        SDL_GL_MakeCurrent(window, context);
        bool synced = SDL_GL_SetSwapInterval(options.VSync ? 1 : 0) && options.VSync;
        var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        var result = new GameWindow(window, context, gl, synced ? 1 : 0);
        result.RequireVersion();
        SDL_SetWindowMinimumSize(window, 180, 320);
        return result;
    }

    /// <summary>
    /// One sample a pixel and shallow depth: the renderer draws the scene off screen with depth of
    /// its own and smooths edges itself, so the window holds the finished picture and, in depth,
    /// only the marks of where its edges are.
    /// </summary>
    private static void SetContextAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK,
            (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 16);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, 0);
    }

    private void RequireVersion()
    {
        int major = Gl.GetInteger(GLEnum.MajorVersion),
            minor = Gl.GetInteger(GLEnum.MinorVersion);
        if (major * 10 + minor >= 33)
            return;
        string version = Gl.GetStringS(StringName.Version) ?? "unknown";
        Dispose();
        throw new DesktopUnavailableException(
            $"OpenGL 3.3 is not available (this display offers {version})."
        );
    }

    /// <summary>Portrait 9:16, as large as fits in the display's usable area with a margin.</summary>
    private static (int Width, int Height) FitToDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h <= 0)
            return (540, 960);
        int h = (int)(usable.h * 0.92f);
        int w = h * 9 / 16;
        if (w > usable.w * 0.92f)
        {
            w = (int)(usable.w * 0.92f);
            h = w * 16 / 9;
        }
        return (Math.Max(w, 180), Math.Max(h, 320));
    }

    private static string Describe(string? error) =>
        string.IsNullOrWhiteSpace(error) ? "no reason given" : error.Trim().ReplaceLineEndings(" ");

    /// <summary>The drawable in pixels, which is larger than the window's points on dense displays.</summary>
    public (int Width, int Height) DrawableSize
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (Math.Max(w, 1), Math.Max(h, 1));
        }
    }

    public (int Width, int Height) Size
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSize(_window, &w, &h);
            return (Math.Max(w, 1), Math.Max(h, 1));
        }
    }

    public string Title => SDL_GetWindowTitle(_window) ?? "";

    /// <summary>How much larger than usual the display draws things (2 on a typical dense display).</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(_window) is > 0 and var s ? s : 1;

    public void Show() => SDL_ShowWindow(_window);

    public void MakeCurrent() => SDL_GL_MakeCurrent(_window, _context);

    public void Swap() => SDL_GL_SwapWindow(_window);

    /// <summary>
    /// Asks for that many refreshes per picture; a display that cannot wait for several waits for
    /// one. False when the display refused, and the interval is left as it was.
    /// </summary>
    public bool SetSwapInterval(int interval)
    {
        interval = Math.Max(0, interval);
        MakeCurrent();
        if (!SDL_GL_SetSwapInterval(interval))
        {
            if (interval <= 1 || !SDL_GL_SetSwapInterval(1))
                return false;
            interval = 1;
        }
        SwapInterval = interval;
        return true;
    }

    /// <summary>Handles every waiting event; pointer input goes to <paramref name="pointer"/>.</summary>
    public void PumpEvents(PointerInput pointer, int gameWidth, int gameHeight)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(in e, pointer, gameWidth, gameHeight);
    }

    private void Handle(in SDL_Event e, PointerInput pointer, int gameWidth, int gameHeight)
    {
        if (HandleFinger(in e, gameWidth, gameHeight))
            return;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                Minimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Minimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Focused = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Focused = false;
                CancelFingers();
                if (_pressed)
                    pointer.FocusLost();
                _pressed = false;
                Keys?.FocusLost();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (Keys is not null)
                    SdlKeys.Deliver(in e, Keys);
                break;
            // Touch arrives as mouse events too (the window system's default), so one path serves both.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
            {
                var p = ToGame(e.button.x, e.button.y, gameWidth, gameHeight, out var box);
                // A press on the bars is no press on the game.
                if (!box.Contains(p))
                    break;
                _pressed = true;
                pointer.QueueDown(p);
                break;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
            {
                if (!_pressed)
                    break;
                _pressed = false;
                var p = ToGame(e.button.x, e.button.y, gameWidth, gameHeight, out var box);
                pointer.QueueUp(box.Clamp(p));
                break;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                HandleWheel(in e.wheel, gameWidth, gameHeight);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
            {
                var p = ToGame(e.motion.x, e.motion.y, gameWidth, gameHeight, out var box);
                if (_pressed)
                    pointer.QueueMove(box.Clamp(p));
                else if (box.Contains(p))
                    pointer.QueueMove(p);
                break;
            }
        }
    }

    private Vector2 ToGame(float x, float y, int gameWidth, int gameHeight, out Letterbox box)
    {
        var (pw, ph) = DrawableSize;
        var (ww, wh) = Size;
        box = new Letterbox(gameWidth, gameHeight, pw, ph);
        return box.ToGame(new Vector2(x * pw / ww, y * ph / wh));
    }

    /// <summary>
    /// Whether the window system sends typed text as well as keys. Only while a text field
    /// types, since some systems show an on-screen keyboard or an input method for it.
    /// </summary>
    public bool TextInput
    {
        get => _textInput;
        set
        {
            if (value == _textInput)
                return;
            _textInput = value ? SDL_StartTextInput(_window) : !SDL_StopTextInput(_window);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_context != null)
            SDL_GL_DestroyContext(_context);
        if (_window != null)
            SDL_DestroyWindow(_window);
        _context = null;
        _window = null;
        ReleaseVideo();
    }

    private static void ReleaseVideo()
    {
        if (--s_openWindows == 0)
            SDL_Quit();
    }
}
