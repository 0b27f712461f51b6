/*
 * Draws a sample scene in the real renderer once for each colour scheme and saves a PNG of it, so
 * that a person can judge the sky, fog and city colours. The scheme is painted onto the camera
 * first, then a rooftop and rows of towers are built from the same scheme's colours, and a hidden
 * window renders three frames before the capture. Nothing is asserted about the colours.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Systems;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Each colour scheme over a rooftop and a city that reaches into the fog, drawn by the real renderer.</summary>
public sealed class ShooterColourPictureTests
{
    [Theory]
    [InlineData(ZMColors.ClearMorning)]
    [InlineData(ZMColors.CandySunset)]
    [InlineData(ZMColors.NeonDusk)]
    public void A_scheme_dresses_the_sky_the_fog_and_the_city(int id)
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var camera = new SceneObject("camera").At(new Vector3(0, 3, -4)).AddComponent<Camera>();
        camera.Transform.LookAt(new Vector3(0, 1.2f, 20));
        SColorScheme.Paint(camera, ZMColors.Config().colorSchemes[id]);

        Block(new Vector3(0, -0.5f, 6), new Vector3(10, 1, 16), ZMColors.Rooftop[id]);
        // The fixed seed gives the three schemes the same skyline, so their pictures differ in
        // colour alone.
        var random = new Random(3);
        for (int row = 0; row < 8; row++)
        for (int column = -6; column <= 6; column++)
        {
            float z = 30 + row * 40;
            float height = 8 + (float)random.NextDouble() * 30;
            // Tower bases all lie at y = -30, and with heights from 8 to 38 the tops fall between
            // -22 and 8.
            var at = new Vector3(column * 22 + (float)random.NextDouble() * 6, height / 2 - 30, z);
            Block(at, new Vector3(14, height, 14), ZMColors.CityWall[id]);
            // The tower's front face is 7 before its centre, so a strip 0.2 deep centred at -7.1
            // rests on that face.
            Block(
                at + new Vector3(0, height / 2 - 3, -7.1f),
                new Vector3(9, 2, 0.2f),
                ZMColors.WindowGlow[id]
            );
        }

        const int w = 540,
            h = 960;
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(3);
        PngWriter.Save(WindowTest.PicturePath($"zestmark-scheme-{id}.png"), session.Capture(w, h), w, h);
    }

    private static void Block(Vector3 position, Vector3 size, Color color) =>
        new SceneObject("block")
            .At(position)
            .AddComponent<MeshRenderer>()
            .Set(MeshShapes.RoundedBox(size, 0.4f), new Material("block", ShaderKind.Lit, color));
}
