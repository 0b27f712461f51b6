/*
 * Sets up what the player sees around the platforms: a fixed camera with its sky, fog and light,
 * and the static scenery. Camera and Build are separate entry points that BinvoraScene calls in
 * turn, while ScreenSplitY goes into the configuration. All three depend on the same hand-placed
 * coordinates, so moving the camera changes the split height and may bring hidden edges of the
 * room into view.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Binvora.Building;

namespace Vorlane7.Binvora.Content;

/// <summary>The camera, the light and the room around the platforms.</summary>
public static class BinvoraStage
{
    public static readonly Vector3 CameraPosition = new(0, 5.2f, -11.6f);
    public static readonly Vector3 CameraAngles = new(16, 0, 0);
    public const float FieldOfView = 52;

    /// <summary>
    /// The world height, 10 units in front of the camera, of the screen row through the shelf's
    /// front edge: a pointer above it carries the item to the back row.
    /// </summary>
    public static float ScreenSplitY
    {
        get
        {
            var edge = new Vector3(0, BinvoraLayout.BackRowHeight - 0.6f, BinvoraLayout.BackRowDepth - 1.2f);
            var toEdge = edge - CameraPosition;
            var forward = Vector3.Transform(Vector3.UnitZ, Mathx.FromEuler(CameraAngles));
            // The dot product is the edge's depth along the view direction, so scaling the ray by
            // 10 over that depth slides the point to depth 10 without moving it on screen. An edge
            // 20 units deep gives a factor of 0.5, halfway between camera and edge. The edge has
            // to lie in front of the camera, or the factor turns negative.
            return (CameraPosition + toEdge * (10 / Vector3.Dot(toEdge, forward))).Y;
        }
    }

    public static Camera Camera(Transform parent)
    {
        var obj = new SceneObject("GameCamera", parent);
        obj.Transform.LocalPosition = CameraPosition;
        obj.Transform.LocalEulerAngles = CameraAngles;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Depth = 10;
        Light(camera);
        return camera;
    }

    private static void Light(Camera camera)
    {
        var air = camera.Atmosphere;
        air.SkyTop = Color.Hex("#5B7BFF");
        air.SkyHorizon = Color.Hex("#FFC3E1");
        air.SkyBottom = Color.Hex("#9C7BFF");
        air.FogColor = Color.Hex("#E7B8F2");
        // The wall front, at z 10.2, is almost 22 units from the camera at z −11.6, so it lies
        // past the fog's start, while the rug, about 13 units away, stays clear of it.
        air.FogStart = 18;
        air.FogEnd = 48;
        air.AmbientSky = new Color(0.72f, 0.7f, 0.9f);
        air.AmbientGround = new Color(0.45f, 0.34f, 0.5f);
        air.KeyDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
        air.KeyColor = Color.Hex("#FFE6C4");
        air.KeyIntensity = 1.1f;
    }

    /// <summary>A floor, a low wall with the sky above it, and toys at the edges.</summary>
    public static void Build(Transform parent)
    {
        Piece(
            parent,
            "Floor",
            MeshShapes.RoundedSlab(new Vector3(70, 0.3f, 70), 4, 0.1f, 0),
            Color.Hex("#8A6FE8"),
            new Vector3(0, -0.9f, 10)
        );
        Piece(
            parent,
            "Rug",
            MeshShapes.RoundedSlab(new Vector3(8.6f, 0.1f, 4.2f), 1.2f, 0.04f, 1),
            Color.Hex("#5E47C9"),
            new Vector3(0, -0.72f, -0.1f)
        );
        Piece(
            parent,
            "Wall",
            MeshShapes.RoundedBox(new Vector3(40, 6, 0.6f), 0.3f, 0),
            Color.Hex("#B48CFF"),
            new Vector3(0, 2.1f, 10.5f)
        );
        // The front face follows from the wall above: centre 10.5 less half of its 0.6 depth is
        // 10.2. Move or thicken the wall and this number must change too.
        WallArt(parent, wallFront: 10.2f);
        Prop(parent, MeshShapes.Cone(0.5f, 1.1f, 1), Palette.Cyan, new Vector3(-3.7f, -0.35f, 7.6f), false);
        Prop(
            parent,
            MeshShapes.RoundedBox(new Vector3(0.9f, 0.9f, 0.9f), 0.22f, 1),
            Palette.Green,
            new Vector3(3.8f, -0.3f, 7.4f),
            false
        );
        // The last two props stand at z 14, behind the wall, and are seen only because they float
        // higher than its top edge at 2.1 + 3 = 5.1.
        Prop(parent, MeshShapes.Torus(0.6f, 0.15f, 1), Palette.Cyan, new Vector3(-3.4f, 6.9f, 14), true);
        Prop(parent, MeshShapes.Sphere(0.4f, 1), Palette.Gold, new Vector3(3.1f, 9.1f, 14), true);
    }

    /// <summary>A neon strip along the wall and a row of bright tiles above it, so the wall is a place, not a void.</summary>
    private static void WallArt(Transform parent, float wallFront)
    {
        var strip = new SceneObject("Neon strip", parent).At(new Vector3(0, 3.55f, wallFront - 0.05f));
        strip
            .AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(40, 0.12f, 0.1f), 0.05f, 0),
                new Material("bv neon", ShaderKind.Emissive, Palette.Pink)
            );
        var tile = MeshShapes.RoundedBox(new Vector3(1.1f, 1.1f, 0.16f), 0.26f, 1);
        var colours = new[] { Palette.Cyan, Palette.Gold, Palette.Green, Palette.Pink };
        for (int i = 0; i < colours.Length; i++)
        {
            // Four tiles 2.2 apart, starting at −3.3, land at −3.3, −1.1, 1.1 and 3.3, centred on
            // the wall; another colour would need a new start to stay centred. The 0.08 is half a
            // tile's depth, which sets its back flush with the wall.
            var at = new Vector3(-3.3f + i * 2.2f, 4.35f, wallFront - 0.08f);
            new SceneObject("Wall tile", parent)
                .At(at)
                .AddComponent<MeshRenderer>()
                .Set(tile, new Material("bv wall tile", ShaderKind.Lit, colours[i]) { Gloss = 0.4f });
        }
    }

    private static void Piece(Transform parent, string name, Mesh mesh, Color color, Vector3 at)
    {
        var obj = new SceneObject(name, parent).At(at);
        obj.AddComponent<MeshRenderer>()
            .Set(mesh, new Material("bv " + name, ShaderKind.Lit, color) { Gloss = 0.15f });
    }

    private static void Prop(Transform parent, Mesh mesh, Color color, Vector3 at, bool glow)
    {
        var prop = new SceneObject(mesh.Name, parent).At(at);
        var shader = glow ? ShaderKind.Emissive : ShaderKind.Lit;
        prop.AddComponent<MeshRenderer>().Set(mesh, new Material(mesh.Name, shader, color) { Gloss = 0.6f });
        // Glowing props hang in the air with no ground close below, so they cast no blob shadow.
        prop.GetComponent<MeshRenderer>()!.CastsBlobShadow = !glow;
    }
}
