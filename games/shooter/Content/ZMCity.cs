using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The toy city round and below the rooftops: blocks of towers fading into the haze, lit
/// windows, a street far down; beyond them a skyline of tall towers with stepped tops and
/// masts, and puffy clouds drifting over it, so that the sky above the roofs is a city's sky.
/// Each layer is one mesh, so that it costs one draw.
/// </summary>
public static class ZMCity
{
    private static readonly Color[] s_towers =
    {
        Color.Hex("#4A3AA8"),
        Color.Hex("#6B5BC8"),
        Color.Hex("#3C7FD6"),
        Color.Hex("#C45BB0"),
        Color.Hex("#2F8FA8"),
    };

    /// <summary>The far skyline: one ring of tall towers well beyond the blocks round the roofs.</summary>
    public const float SkylineRadius = 115;

    /// <summary>How far off the clouds float, and how high above the roofs.</summary>
    public const float CloudRadius = 175;
    public const float CloudHeight = 62;

    /// <summary>The far towers in each scheme, in scheme order: soft blue, dusky rose, deep violet.</summary>
    public static readonly Color[] SkylineTint =
    [
        Color.Hex("#7F9BEE"),
        Color.Hex("#C77BB8"),
        Color.Hex("#3B2C86"),
    ];

    /// <summary>The clouds in each scheme, in scheme order: white, peach, and lit violet.</summary>
    public static readonly Color[] CloudTint =
    [
        Color.Hex("#FFFFFF"),
        Color.Hex("#FFE1CF"),
        Color.Hex("#9A7BE8"),
    ];

