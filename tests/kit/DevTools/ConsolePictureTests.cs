using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.DevTools;
using Xunit;
using static Glowdeck.Art.Widgets.Kit;

namespace Glowdeck.Tests.Kit.DevTools;

/// <summary>The console over a screen of the game, drawn by the real renderer, for a person to look at.</summary>
public sealed class ConsolePictureTests
{
    /// <summary>Opens the console with a few lines of each kind and a command half typed.</summary>
    public static DeviceConsole OpenWithSomeLines(GameEngine engine)
    {
        var console = ConsoleTemplate.Open();
        GameLog.Info("[ConfigManager]: CoreConfig loaded");
        GameLog.Info("Hopvault level 3 built with 24 tiles");
        GameLog.Warning("There is no config data for #id = 4# vibration.");
        GameLog.Error("The screen capture could not be saved: disk full");
        try
        {
            throw new InvalidOperationException("Tile 12 has no neighbour to the north");
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, "Hopvault board");
        }
        DebugCommands.Instance.ExecuteCommand(new() { "logc" });
        KeyInput.Of(engine).QueueText("plogs 0 3");
        return console;
    }

    [Fact]
    public void The_console_reads_clearly_over_a_screen_at_both_sizes()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        engine.Log.Output = null;
        Screen(
            "Lobby",
            Band(0, 150, Heading("GLOWDECK"), Spacer()),
            Card(new(860, 620), Heading("ROUND 3"), Body("Stack the crates until every platform balances"))
                .CentredAt(540, 1100),
            PrimaryButton("PLAY").CentredAt(540, 1690)
        );
        var console = OpenWithSomeLines(engine);
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(3);

        session.CapturePng(WindowTest.PicturePath("console.png"), 1080, 1920);
        session.CapturePng(WindowTest.PicturePath("console-540.png"), 540, 960);
        var picture = new Picture(session.Capture(540, 960), 540, 960);

        Assert.Equal("plogs 0 3", console.commandInputField!.Text);
        // The panel is dark but lets the screen below show through; below it the screen is untouched.
        var panel = picture[30, 150];
        Assert.True(panel.R < 0.25f && panel.B < 0.3f, $"panel {panel}");
        var play = picture[540 / 2 - 120, 960 * 1690 / 1920];
        Assert.True(play.R > play.B, $"play button {play}");
    }
}
