using Glowdeck.Desktop;
using Glowdeck.Tests.Desktop;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Windows;

/// <summary>The shell's screens drawn by the real renderer, for a person to look at.</summary>
public sealed class ShellScreenPictures
{
    private const int W = 540,
        H = 960;

    [Fact]
    public void Every_window_and_panel_draws_in_its_band()
    {
        if (WindowTest.NoDisplay())
            return;
        using var game = TestGame.Start();
        using var session = DesktopSession.Open(game.Engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(3);
        Save(session, "main");

        game.Press("SETTINGS");
        session.RunFrames(30);
        Save(session, "settings");
        game.Press("SETTINGS");

        game.Tap("PLAY");
        Assert.True(game.Engine.RunUntil(() => game.Window is UIWLoading && game.UI.FadeImage!.Alpha == 0, 5));
        session.RunFrames(40);
        Save(session, "loading");

        game.WaitFor<UIWGameplay>();
        session.RunFrames(2);
        Save(session, "gameplay");

        game.WaitFor<UIWRoundEnd>();
        session.RunFrames(20);
        Save(session, "round-end");
    }

    private static void Save(DesktopSession session, string name) =>
        session.CapturePng(WindowTest.PicturePath($"shell-{name}.png"), W, H);
}
