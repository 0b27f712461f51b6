/*
 * Renders a lit, fogged scene with a title and a button over it, then checks from the captured
 * pixels where the red box and the gold button land. Meshes go straight into the world through
 * Place, while the title, button and label hang under one canvas. Everything is built before the
 * session opens and runs frames, and the picture is saved before it is checked.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

/// <summary>The layers together: art meshes under the game's light and fog, with text and a button over them.</summary>
public sealed class ShowcaseTests
{
    [Fact]
    public void Art_meshes_text_and_buttons_come_out_the_right_way_round()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var camera = new SceneObject("camera").At(new Vector3(0, 3.5f, -9)).AddComponent<Camera>();
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        camera.Atmosphere.FogStart = 8;
        camera.Atmosphere.FogEnd = 40;

        // For meshes centred on their origins, these heights meet at y 0: the slab is 0.4 high at
        // -0.2, the box 1.6 high at 0.8 and the pillars 2.5 high at 1.25.
        Place(
            MeshShapes.RoundedSlab(new Vector3(30, 0.4f, 60), 1.5f, 0.2f),
            Palette.Panel,
            new Vector3(0, -0.2f, 20)
        );
        Place(
            MeshShapes.RoundedBox(new Vector3(1.6f, 1.6f, 1.6f), 0.3f),
            Palette.Red,
            new Vector3(2.6f, 0.8f, 0),
            shadow: true
        );
        Place(MeshShapes.Sphere(0.9f), Palette.Cyan, new Vector3(0, 3.4f, 1), shadow: true);
        Place(MeshShapes.Torus(0.8f, 0.3f), Palette.Gold, new Vector3(-2.6f, 0.9f, 0), shadow: true);
        // The pillars recede from x -6, z 12 to x 6, z 42, the last of them beyond the fog's end
        // at 40.
        for (int i = 0; i < 6; i++)
            Place(
                MeshShapes.Cylinder(0.5f, 2.5f),
                Palette.Violet,
                new Vector3(-6 + i * 2.4f, 1.25f, 12 + i * 6)
            );

        var canvas = new SceneObject("hud", rect: true);
        canvas.AddComponent<Canvas>();
        var title = new SceneObject("title", canvas.Transform, rect: true);
        // The object was made with rect: true, which the ! relies on. Anchor (0.5, 1) is the
        // middle of the top edge, so -160 moves the title down; the button's (0.5, 0) is on the
        // bottom edge, so 230 moves it up.
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(900, 160));
        var heading = title.AddComponent<Text>();
        heading.Value = "Glowdeck <color=#FF4F9A>LIVE</color>";
        heading.FontSize = 96;
        heading.Color = Palette.Paper;
        heading.OutlineColor = Palette.Ink;
        heading.OutlineWidth = 6;

        var play = new SceneObject("play", canvas.Transform, rect: true);
        play.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(560, 170));
        var face = play.AddComponent<Image>();
        face.Sprite = WidgetSprites.Button;
        face.Type = ImageType.Sliced;
        face.Color = Palette.Gold;
        play.AddComponent<Button>();
        var label = new SceneObject("label", play.Transform, rect: true);
        label.RectTransform!.Stretch();
        var text = label.AddComponent<Text>();
        text.Value = "PLAY";
        text.FontSize = 72;
        text.Color = Palette.Ink;

        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(5);
        const int w = 540,
            h = 960;
        var rgba = session.Capture(w, h);
        PngWriter.Save(WindowTest.PicturePath("showcase.png"), rgba, w, h);
        var picture = new Picture(rgba, w, h);

        // The red box stands at +x, so it must show right of the middle; the gold ring at -x left.
        var (red, redCount) = picture.Find(c => c.R > 0.6f && c.G < 0.4f && c.B < 0.4f && c.R - c.G > 0.35f);
        // The pink LIVE in the title stays out of this count: the blue of #FF4F9A is about 0.6,
        // over the filter's limit of 0.4.
        Assert.True(redCount > 300, $"red pixels: {redCount}");
        Assert.True(red.X > w * 0.55f, $"red centre {red}");
        // The button's gold face sits low on the screen (rows run from the top).
        var (gold, goldCount) = picture.Find(c => c.R > 0.85f && c.G > 0.65f && c.B < 0.4f);
        // The ring has the same gold, so its bright pixels may count too; the button must supply
        // enough of them to keep the centre below row 720.
        Assert.True(goldCount > 2000 && gold.Y > h * 0.75f, $"gold {gold} x{goldCount}");
    }

    /// <summary>
    /// Each call makes its own material, named after the mesh, so one object's colour does not
    /// affect another's.
    /// </summary>
    private static void Place(Mesh mesh, Color color, Vector3 position, bool shadow = false)
    {
        var obj = new SceneObject(mesh.Name).At(position);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Set(mesh, new Material(mesh.Name, ShaderKind.Lit, color));
        renderer.CastsBlobShadow = shadow;
    }
}
