/*
 * Draws runner scenes in a hidden desktop window, saves each picture as a PNG and checks a few of
 * its pixels. Both tests build the scene on a headless engine first, open a desktop session on
 * that same engine, run frames and capture the result. The pixel checks are loose where blending
 * or lettering plays a part. Without a display the tests return early and count as passed.
 */
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Kestrune.Common;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.Systems;
using Xunit;

namespace Glowdeck.Tests.Games.Runner;

/// <summary>The runner's colour schemes and popups drawn by the real renderer, for a person to look at.</summary>
public sealed class PresentationPictureTests
{
    /// <summary>
    /// The same size goes to the capture, the PNG and the pixel lookup, which must agree for a
    /// column and row to mean the same place.
    /// </summary>
    private const int W = 540,
        H = 960;

    [Theory]
    [InlineData(QTColors.CandyDusk)]
    [InlineData(QTColors.MintMorning)]
    [InlineData(QTColors.PeachSunset)]
    [InlineData(QTColors.GoldenBonus)]
    public void Each_scheme_paints_a_gradient_sky_that_the_far_course_fades_into(int id)
    {
        if (WindowTest.NoDisplay())
            return;
        using var track = new RunnerTrack(tiles: 7, stored: s => s.SetFloat("CurrentTimeDamage", 0.001f));
        var scheme = QTColors.Config().colorSchemes[id];
        track.Game.CurrentColorScheme.Value = scheme;
        // This recolours every child the level has at this point, so it runs before the scheme
        // object is added and the pieces are laid.
        for (int i = 0; i < track.Level.Transform.ChildCount; i++)
            QTColors.RecolourTrack(track.Level.Transform.GetChild(i).SceneObject);
        new SceneObject("Schemes", track.Level.Transform).AddComponent<SColorScheme>();
        track.PaperLine(0, 3, 4);
        track.CoinLine(-0.9f, 9, 5);
        track.Lay(QTPieces.Saw(), 0.6f, 16);
        var player = track.Spawn();
        player.currentScale = 0.8f;
        track.Start();
        track.Frames(20);

        using var session = DesktopSession.Open(
            track.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(2);
        // The camera is moved between frames, so one more frame has to be drawn before the capture
        // shows the new view.
        track.Chase();
        session.RunFrames(1);
        var shot = session.Capture(W, H);
        PngWriter.Save(WindowTest.PicturePath($"quiltrace-scheme-{id}.png"), shot, W, H);

        // The camera looks down the course, so the sky it sees is the band by the horizon, where
        // the far end of the course sinks into fog of that colour.
        var picture = new Picture(shot, W, H);
        // The drawn pixel is allowed a distance of 0.15 from the fog colour, while the
        // atmosphere's setting below must match it exactly.
        Assert.True(Picture.Distance(picture[W / 2, 4], scheme.fogColor) < 0.15f, $"sky {picture[W / 2, 4]}");
        Assert.Equal(scheme.fogColor, track.Camera.Atmosphere.FogColor);
    }

    [Fact]
    public void A_popup_floats_bold_and_outlined_over_its_point_on_the_course()
    {
        if (WindowTest.NoDisplay())
            return;
        using var stage = new RunnerStage(root => root.AddComponent<SColorScheme>());
        stage.Game.CurrentColorScheme.Value = QTColors.Config().colorSchemes[QTColors.CandyDusk];
        var level = new SceneObject("Level");
        for (int i = 0; i < 6; i++)
        {
            var tile = QTPieces
                .TrackTile(level.Transform)
                .At(new Vector3(0, 0, -10 + i * QTPieces.TileLength));
            QTColors.RecolourTrack(tile);
        }
        var saw = QTPieces.Saw().Instantiate(level.Transform).At(new Vector3(0.4f, 0, 5));
        stage.Frames(2);

        var popups = stage.PopupContract!;
        // The popup's point is 1.2 above the saw; the projection at the end of the test repeats
        // this offset and has to change with it.
        popups.CreateFloatingText.Execute(
            ("-12", saw.Transform.Position + new Vector3(0, 1.2f, 0), Color.Hex("#FF5A5F"))
        );
        popups.CreateFloatingText.Execute(("+5", new Vector3(-1.2f, 0.8f, 9), Color.Hex("#FFC83D")));
        using var session = DesktopSession.Open(
            stage.Engine,
            new WindowOptions { Hidden = true, VSync = false }
        );
        session.RunFrames(20);
        var shot = session.Capture(W, H);
        PngWriter.Save(WindowTest.PicturePath("quiltrace-popup.png"), shot, W, H);

        var picture = new Picture(shot, W, H);
        // The filter picks out the first popup only: #FF5A5F has green 0.35 and blue 0.37, both
        // under 0.45, while the second popup's green is 0.78.
        var (at, red) = picture.Find(c => c.R > 0.9f && c.G < 0.45f && c.B < 0.45f);
        Assert.True(red > 300, $"{red} popup-red pixels");
        var screen = stage.GameCamera.WorldToViewportPoint(saw.Transform.Position + new Vector3(0, 1.2f, 0));
        // Both sides are fractions of the screen width, so 0.05 allows 27 pixels of 540. Only the
        // horizontal place is compared.
        Assert.True(Math.Abs(at.X / W - screen.X) < 0.05f, $"popup at {at.X / W}, point at {screen.X}");
    }
}
