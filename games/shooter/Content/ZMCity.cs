using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// The toy city round and below the rooftops: blocks of towers fading into the haze, lit
/// windows, a street far down. One mesh, so that it costs one draw.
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
}
