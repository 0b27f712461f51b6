/*
 * Builds the fixed surroundings of the board from generated meshes and sets the camera's
 * atmosphere. HVScene uses the two entry points separately: Light on the game camera while it sets
 * that camera up, then Build on an empty Scenery object. Build lays the floor and mat, lets
 * HVBackdrop add the backdrop, places clouds, moon and stars against it through Sky, and sets out
 * the toys through Prop. Objects made here hang under the given parent, so they leave with the
 * scene's root, and no state is kept between calls.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Content;

/// <summary>The room around the board: a dusky violet sky into fog, a floor, and a few toys at the edges.</summary>
public static class HVScenery
{
    public static void Light(Camera camera)
    {
        var air = camera.Atmosphere;
        air.SkyTop = Color.Hex("#241A4D");
        air.SkyHorizon = Color.Hex("#A46BFF");
        air.SkyBottom = Color.Hex("#3A2A78");
        air.FogColor = Color.Hex("#8E62F0");
        // Fog starts beyond the board: the default camera at (0, 8.2, -5.35) is about 9.8 units
        // from the origin and the advanced one about 10, both short of 12.
        air.FogStart = 12;
        air.FogEnd = 38;
        air.AmbientSky = new Color(0.62f, 0.58f, 0.8f);
        air.AmbientGround = new Color(0.36f, 0.26f, 0.42f);
        air.KeyDirection = Vector3.Normalize(new Vector3(-0.35f, -0.85f, 0.4f));
        air.KeyColor = Color.Hex("#FFE3BD");
        air.KeyIntensity = 1.05f;
    }

    /// <summary>Builds the floor, the backdrop and the props under the parent; the board stands at the origin.</summary>
    public static void Build(Transform parent)
    {
        // With the slab centred on its object, the top lies at -0.62 + 0.3 / 2 = -0.47. The toys'
        // heights are worked out for that level, so moving the floor means moving them too.
        var floor = new SceneObject("Floor", parent).At(new Vector3(0, -0.62f, 0));
        floor
            .AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedSlab(new Vector3(30, 0.3f, 16), 4, 0.1f, 0),
                new Material("hv floor", ShaderKind.Lit, Color.Hex("#4B3A9A")) { Gloss = 0.1f }
            );
        // By the same sum the mat's top is at -0.5 + 0.06 = -0.44, just 0.03 above the floor,
        // which keeps it visible.
        var mat = new SceneObject("Mat", parent).At(new Vector3(0, -0.5f, 0.1f));
        mat.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedSlab(new Vector3(6.6f, 0.12f, 6.8f), 0.9f, 0.05f, 1),
                new Material("hv mat", ShaderKind.Lit, Color.Hex("#2F2466")) { Gloss = 0.15f }
            );
        HVBackdrop.Build(parent);
        Sky(parent);

        // Toys along the far edge, where the floor turns up into the sky, and two by the near edge.
        Prop(parent, MeshShapes.Torus(0.42f, 0.14f, 1), Palette.Gold, new Vector3(-2.5f, -0.32f, 3.3f), true);
        // The height follows from the radius: -0.07 - 0.4 = -0.47, resting on the floor. A resized
        // toy needs a new y.
        Prop(parent, MeshShapes.Sphere(0.4f, 1), Palette.Pink, new Vector3(2.6f, -0.07f, 3.2f), false);
        Prop(
            parent,
            MeshShapes.RoundedBox(new Vector3(0.7f, 0.7f, 0.7f), 0.16f, 1),
            Palette.Green,
            new Vector3(1.7f, -0.12f, 3.6f),
            false
        );
        Prop(
            parent,
            MeshShapes.RoundedBox(new Vector3(0.6f, 0.6f, 0.6f), 0.14f, 1),
            Palette.Cyan,
            new Vector3(-1.9f, -0.17f, -3.7f),
            false
        );
        Prop(parent, MeshShapes.Cone(0.3f, 0.75f, 1), Palette.Red, new Vector3(1.95f, -0.1f, -3.6f), false);
        Prop(parent, MeshShapes.Torus(0.28f, 0.1f, 1), Palette.Gold, new Vector3(1.1f, -0.38f, -4.1f), true);
    }

    /// <summary>Painted on the backdrop: puffy clouds, a moon and a few stars.</summary>
    private static void Sky(Transform parent)
    {
        // Depth of the backdrop behind the sky pieces; each is placed at a slightly smaller z,
        // towards the camera, so that it shows in front.
        float wall = HVBackdrop.CoveStart + HVBackdrop.CoveRadius;
        var cloud = new Material("hv cloud", ShaderKind.Lit, Color.Hex("#FFE9F6")) { Gloss = 0.2f };
        foreach (var (x, y, size) in new[] { (-1.7f, 1.0f, 0.75f), (0.9f, 1.6f, 0.6f), (2.8f, 0.8f, 0.55f) })
            Cloud(parent, new Vector3(x, y, wall - 0.35f), size, cloud);
        var moon = new SceneObject("Moon", parent).At(new Vector3(3.1f, 1.55f, wall - 0.1f));
        moon.AddComponent<MeshRenderer>()
            .Set(MeshShapes.Sphere(0.3f, 2), new Material("hv moon", ShaderKind.Emissive, Palette.Gold));
        var star = new Material("hv star", ShaderKind.Emissive, Palette.Paper);
        foreach (
            var (x, y) in new[]
            {
                (-2.9f, 1.7f),
                (0.1f, 1.3f),
                (1.9f, 1.9f),
                (-2.2f, 2.1f),
                (2.3f, 1.25f),
                (0.6f, 2.1f),
            }
        )
            new SceneObject("Star", parent)
                .At(new Vector3(x, y, wall - 0.05f))
                .AddComponent<MeshRenderer>()
                .Set(MeshShapes.Sphere(0.05f, 0), star);
    }

    private static void Cloud(Transform parent, Vector3 at, float size, Material material)
    {
        var cloud = new SceneObject("Cloud", parent).At(at);
        // Flattened most in depth: at size 0.75 the largest puff reaches back 0.68 * 0.75 * 0.45 =
        // 0.23, within the 0.35 that Sky leaves before the wall.
        cloud.Transform.LocalScale = new Vector3(size, size * 0.62f, size * 0.45f);
        // The three spheres overlap and are merged into one mesh, so a cloud needs a single
        // renderer.
        var puffs = new MeshBuilder()
            .Add(MeshShapes.Sphere(0.5f, 1), new Vector3(-0.45f, 0, 0))
            .Add(MeshShapes.Sphere(0.68f, 1), new Vector3(0.1f, 0.22f, 0))
            .Add(MeshShapes.Sphere(0.48f, 1), new Vector3(0.62f, -0.02f, 0))
            .ToMesh("hv cloud");
        cloud.AddComponent<MeshRenderer>().Set(puffs, material);
    }

    private static void Prop(Transform parent, Mesh mesh, Color color, Vector3 at, bool glow)
    {
        var prop = new SceneObject(mesh.Name, parent).At(at);
        // Emissive is for toys that should glow by themselves, here the two gold rings; the others
        // take the scene's light.
        var shader = glow ? ShaderKind.Emissive : ShaderKind.Lit;
        prop.AddComponent<MeshRenderer>().Set(mesh, new Material(mesh.Name, shader, color) { Gloss = 0.6f });
    }
}
