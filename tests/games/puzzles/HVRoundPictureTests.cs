using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

/// <summary>The shipped Hopvault round drawn by the real renderer with the shell's windows over it, for a person to look at.</summary>
public sealed class HVRoundPictureTests
{
    private const int W = 540,
        H = 960;

    private static bool Glow(Color c) => c.B > 0.75f && c.G > 0.7f && c.R < 0.45f;

    private static bool Near(Color c, Color target) => Picture.Distance(c, target) < 0.12f;

    /// <summary>How many pixels of the top part of the picture match.</summary>
    private static int CountAbove(Picture picture, int rows, Func<Color, bool> match)
    {
        int count = 0;
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < picture.Width; x++)
            if (match(picture[x, y]))
                count++;
        return count;
    }

    [Fact]
    public void A_round_shows_its_board_in_the_play_field_under_an_evening_sky_and_its_win_throws_confetti()
    {
        if (WindowTest.NoDisplay())
            return;
        using var game = HVShippedGame.Start(hopvaultLevel: 6, seed: 4);
        var level = game.PlayUntilLevelShows();
        using var session = DesktopSession.Open(
            game.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        game.TapTile(level.Tiles.First(t => !t.IsStartObject && !t.TrueAngle.Value));
        session.RunFrames(30);
        var playing = new Picture(session.Capture(W, H), W, H);
        session.CapturePng(WindowTest.PicturePath("hopvault-round-playing.png"), W, H);

        var confetti = game.HopvaultScene!.Roots[0].GetComponentInChildren<ParticleEffect>()!;
        game.Solve(level);
        while (confetti.LiveCount < 120)
            session.RunFrames(1);
        session.RunFrames(25);
        var won = new Picture(session.Capture(W, H), W, H);
        session.CapturePng(WindowTest.PicturePath("hopvault-round-won.png"), W, H);

        // The top band, behind the shell's badge and title, shows sky and its warm horizon, not floor.
        int horizon = CountAbove(playing, H * 300 / 1920, c => c.R > 0.8f && c.B > 0.6f && c.G < 0.75f);
        Assert.True(horizon > 2000, $"{horizon} horizon pixels at the top");
        // The play field runs from 300 to 1450 of 1920 pixels, measured from the top.
        var (centre, lit) = won.Find(Glow);
        Assert.True(lit > 3000, $"{lit} glowing pixels once solved");
        Assert.InRange(centre.Y / H, 300f / 1920, 1450f / 1920);
        int greenBefore = playing.Find(c => Near(c, Palette.Green)).Count;
        int greenAfter = won.Find(c => Near(c, Palette.Green)).Count;
        Assert.True(
            greenAfter > greenBefore + 300,
            $"green confetti pixels {greenBefore} before, {greenAfter} after"
        );
        Assert.True(
            session.Renderer.LastFrame.Triangles < 40_000,
            $"{session.Renderer.LastFrame.Triangles} triangles"
        );
    }
}
