using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Hopvault.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

/// <summary>A board drawn by the real renderer, before and after it is solved, for a person to look at.</summary>
public sealed class HVBoardPictureTests
{
    private static bool Glow(Color c) => c.B > 0.75f && c.G > 0.7f && c.R < 0.45f;

    [Theory]
    [InlineData(6, "hopvault-4x4")]
    [InlineData(19, "hopvault-6x6")]
    public void A_board_fills_the_play_field_and_its_channels_light_up_when_solved(int level, string name)
    {
        if (WindowTest.NoDisplay())
            return;
        using var bed = HVTestBed.Start(seed: 3);
        HVScenery.Light(bed.Camera);
        HVScenery.Build(new SceneObject("Scenery").Transform);
        var board = bed.Play(level);
        const int w = 540,
            h = 960;
        using var session = DesktopSession.Open(
            bed.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(2);
        var before = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath($"{name}-start.png"), before, w, h);

        // Two tiles turned right, then the whole board solved with the ball on its way.
        bed.Solve(board);
        session.RunFrames(20);
        var after = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath($"{name}-solved.png"), after, w, h);

        var (_, dark) = new Picture(before, w, h).Find(Glow);
        var (centre, lit) = new Picture(after, w, h).Find(Glow);
        Assert.True(lit > dark + 3000, $"glowing pixels {dark} before, {lit} after");
        // The play field runs from 300 to 1450 of 1920 pixels, measured from the top.
        Assert.InRange(centre.Y / h, 300f / 1920, 1450f / 1920);
        Assert.True(
            session.Renderer.LastFrame.Triangles < 40_000,
            $"{session.Renderer.LastFrame.Triangles} triangles"
        );
    }
}
