/*
 * Lays out the skins of one page as a grid of rolls on a short track, saves a picture of them for
 * the eye, and then checks that their textures differ. The rolls are instantiated directly and not
 * through Spawn, so play never starts and the camera stays where the test puts it.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>Every skin on a roll and on its trail, drawn by the real renderer, page by page.</summary>
public sealed class SkinPictureTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_nine_skins_of_a_page_are_plainly_different_rolls(int page)
    {
        // Without a display the whole test is passed over, the texture comparison included.
        if (WindowTest.NoDisplay())
            return;
        using var track = new RunnerTrack(tiles: 3);
        var pages = QTSkins.Pages();
        var skins = pages[page].skinItemConfigs;
        for (int i = 0; i < skins.Count; i++)
        {
            var roll = track.Core.playerTemplate!.Instantiate(track.Level.Transform);
            // Three to a row, centred on the lane. Skin 5 has column 5 % 3 - 1 = 1 and row 5 / 3 =
            // 1, so it stands at x 1.45 and z 3.9.
            roll.Transform.Position = new Vector3((i % 3 - 1) * 1.45f, 0, 2 + (i / 3) * 1.9f);
            roll.Transform.LocalScale = new Vector3(QTPieces.RollWidth, 0.9f, 0.9f);
            roll.materialRenderer!.Material!.Texture = skins[i].playerTexture;
        }
        var eye = track.Camera.Transform;
        eye.Position = new Vector3(0, 5.2f, -2.2f);
        eye.LookAt(new Vector3(0, 0.3f, 4.2f));

        const int w = 540,
            h = 960;
        using var session = DesktopSession.Open(
            track.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(3);
        var pixels = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath($"quiltrace-skins-{page}.png"), pixels, w, h);

        // Arrays would compare by reference and always differ, so the pixels are turned into
        // strings, which compare by content. The page passes with exactly nine different pictures.
        Assert.Equal(
            9,
            skins.Select(s => Convert.ToBase64String(s.playerTexture!.Pixels)).Distinct().Count()
        );
    }
}
