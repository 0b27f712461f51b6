/*
 * Drives one run over paper, coins, a saw and two boosters, and saves three pictures of it: early
 * on, just past the saw and with both boosters working. The roll is first steered on the bare
 * track, then the same engine is handed to a hidden desktop session that draws it. The first
 * picture's colours and the last frame's triangle count are checked. Without a display the test
 * returns early and checks nothing.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Quiltrace.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The course drawn by the real renderer, for a person to look at.</summary>
public sealed class RunnerPictureTests
{
    private static bool PaperWhite(Color c) => c.R > 0.9f && c.G > 0.88f && c.B > 0.82f;

    /// <summary>
    /// The ceiling on blue keeps the two colours apart: gold needs it below 0.45, paper white above
    /// 0.82.
    /// </summary>
    private static bool CoinGold(Color c) => c.R > 0.85f && c.G > 0.6f && c.G < 0.9f && c.B < 0.45f;

    [Fact]
    public void The_roll_its_trail_the_paper_the_coins_and_a_saw_read_as_bright_toys_on_the_track()
    {
        if (WindowTest.NoDisplay())
            return;
        using var track = new RunnerTrack(tiles: 7, stored: s => s.SetFloat("CurrentTimeDamage", 0.001f));
        track.PaperLine(0, 2, 4);
        track.CoinLine(-0.9f, 9, 5);
        track.PaperLine(0.9f, 9.5f, 3);
        track.Lay(QTPieces.Saw(), -0.6f, 17);
        track.Lay(QTPieces.SpeedBooster(), -0.8f, 21);
        track.Lay(QTPieces.MagnetBooster(), -0.4f, 24);
        track.CoinLine(1.2f, 29, 4);
        var colours = new[] { Palette.Green, Palette.Cyan, Palette.Violet, Palette.Pink, Palette.Gold };
        for (int i = 0; i < 5; i++)
            track.Lay(QTPieces.FinishZone(i + 1, 0.01f, colours[i]), 0, 36 + i * 2);
        var player = track.Spawn();
        player.currentScale = 0.7f;
        track.Start();
        track.Drag(-60, 12);
        track.Release();
        track.Frames(20);

        const int w = 540,
            h = 960;
        using var session = DesktopSession.Open(
            track.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(2);
        // Chase goes before the last frame, so the captured picture is drawn after it.
        track.Chase();
        session.RunFrames(1);
        var start = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath("quiltrace-run.png"), start, w, h);

        // On through the saw, where sheets fly off the roll.
        while (player.Transform.Position.Z < 16.6f && player.IsAlive)
        {
            // The loop also ends when the roll dies, since a dead roll might not reach the
            // distance.
            session.RunFrames(1);
            track.Chase();
        }
        session.RunFrames(6);
        var saw = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath("quiltrace-saw.png"), saw, w, h);

        // Boosted and magnetised: both auras on, and the coins beside the lane on their way in.
        while (player.Transform.Position.Z < 27.5f && player.IsAlive)
        {
            session.RunFrames(1);
            track.Chase();
        }
        // At z 27.5 the roll has passed the boosters at 21 and 24 and is still short of the coins
        // at 29.
        var boosted = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath("quiltrace-boosters.png"), boosted, w, h);
        Assert.True(player.speedAura!.ActiveSelf && player.magnetAura!.ActiveSelf);

        var picture = new Picture(start, w, h);
        var (paperAt, paper) = picture.Find(PaperWhite);
        var (_, gold) = picture.Find(CoinGold);
        Assert.True(paper > 3000, $"{paper} paper-white pixels");
        Assert.True(gold > 300, $"{gold} coin-gold pixels");
        // As shares of the height the bounds are about 0.16 and 0.89, or rows 150 and 850 of these
        // 960.
        Assert.InRange(paperAt.Y / h, 300f / 1920, 1700f / 1920);
        Assert.True(
            session.Renderer.LastFrame.Triangles < 40_000,
            $"{session.Renderer.LastFrame.Triangles} triangles"
        );
    }
}
