/*
 * Tests the window against the real display: Xdotool clicks and resizes, and X11Capture reads back
 * what is shown, so those windows are not hidden. The game keeps its shape of 1080 by 1920, and
 * spare width or height becomes black bars, from which the pixel positions below follow. Clicks
 * and resizes arrive some time after they are asked for, hence the loops that run frames until a
 * deadline. The two failure tests instead change the native process environment, which the whole
 * process shares, and put it back in a finally block.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class WindowTests
{
    [Fact]
    public void A_real_click_reaches_the_engine_in_game_pixels_through_the_letterbox()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var events = new List<PointerEvent>();
        engine.AddPhaseHook(FramePhase.Pointer, () => events.AddRange(engine.Pointer.FrameEvents));
        // Wider than the game's shape, so there are bars left and right.
        using var session = DesktopSession.Open(
            engine,
            new WindowOptions { Size = (600, 800), VSync = false }
        );
        // Xdotool looks the window up by this title.
        Assert.Equal("Glowdeck", session.Window.Title);
        session.RunFrames(3);
        var (ww, wh) = session.Window.Size;
        // The click positions below hold only at this size.
        Assert.Equal((600, 800), (ww, wh));

        // The game area is 450 wide, from x = 75; a click on the left bar is no press.
        string window = $"{Xdotool.WindowOfThisProcess("Glowdeck")}";
        Xdotool.Run("mousemove", "--window", window, "30", "400", "click", "1");
        Xdotool.Run("mousemove", "--window", window, "165", "200", "click", "1");
        // Frames run until the release comes through; on a timeout the loop just ends, and the
        // assertions after it fail.
        var clock = Stopwatch.StartNew();
        while (!events.Exists(e => e.Kind == PointerEventKind.Up) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            session.RunFrames(1);
            Thread.Sleep(5);
        }

        // How many moves arrive depends on the pointer's travel, so they are left out. The bar was
        // clicked first, so had it counted, its own press and release would stand before this
        // pair.
        var presses = events.Where(e => e.Kind != PointerEventKind.Move).ToList();
        Assert.Equal(new[] { PointerEventKind.Down, PointerEventKind.Up }, presses.Select(e => e.Kind));
        // Window (165, 200) from the top left: game x = (165 - 75) * 1080 / 450, y = (800 - 200) * 1920 / 800.
        var expected = new Vector2(216, 1440);
        // The 6 game pixels allowed are 2.5 window pixels at this scale.
        foreach (var e in presses)
            Assert.True(Vector2.Distance(e.Position, expected) < 6, $"{e.Kind} at {e.Position}");
    }

    [Fact]
    public void The_window_shows_the_game_letterboxed_and_follows_a_resize()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        TestScene.Build(engine);
        using var session = DesktopSession.Open(
            engine,
            new WindowOptions { Size = (800, 800), VSync = false }
        );
        session.RunFrames(3);
        var shot = Screenshot("window-wide.png");
        // Game area: 450 wide from x = 175; black bars either side.
        Assert.Equal(Color.Black, shot[60, 400]);
        Assert.Equal(Color.Black, shot[740, 400]);
        Assert.NotEqual(Color.Black, shot[400, 10]);
        // This point is only 5 pixels inside the game area, so a small shift or a wrong width
        // shows up.
        Assert.NotEqual(Color.Black, shot[180, 400]);

        Xdotool.Run("windowsize", $"{Xdotool.WindowOfThisProcess("Glowdeck")}", "400", "900");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (session.Window.Size != (400, 900) && clock.Elapsed < TimeSpan.FromSeconds(5))
            session.RunFrames(1);
        // The size has been reported by now, but the picture must also have been drawn at that
        // size before it is captured.
        session.RunFrames(2);
        shot = Screenshot("window-tall.png");
        // Now 400 wide and 711 tall from y = 94 (top down): bars above and below.
        Assert.Equal((400, 900), (shot.Width, shot.Height));
        // The height is 400 * 1920 / 1080 = 711, which leaves 189 rows: the bars cover about 0 to
        // 94 and 805 to 900.
        Assert.Equal(Color.Black, shot[200, 40]);
        Assert.Equal(Color.Black, shot[200, 860]);
        Assert.NotEqual(Color.Black, shot[200, 110]);
        Assert.NotEqual(Color.Black, shot[200, 790]);
    }

    private static Picture Screenshot(string name)
    {
        var shot = X11Capture.Window(Xdotool.WindowOfThisProcess("Glowdeck"));
        PngWriter.Save(WindowTest.PicturePath(name), shot.Rgba, shot.Width, shot.Height);
        return shot;
    }

    [Fact]
    public void Without_a_display_the_host_says_so_in_one_line_and_fails()
    {
        using var engine = new GameEngine();
        // Both values are read before anything changes, so that the finally block can put them
        // back.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        // The native side reads the process environment, which the runtime's own copy does not reach.
        setenv("DISPLAY", ":4321", 1);
        // With this gone too, there is no Wayland display to fall back on.
        unsetenv("WAYLAND_DISPLAY");
        try
        {
            var errors = new StringWriter();
            int code = DesktopHost.Run(engine, new WindowOptions { Hidden = true }, errors);
            Assert.NotEqual(0, code);
            // Trimming drops the closing line break, which would otherwise split off an empty
            // second line.
            var lines = errors.ToString().TrimEnd().Split('\n');
            Assert.Single(lines);
            Assert.StartsWith("No display is available", lines[0]);
        }
        finally
        {
            Restore("DISPLAY", display);
            Restore("WAYLAND_DISPLAY", wayland);
        }
    }

    [Fact]
    public void Without_OpenGL_3_3_the_host_says_so_in_one_line_and_fails()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        // Mesa's software driver then claims an older version and refuses a 3.3 context.
        setenv("MESA_GL_VERSION_OVERRIDE", "2.1", 1);
        setenv("LIBGL_ALWAYS_SOFTWARE", "1", 1);
        try
        {
            var errors = new StringWriter();
            int code = DesktopHost.Run(engine, new WindowOptions { Hidden = true }, errors);
            Assert.NotEqual(0, code);
            var lines = errors.ToString().TrimEnd().Split('\n');
            Assert.Single(lines);
            Assert.True(lines[0].StartsWith("OpenGL 3.3 is not available"), lines[0]);
        }
        finally
        {
            unsetenv("MESA_GL_VERSION_OVERRIDE");
            Restore("LIBGL_ALWAYS_SOFTWARE", Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"));
        }
    }

    /// <summary>
    /// Null means the variable was not set, so it is removed; setting it to an empty text would
    /// leave it present.
    /// </summary>
    private static void Restore(string name, string? value)
    {
        if (value is null)
            unsetenv(name);
        else
            setenv(name, value, 1);
    }

    /// <summary>
    /// An overwrite of 0 would leave an existing value alone, so callers here pass 1.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);
}
