/*
 * Checks that the nine skins of a collection page differ in paint colour and in preview pixels,
 * then draws them for a person to look at. The drawn scene has a crate and a ball for each skin on
 * a floor, with the previews on a canvas above. The picture is saved and not compared with
 * anything, so only the checks at the top judge the skins.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Zestmark.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Every paint theme as its collection picture, a painted crate and a paint ball, drawn by the real renderer.</summary>
public sealed class ShooterSkinPictureTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_nine_themes_of_a_page_are_plainly_different_paints(int page)
    {
        var skins = ZMSkins.Pages()[page].skinItemConfigs;
        Assert.Equal(9, skins.Select(s => s.paintColor).Distinct().Count());
        // Arrays compare by reference, so the pixels are turned into strings for Distinct to
        // compare their content.
        Assert.Equal(
            9,
            skins.Select(s => Convert.ToBase64String(s.preview!.Texture.Pixels)).Distinct().Count()
        );
        // Without a display the test ends here and passes on the checks above.
        if (WindowTest.NoDisplay())
            return;

        using var engine = new GameEngine();
        var camera = new SceneObject("camera").At(new Vector3(0, 7.5f, -3.5f)).AddComponent<Camera>();
        camera.Transform.LookAt(new Vector3(0, 0, 4.2f));
        camera.Atmosphere.FogStart = 30;
        camera.Atmosphere.FogEnd = 80;
        // A slab 0.2 thick centred at -0.1 has its top at 0, where the crates and balls rest.
        var floor = new SceneObject("floor").At(new Vector3(0, -0.1f, 2)).AddComponent<MeshRenderer>();
        floor.Set(
            MeshShapes.RoundedSlab(new Vector3(14, 0.2f, 12), 0.5f, 0.1f),
            new Material("floor", ShaderKind.Lit, Palette.Panel)
        );
        for (int i = 0; i < skins.Count; i++)
        {
            // Three to a row, with later rows farther from the camera: i = 5 stands at x 2.6, z
            // 1.9.
            var spot = new Vector3((i % 3 - 1) * 2.6f, 0, (i / 3) * 1.9f);
            var box = new SceneObject($"box {i}")
                .At(spot + new Vector3(-0.45f, 0.45f, 0))
                .AddComponent<MeshRenderer>();
            box.Set(MeshShapes.RoundedBox(new Vector3(0.9f, 0.9f, 0.9f), 0.08f), skins[i].boxMaterial!);
            box.CastsBlobShadow = true;
            var ball = new SceneObject($"ball {i}")
                .At(spot + new Vector3(0.6f, 0.35f, 0))
                .AddComponent<MeshRenderer>();
            ball.Set(MeshShapes.Sphere(0.35f), skins[i].bulletMaterial!);
            ball.CastsBlobShadow = true;
        }

        var canvas = new SceneObject("previews", rect: true);
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < skins.Count; i++)
        {
            var picture = new SceneObject($"preview {i}", canvas.Transform, rect: true);
            // Hung from the top centre, with later rows lower: i = 5 lies at (300, -430).
            picture.RectTransform!.Place(
                new Vector2(0.5f, 1),
                new Vector2((i % 3 - 1) * 300, -150 - (i / 3) * 280),
                new Vector2(240, 240)
            );
            picture.AddComponent<Image>().Sprite = skins[i].preview;
        }

        const int w = 540,
            h = 960;
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(3);
        PngWriter.Save(WindowTest.PicturePath($"zestmark-skins-{page}.png"), session.Capture(w, h), w, h);
    }
}
