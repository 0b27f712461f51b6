using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>A grinder chewing the roll and a chest bursting open, drawn by the real renderer.</summary>
public sealed class HazardPictureTests
{
    [Fact]
    public void A_grinder_sprays_paper_scraps_and_an_opened_chest_throws_up_coins()
    {
        if (WindowTest.NoDisplay())
            return;
        using var track = new RunnerTrack(tiles: 5, stored: s => s.SetFloat("CurrentTimeDamage", 0.0005f));
        track.Lay(QTHazards.Grinder(), 0, 5);
        // Beside the lane, so that the roll brushes it and the camera sees it open.
        track.Lay(QTHazards.Chest(), 0.75f, 11);
        var player = track.Spawn();
        player.currentScale = 1;
        track.Start();

        const int w = 540,
            h = 960;
        using var session = DesktopSession.Open(
            track.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        void RunTo(float z)
        {
            while (player.Transform.Position.Z < z && player.IsAlive)
            {
                session.RunFrames(1);
                track.Chase();
            }
        }
        // Most of the way through the grinder's reach, the scraps of the whole rub in the air.
        RunTo(5.3f);
        PngWriter.Save(WindowTest.PicturePath("quiltrace-grinder.png"), session.Capture(w, h), w, h);
        Assert.True(player.barriersTagsMap[RunnerTags.Grinder]!.ActiveSelf);

        RunTo(10.6f);
        session.RunFrames(16);
        track.Chase();
        session.RunFrames(1);
        PngWriter.Save(WindowTest.PicturePath("quiltrace-chest.png"), session.Capture(w, h), w, h);
        Assert.Equal(25, track.Data.Money.Value);
    }
}
