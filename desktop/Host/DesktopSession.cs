using System.Diagnostics;
using Glowdeck.Desktop.Rendering;
using Glowdeck.Engine;

namespace Glowdeck.Desktop;

/// <summary>
/// One engine shown in one window: the frame loop, drawing through the engine's draw event,
/// input, and captures. Tests drive it frame by frame; the app runs its loop.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly Action _draw;
    private readonly QualityConfigurations _quality;
    private int _askedVSync;
    private bool _disposed;

    private DesktopSession(GameEngine engine, GameWindow window, GlRenderer renderer)
    {
        Engine = engine;
        Window = window;
        Renderer = renderer;
        _draw = Present;
        engine.Draw += _draw;
        // The game sizes touch targets by the display's density, counted from the usual 160 dpi.
        engine.Screen.Density = 160 * window.DisplayScale;
        // The game starts from what the window does and may change it later.
        _quality = QualityConfigurations.Of(engine);
        _quality.VSyncCount = _askedVSync = window.SwapInterval;
        engine.Service<IUrlOpener>(_ => new SdlUrlOpener());
        window.Keys = KeyInput.Of(engine);
        ScreenCapture.Of(engine).Source = (w, h) => Capture(w, h);
    }

    public GameEngine Engine { get; }
    public GameWindow Window { get; }
    public GlRenderer Renderer { get; }

    /// <summary>How long the last frame's drawing took, the swap included.</summary>
    public double LastDrawSeconds { get; private set; }

    /// <summary>Opens the window and renderer for an engine; throws <see cref="DesktopUnavailableException"/>.</summary>
    public static DesktopSession Open(GameEngine engine, WindowOptions? options = null)
    {
        var window = GameWindow.Open(options);
        try
        {
            window.Touches = TouchInput.Of(engine);
            var renderer = new GlRenderer(window.Gl, engine) { SmoothEdges = (options ?? new()).SmoothEdges };
            return new DesktopSession(engine, window, renderer);
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Whether the loop should end: the window closed or the game asked to quit.</summary>
    public bool ShouldStop => Window.CloseRequested || Engine.QuitRequested;

    /// <summary>Runs frames at the target rate until the window closes or the game quits.</summary>
    public void Run()
    {
        var pacer = new FramePacer(Engine.Time.FrameDuration);
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (true)
        {
            PumpEvents();
            if (ShouldStop)
                return;
            // The game may change its frame rate at any time; the new rate holds from the next frame.
            if (Math.Abs(pacer.FrameSeconds - Engine.Time.FrameDuration) > 1e-9)
                pacer = new FramePacer(Engine.Time.FrameDuration);
            double now = clock.Elapsed.TotalSeconds;
            int frames = pacer.Take(now - last);
            last = now;
            if (frames == 0)
            {
                // Sleeping between frames leaves the processor to others.
                Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0.0005, pacer.UntilNext - 0.0005)));
                continue;
            }
            // Minimised, the game waits as a phone's game does in the background: a round in play
            // would otherwise go on, and be lost, out of the player's sight.
            if (Window.Minimised)
            {
                Thread.Sleep(TimeSpan.FromSeconds(pacer.FrameSeconds));
                continue;
            }
            for (int i = 0; i < frames && !Engine.QuitRequested; i++)
                Engine.Step(i == frames - 1);
            FollowTextField();
        }
    }

    /// <summary>Takes every waiting window event; pointer input is queued for the next frame.</summary>
    public void PumpEvents()
    {
        Window.Wheel ??= WheelInput.Of(Engine);
        Window.PumpEvents(Engine.Pointer, Engine.Screen.Width, Engine.Screen.Height);
        // A minimised window is the desktop's way of sending the game to the background.
        Engine.SetPaused(Window.Minimised);
    }

    /// <summary>
    /// Runs that many frames as fast as they go, drawing each (for tests and tools); while the
    /// window is minimised the frames pass without the game moving, as in <see cref="Run"/>.
    /// </summary>
    public void RunFrames(int frames, bool draw = true)
    {
        for (int i = 0; i < frames; i++)
        {
            PumpEvents();
            if (!Window.Minimised)
                Engine.Step(draw);
            FollowTextField();
        }
    }

    private void FollowTextField() => Window.TextInput = InputField.Focused is { IsFocused: true };

    /// <summary>Draws the current state off screen: RGBA rows from the top, the game's size unless given.</summary>
    public byte[] Capture(int? width = null, int? height = null) =>
        Renderer.Capture(width ?? Engine.Screen.Width, height ?? Engine.Screen.Height);

    /// <summary>Draws the current state off screen into a PNG file.</summary>
    public void CapturePng(string path, int? width = null, int? height = null)
    {
        int w = width ?? Engine.Screen.Width,
            h = height ?? Engine.Screen.Height;
        PngWriter.Save(path, Capture(w, h), w, h);
    }

    private void Present()
    {
        if (Window.Minimised)
            return;
        long start = Stopwatch.GetTimestamp();
        Window.MakeCurrent();
        if (_quality.VSyncCount != _askedVSync)
        {
            _askedVSync = _quality.VSyncCount;
            Window.SetSwapInterval(_askedVSync);
        }
        var (w, h) = Window.DrawableSize;
        Renderer.RenderToWindow(w, h);
        Window.Swap();
        LastDrawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Engine.Draw -= _draw;
        try
        {
            Window.MakeCurrent();
            Renderer.Dispose();
        }
        finally
        {
            Window.Dispose();
        }
    }
}
