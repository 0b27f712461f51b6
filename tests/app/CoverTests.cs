/*
 * Opens the start scene in a hidden desktop window, runs two frames and checks that the captured
 * picture matches the cover texture. It compares a grid of sample points, scaling each from the
 * capture size to the texture's own size.
 */
using Glowdeck.App;
using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;

namespace Glowdeck.Tests.App;

public sealed class CoverTests
{
    [Fact]
    public void The_first_picture_is_the_cover()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine(new EngineOptions { Scenes = GameScenes.All });
        engine.Scenes.LoadSceneAsync(GameScenes.Start);
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(2);
        const int w = 540,
            h = 960;
        var shown = new Picture(session.Capture(w, h), w, h);

        var cover = Cover.Texture;
        int mismatches = 0;
        // Samples sit at the middle of 60 by 80 pixel cells, 9 columns by 12 rows, so up to 3 of
        // 108 points may differ.
        for (int y = 40; y < h; y += 80)
        for (int x = 30; x < w; x += 60)
        {
            int i = ((y * cover.Height / h) * cover.Width + x * cover.Width / w) * 4;
            var expected = new Color(
                cover.Pixels[i] / 255f,
                cover.Pixels[i + 1] / 255f,
                cover.Pixels[i + 2] / 255f
            );
            if (Picture.Distance(shown[x, y], expected) > 0.12f)
                mismatches++;
        }
        Assert.True(mismatches <= 3, $"{mismatches} sampled points differ from the cover");
    }
}