    /// <summary>Towers in a band round the level's <paramref name="centre"/>, clear of the roofs within <paramref name="keepOut"/>.</summary>
    public static SceneObject Backdrop(Transform parent, Vector3 centre, float keepOut, int seed)
    {
        var random = new GameRandom((ulong)seed + 17);
        var blocks = new MeshBuilder();
        var windows = new MeshBuilder();
        for (int ring = 0; ring < 3; ring++)
        {
            float radius = keepOut + 10 + ring * 14;
            int count = 14 + ring * 6;
            for (int i = 0; i < count; i++)
            {
                float angle = (i + random.Range(-0.3f, 0.3f)) / count * MathF.Tau;
                var at = centre + new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
                float w = random.Range(5, 9),
                    d = random.Range(5, 9);
                float height = random.Range(-6, 10) + ring * 6;
                float bottom = -40;
                var size = new Vector3(w, height - bottom, d);
                var tint = s_towers[random.Range(0, s_towers.Length)];
                blocks.Add(
                    MeshShapes.RoundedBox(size, 0.3f, 0),
                    Matrix4x4.CreateRotationY(angle)
                        * Matrix4x4.CreateTranslation(at + new Vector3(0, bottom + size.Y / 2, 0)),
                    tint
                );
                if (ring == 0)
                    for (float y = height - 2; y > height - 12; y -= 2.4f)
                    for (float x = -w / 2 + 1.3f; x < w / 2 - 1; x += 1.8f)
                    {
                        // The face turned toward the level: local -z points inward.
                        var turn = Matrix4x4.CreateRotationY(angle);
                        var world = Vector3.Transform(new Vector3(x, y, -d / 2 - 0.03f), turn) + at;
                        ZMRooftops.Pane(
                            windows,
                            world,
                            Vector3.TransformNormal(Vector3.UnitX, turn),
                            Vector3.TransformNormal(-Vector3.UnitZ, turn),
                            1.1f,
                            0.8f
                        );
                    }
            }
        }
        var city = new SceneObject("City", parent);
        city.AddComponent<MeshRenderer>()
            .Set(blocks.ToMesh("zm city"), ZMLook.Shared("zm city", Color.White, 0.05f));
        Skyline(city.Transform, windows, centre, random);
        Clouds(city.Transform, centre, random);
        // The lit windows glow in the colour of the sky's scheme.
        var lit = new SceneObject("Windows", city.Transform).AddComponent<MeshRenderer>();
        lit.Set(windows.ToMesh("zm city windows"), ZMLook.Glow("zm city window", ZMLook.Window));
        ZMColors.Recolour(lit, ZMColors.WindowGlow);
        var street = new SceneObject("Street", city.Transform).At(centre + new Vector3(0, -30, 0));
        street
            .AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(260, 1, 260), 0.2f, 0),
                ZMLook.Shared("zm street", Color.Hex("#2A2250"))
            );
        return city;
    }

    /// <summary>
    /// Tall towers on the horizon, rising well above the roofs: some step in toward the top,
    /// some carry a mast. They take the scheme's far colour, and the fog softens them further.
    /// </summary>
    private static void Skyline(Transform city, MeshBuilder windows, Vector3 centre, GameRandom random)
    {
        var sectors = Sectors();
        const int count = 34;
        for (int i = 0; i < count; i++)
        {
            var towers = sectors[i * SectorCount / count];
            float angle = (i + random.Range(-0.35f, 0.35f)) / count * MathF.Tau;
            float radius = SkylineRadius + random.Range(-10f, 12f);
            var turn = Matrix4x4.CreateRotationY(angle);
            var at = centre + new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            float w = random.Range(8f, 15f);
            float height = random.Range(18f, 52f);
            const float bottom = -40;
            float shade = random.Range(-0.12f, 0.1f);
            var tint = Color.White.Shade(shade);
            float d = w * random.Range(0.7f, 1);
            Block(towers, at, turn, new Vector3(w, height - bottom, d), bottom, tint);
            // Rows of lit windows on the face toward the roofs.
            for (float y = height - 3; y > 0; y -= 4.5f)
                ZMRooftops.Pane(
                    windows,
                    Vector3.Transform(new Vector3(0, y, -d / 2 - 0.05f), turn) + at,
                    Vector3.TransformNormal(Vector3.UnitX, turn),
                    Vector3.TransformNormal(-Vector3.UnitZ, turn),
                    w * 0.72f,
                    1.1f
                );
            float top = height;
            if (random.Range(0, 3) > 0)
            {
                // A narrower storey or two stepped back from the edge.
                float step = random.Range(5f, 12f);
                Block(towers, at, turn, new Vector3(w * 0.65f, step, w * 0.55f), top, tint);
                top += step;
                if (random.Range(0, 2) == 0)
                {
                    float cap = random.Range(3f, 6f);
                    Block(towers, at, turn, new Vector3(w * 0.35f, cap, w * 0.3f), top, tint);
                    top += cap;
                }
            }
            if (random.Range(0, 3) == 0)
                towers.Add(
                    MeshShapes.Cylinder(0.35f, 9, 0),
                    Matrix4x4.CreateTranslation(at + new Vector3(0, top + 4.5f, 0)),
                    tint
                );
        }
        Emit(city, "Skyline", sectors, ZMLook.Lit("zm skyline", SkylineTint[0], 0), SkylineTint);
    }

    private static void Block(
        MeshBuilder into,
        Vector3 at,
        Matrix4x4 turn,
        Vector3 size,
        float bottom,
        Color tint
    ) =>
        into.Add(
            MeshShapes.RoundedBox(size, 0.4f, 0),
            turn * Matrix4x4.CreateTranslation(at + new Vector3(0, bottom + size.Y / 2, 0)),
            tint
        );

    /// <summary>Puffy clouds high over the skyline: a row of round puffs on a flat base each.</summary>
    private static void Clouds(Transform city, Vector3 centre, GameRandom random)
    {
        var sectors = Sectors();
        const int count = 18;
        for (int i = 0; i < count; i++)
        {
            var puffs = sectors[i * SectorCount / count];
            float angle = (i + random.Range(-0.3f, 0.3f)) / count * MathF.Tau;
            float radius = CloudRadius + random.Range(-20f, 20f);
            var turn = Matrix4x4.CreateRotationY(angle + MathF.PI / 2);
            var at =
                centre
                + new Vector3(
                    MathF.Sin(angle) * radius,
                    CloudHeight + random.Range(-14f, 18f),
                    MathF.Cos(angle) * radius
                );
            float length = random.Range(18f, 32f);
            int lumps = random.Range(3, 6);
            for (int p = 0; p < lumps; p++)
            {
                float along = (p / (float)(lumps - 1) - 0.5f) * length;
                // Fuller in the middle, smaller toward the ends.
                float size = (1.1f - MathF.Abs(along) / length) * random.Range(6f, 9f);
                var offset = Vector3.Transform(new Vector3(along, size * 0.25f, random.Range(-2f, 2f)), turn);
                puffs.Add(
                    MeshShapes.Sphere(1, 1),
                    Matrix4x4.CreateScale(size, size * 0.72f, size)
                        * Matrix4x4.CreateTranslation(at + offset),
                    Color.White
                );
            }
            // A flat underside ties the puffs into one cloud.
            puffs.Add(
                MeshShapes.Sphere(1, 1),
                Matrix4x4.CreateScale(length * 0.62f, 2.6f, 6) * turn * Matrix4x4.CreateTranslation(at),
                Color.White
            );
        }
        Emit(city, "Clouds", sectors, ZMLook.Glow("zm clouds", CloudTint[0]), CloudTint);
    }

    /// <summary>
    /// The far rings are cut into slices round the level, each its own mesh, so that only the
    /// slices before the camera are drawn.
    /// </summary>
    private const int SectorCount = 12;

    private static MeshBuilder[] Sectors() =>
        Enumerable.Range(0, SectorCount).Select(_ => new MeshBuilder()).ToArray();

    private static void Emit(
        Transform city,
        string name,
        MeshBuilder[] sectors,
        Material material,
        Color[] tints
    )
    {
        for (int i = 0; i < sectors.Length; i++)
        {
            var part = new SceneObject($"{name} {i}", city).AddComponent<MeshRenderer>();
            part.Set(sectors[i].ToMesh($"zm {name.ToLowerInvariant()} {i}"), material);
            ZMColors.Recolour(part, tints);
        }
    }
}
