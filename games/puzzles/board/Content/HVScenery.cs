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
        air.FogStart = 12;
        air.FogEnd = 38;
        air.AmbientSky = new Color(0.62f, 0.58f, 0.8f);
        air.AmbientGround = new Color(0.36f, 0.26f, 0.42f);
        air.KeyDirection = Vector3.Normalize(new Vector3(-0.35f, -0.85f, 0.4f));
        air.KeyColor = Color.Hex("#FFE3BD");
        air.KeyIntensity = 1.05f;
    }

    /// <summary>Builds the floor and props under the parent; the board stands at the origin.</summary>
    public static void Build(Transform parent)
    {
        var floor = new SceneObject("Floor", parent).At(new Vector3(0, -0.62f, 6));
        floor
            .AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedSlab(new Vector3(60, 0.3f, 60), 4, 0.1f, 0),
                new Material("hv floor", ShaderKind.Lit, Color.Hex("#4B3A9A")) { Gloss = 0.1f }
            );
        var mat = new SceneObject("Mat", parent).At(new Vector3(0, -0.5f, 0.1f));
        mat.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedSlab(new Vector3(6.6f, 0.12f, 6.8f), 0.9f, 0.05f, 1),
                new Material("hv mat", ShaderKind.Lit, Color.Hex("#2F2466")) { Gloss = 0.15f }
            );
        Prop(parent, MeshShapes.Torus(0.5f, 0.15f, 1), Palette.Gold, new Vector3(-2.6f, -0.3f, 7.2f), true);
        Prop(parent, MeshShapes.Sphere(0.45f, 1), Palette.Pink, new Vector3(2.4f, -0.05f, 6.8f), false);
        Prop(
            parent,
            MeshShapes.Cylinder(0.4f, 1.0f, 1, 0.1f),
            Palette.Cyan,
            new Vector3(-1.2f, 0.0f, 10.5f),
            false
        );
        Prop(
            parent,
            MeshShapes.RoundedBox(new Vector3(0.9f, 0.9f, 0.9f), 0.2f, 1),
            Palette.Green,
            new Vector3(3.2f, -0.05f, 11f),
            false
        );
        Prop(parent, MeshShapes.Cone(0.45f, 1.0f, 1), Palette.Red, new Vector3(0.9f, 0.0f, 13.5f), false);
        Prop(parent, MeshShapes.Torus(0.6f, 0.16f, 1), Palette.Cyan, new Vector3(-3.4f, -0.3f, 13f), true);
    }

    private static void Prop(Transform parent, Mesh mesh, Color color, Vector3 at, bool glow)
    {
        var prop = new SceneObject(mesh.Name, parent).At(at);
        var shader = glow ? ShaderKind.Emissive : ShaderKind.Lit;
        prop.AddComponent<MeshRenderer>().Set(mesh, new Material(mesh.Name, shader, color) { Gloss = 0.6f });
    }
}
