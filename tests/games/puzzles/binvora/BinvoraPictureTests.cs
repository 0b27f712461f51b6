using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

/// <summary>A level in the middle of play, drawn by the real renderer, for a person to look at.</summary>
public sealed class BinvoraPictureTests
{
    [Theory]
    [InlineData(2, "binvora-one-row")]
    [InlineData(19, "binvora-two-rows")]
    public void A_level_fills_the_play_field_with_its_stacks_while_an_item_is_carried(int level, string name)
    {
        if (WindowTest.NoDisplay())
            return;
        using var round = BinvoraRound.Start(level);
        var from = round.Platforms.Where(p => p.Items.Count > 0).MaxBy(p => p.Items.Count)!;
        round.Click(round.OnScreen(from.Items[^1].Transform.Position));
        const int w = 540,
            h = 960;
        using var session = DesktopSession.Open(
            round.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(30);
        session.CapturePng(WindowTest.PicturePath($"{name}.png"), w, h);

        var picture = new Picture(session.Capture(w, h), w, h);
        // The stacks' paper-white numbers stand inside the play field, 300 to 1450 of 1920 from the top.
        var (centre, count) = picture.Find(c => c.R > 0.95f && c.G > 0.93f && c.B > 0.88f);
        Assert.True(count > 200, $"{count} paper-white pixels");
        Assert.InRange(centre.Y / h, 300f / 1920, 1450f / 1920);
        Assert.True(
            session.Renderer.LastFrame.Triangles < 40_000,
            $"{session.Renderer.LastFrame.Triangles} triangles"
        );
    }
}
