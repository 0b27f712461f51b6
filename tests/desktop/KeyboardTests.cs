/*
 * Feeds made-up key and text events into SDL's queue and lets a hidden DesktopSession handle them
 * as it would real input. Frames run between the pushes, because a pushed event has no effect
 * until the session reads the queue. The path covered is opening the console, typing a command,
 * submitting it, and a screenshot taken by the same Return key. Without a display the test returns
 * early and checks nothing.
 */
using System.Runtime.InteropServices;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using SDL;
using SkiaSharp;
using Vorlane7.DevTools;
using Xunit;
using static SDL.SDL3;

namespace Glowdeck.Tests.Desktop;

public sealed unsafe class KeyboardTests
{
    private static void PushKey(SDL_Keycode key, bool down)
    {
        var e = new SDL_Event();
        e.type = (uint)(down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP);
        e.key.key = key;
        e.key.down = down;
        Assert.True(SDL_PushEvent(&e));
    }

    /// <summary>
    /// SDL copies the event but not the text it points to, so the caller must keep the buffer
    /// allocated until a frame has read it.
    /// </summary>
    private static void PushText(IntPtr utf8)
    {
        var e = new SDL_Event();
        e.type = (uint)SDL_EventType.SDL_EVENT_TEXT_INPUT;
        e.text.text = (byte*)utf8;
        Assert.True(SDL_PushEvent(&e));
    }

    [Fact]
    public void Keys_and_text_from_the_window_drive_the_console_and_a_screenshot_is_a_real_picture()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
        engine.Log.Output = null;
        var console = ConsoleTemplate.Template.Instantiate();
        var folder = Directory.CreateTempSubdirectory("window-captures").FullName;
        new SceneObject("Shots").AddComponent<Screenshot>();
        using var session = DesktopSession.Open(
            engine,
            new WindowOptions { Size = (270, 480), Hidden = true }
        );
        ScreenCapture.Of(engine).Folder = folder;
        session.RunFrames(1);
        var backQuote = Marshal.StringToCoTaskMemUTF8("`");
        var typed = Marshal.StringToCoTaskMemUTF8("logc");
        try
        {
            Assert.False(session.Window.TextInput);
            PushKey(SDL_Keycode.SDLK_GRAVE, down: true);
            // Sent along with the key, as a keyboard would. It must not end up in the command
            // line: the log is later searched for exactly "$ logc".
            PushText(backQuote);
            PushKey(SDL_Keycode.SDLK_GRAVE, down: false);
            session.RunFrames(1);
            // Typed text is asked of the window system only while the command line types.
            Assert.True(session.Window.TextInput);
            PushText(typed);
            session.RunFrames(1);
            PushKey(SDL_Keycode.SDLK_RETURN, down: true);
            PushKey(SDL_Keycode.SDLK_RETURN, down: false);
            session.RunFrames(2);
        }
        finally
        {
            // Freed only after the last frames have run, since queued events hold these raw
            // pointers; the finally also covers a failed assertion.
            Marshal.FreeCoTaskMem(backQuote);
            Marshal.FreeCoTaskMem(typed);
        }

        Assert.True(console.uiContainer!.ActiveSelf);
        Assert.Equal("", console.commandInputField!.Text);
        Assert.Contains("$ logc", console.logs.Select(l => l.Value));
        // The same Return also took a picture, drawn by the renderer at the game's size.
        var file = Assert.Single(Directory.GetFiles(folder));
        // The window is 270 by 480, so this size shows the picture follows the engine's screen
        // options and not the window.
        using (var picture = SKBitmap.Decode(file))
            Assert.Equal((540, 960), (picture.Width, picture.Height));
        Directory.Delete(folder, recursive: true);
    }
}
