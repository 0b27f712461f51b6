/*
 * Builds the scene that the picture and resize tests draw, and hands back the camera and the two
 * yellow boxes for sampling. Build needs a live engine: it creates the scene objects first, then
 * fills the engine's UiDrawList with the interface quads. World positions have y up, and interface
 * rectangles are in game pixels from the bottom left. Assertions in the tests rest on the
 * positions and colours chosen here, so a change to one may need a change to the other.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Tests.Desktop;

/// <summary>
/// A small lit scene: a ground plane, boxes and balls, a red box to the right (+x), a blue ball
/// above (+y), a yellow box near and its twin far away in the fog, sparkles, and two interface quads.
/// </summary>
internal sealed class TestScene
{
    public static readonly Color Red = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Blue = new(0.1f, 0.25f, 0.95f);
    public static readonly Color Yellow = new(1f, 0.85f, 0.2f);
    public static readonly Color UiBar = Color.Hex("#FFD23F");
    public static readonly Color UiClipped = Color.Hex("#39D3FF");

    /// <summary>
    /// Build fills these three in before it returns; an instance made any other way holds nulls.
    /// </summary>
    public Camera Camera = null!;
    public MeshRenderer NearYellow = null!;
    public MeshRenderer FarYellow = null!;

    public static TestScene Build(GameEngine engine)
    {
        var scene = new TestScene();
        var cube = QuickMeshes.Cube();
        var sphere = QuickMeshes.Sphere();

        var cameraObject = new SceneObject("camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.LocalPosition = new Vector3(0, 2.5f, -9);
        cameraObject.Transform.LookAt(new Vector3(0, 2, 0));
        scene.Camera = cameraObject.AddComponent<Camera>();
        scene.Camera.Atmosphere.FogStart = 12;
        scene.Camera.Atmosphere.FogEnd = 90;

        Add(
            "ground",
            QuickMeshes.Ground(400),
            new Material("grass", color: Color.Hex("#7FD67A")),
            Vector3.Zero
        );
        var red = Add(
            "red",
            cube,
            new Material("red", color: Red) { Gloss = 0.6f },
            new Vector3(2.2f, 0.5f, 0)
        );
        red.CastsBlobShadow = true;
        var blue = Add(
            "blue",
            sphere,
            new Material("blue", color: Blue) { Gloss = 0.8f },
            new Vector3(0, 4.2f, 0)
        );
        blue.CastsBlobShadow = true;
        blue.Transform.LocalScale = new Vector3(1.4f);
        var white = new Material("white", color: Color.Hex("#F4F0FF"));
        Add("centre", cube, white, new Vector3(0, 0.5f, 1.5f)).CastsBlobShadow = true;
        Add("ball", sphere, white, new Vector3(-1.6f, 0.5f, 0.5f)).CastsBlobShadow = true;
        var yellow = new Material("yellow", color: Yellow);
        // Both yellow boxes use one mesh and one material, so a difference in their colour comes
        // from where they stand. The far one is scaled to 5 so that, some 65 units from the
        // camera, it still covers the pixel at its own centre, which is the one sampled.
        scene.NearYellow = Add("near yellow", cube, yellow, new Vector3(-1.1f, 0.4f, -4.5f));
        scene.NearYellow.Transform.LocalScale = new Vector3(0.8f);
        scene.FarYellow = Add("far yellow", cube, yellow, new Vector3(9f, 3f, 55));
        scene.FarYellow.Transform.LocalScale = new Vector3(5);
        var neon = new Material("neon", ShaderKind.Emissive, Color.Hex("#FF4FD8"));
        Add("neon", cube, neon, new Vector3(-2.6f, 2.2f, 3)).Transform.LocalScale = new Vector3(
            0.4f,
            2.5f,
            0.4f
        );

        var sparkles = new SceneObject("sparkles")
            .At(new Vector3(2f, 4.8f, 1))
            .AddComponent<ParticleEffect>();
        sparkles.Shape = ParticleShape.Sphere;
        sparkles.Radius = 0.3f;
        // With no steady rate, the burst of 60 is all there is; the lifetime of 3 to 4 has to
        // outlast the frames run before particles are counted.
        sparkles.Rate = 0;
        sparkles.StartSize = new FloatRange(0.1f, 0.25f);
        sparkles.StartSpeed = new FloatRange(0.5f, 1.5f);
        sparkles.StartColorA = Color.Hex("#FFF2A8");
        sparkles.StartColorB = Color.Hex("#9FE8FF");
        sparkles.Bursts.Add(new ParticleBurst(0, 60));
        sparkles.Lifetime = new FloatRange(3, 4);

        // The list belongs to the engine and is filled once here, not per frame, so it must keep
        // its quads for as long as frames are drawn.
        var ui = engine.Service(_ => new UiDrawList());
        ui.Clear();
        var full = new Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
        ui.Begin(null, full);
        Quad(ui, new Rect(0, 0, 1080, 160), UiBar);
        Quad(ui, new Rect(760, 1700, 280, 180), Color.Hex("#FF5CA8").WithAlpha(0.75f));
        // A clip rectangle cuts this bar in half.
        ui.Begin(null, new Rect(0, 0, 540, 1920));
        // The bar spans x 100 to 980 and the clip ends at 540, so 440 of its 880 pixels show.
        Quad(ui, new Rect(100, 200, 880, 60), UiClipped);
        return scene;
    }

    /// <summary>
    /// Returns the renderer so that the caller can go on to set its shadow or scale.
    /// </summary>
    private static MeshRenderer Add(string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(name).At(position);
        return o.AddComponent<MeshRenderer>().Set(mesh, material);
    }

    /// <summary>
    /// The corners run anticlockwise from the bottom left, all in one colour. Texture v runs
    /// against y: 1 on the bottom edge, 0 on the top.
    /// </summary>
    private static void Quad(UiDrawList ui, Rect r, Color c)
    {
        uint packed = c.ToRgba32();
        ui.AddQuad(
            new UiVertex(new Vector2(r.X, r.Y), new Vector2(0, 1), packed),
            new UiVertex(new Vector2(r.XMax, r.Y), new Vector2(1, 1), packed),
            new UiVertex(new Vector2(r.XMax, r.YMax), new Vector2(1, 0), packed),
            new UiVertex(new Vector2(r.X, r.YMax), new Vector2(0, 0), packed)
        );
    }
}
