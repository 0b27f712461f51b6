/*
 * Draws the shell's screens in a hidden window and saves them as PNG files, with a few checks by
 * colour of where things landed. Both tests return early, and so pass, when there is no display.
 * TestGame is started first and a DesktopSession is opened over its engine; the game's helpers
 * press and wait, the session runs frames and captures.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>The shell's screens drawn by the real renderer, for a person to look at.</summary>
public sealed class ShellScreenPictures
{
    /// <summary>
    /// Pictures are 960 high while the bands are given out of 1920, so the checks compare shares of
    /// the height: 1450 / 1920 is about 0.755, or row 725 here.
    /// </summary>
    private const int W = 540,
        H = 960;

    /// <summary>
    /// Blue may be a little lower than red and green, so a warm white such as (0.9, 0.9, 0.82)
    /// still counts.
    /// </summary>
    private static bool Bright(Color c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.8f;

    private static bool PlayGreen(Color c) => c.G > 0.7f && c.R < 0.4f && c.B < 0.6f;

    [Fact]
    public void The_windows_and_panels_draw_in_their_bands()
    {
        if (WindowTest.NoDisplay())
            return;
        // Stored before the start, so the first picture already shows this progress.
        var store = SettingsStore.InMemory();
        store.SetInt("Viewers", 12400);
        store.SetInt("Money", 1850);
        store.SetInt("Level", 6);
        using var game = TestGame.Start(store);
        using var session = DesktopSession.Open(
            game.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(3);
        var main = Save(session, "main");
        // Play stands in the lowest band, centred across.
        var (play, _) = main.Find(PlayGreen);
        Assert.InRange(play.Y / H, 1450f / 1920, 1.0f);
        Assert.InRange(play.X / W, 0.45f, 0.55f);

        game.Press("SETTINGS");
        session.RunFrames(30);
        Save(session, "settings");
        game.Press("SETTINGS");

        game.Tap("PLAY");
        // The loading window gives way to gameplay by itself, so the wait stops as soon as it
        // stands clear and the picture follows three frames later.
        Assert.True(
            game.Engine.RunUntil(() => game.Window is UIWLoading && game.UI.FadeImage!.Alpha == 0, 5)
        );
        session.RunFrames(3);
        Save(session, "loading");

        game.WaitFor<UIWGameplay>();
        session.RunFrames(2);
        Save(session, "gameplay");

        game.WaitFor<UIWRoundEnd>();
        session.RunFrames(12);
        Save(session, "round-end");

        // The reward's coins fly into the money counter as Continue pays it.
        game.Press("CONTINUE");
        session.RunFrames(20);
        Save(session, "continue");
    }

    [Theory]
    [InlineData(typeof(UIPTutorBinvora), "binvora")]
    [InlineData(typeof(UIPTutorZMRK), "zestmark")]
    [InlineData(typeof(UIPTutorQT), "quiltrace")]
    public void A_tutorial_hint_shows_its_finger_over_the_play_field(Type panel, string name)
    {
        if (WindowTest.NoDisplay())
            return;
        using var game = TutorialTests.StartRound(panel);
        // The Binvora hint stays hidden until it has a target, so a Hopvault tile is lent to it;
        // the other two show without one.
        if (name is "binvora")
        {
            var board = HopvaultBoard.Publish(game);
            game.Games.CurrentBinvoraTutorFingerTarget.Value = board.AnotherTile.Transform;
        }
        using var session = DesktopSession.Open(
            game.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(20);
        var picture = Save(session, $"tutor-{name}");

        // The finger and its words are paper-white, and they stand in the play field.
        var (centre, count) = picture.Find(Bright);
        // A few stray bright pixels could give a plausible centre, so the count is checked before
        // the position.
        Assert.True(count > 300, $"{count} bright pixels");
        Assert.InRange(centre.Y / H, 300f / 1920, 1450f / 1920);
    }

    private static Picture Save(DesktopSession session, string name)
    {
        var rgba = session.Capture(W, H);
        PngWriter.Save(WindowTest.PicturePath($"shell-{name}.png"), rgba, W, H);
        return new Picture(rgba, W, H);
    }
}
