using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Content;

/// <summary>
/// Rooftops and the planks between them: a building whose top is walkable ground with a low
/// rim, its walls running down into the haze, and wooden bridges that agents may cross.
/// </summary>
public static class ZMRooftops
{
    /// <summary>How far the walls run down below a roof, into the fog.</summary>
    public const float WallDepth = 26;

    public const float RimHeight = 0.35f;

    /// <summary>Agents keep this far in from a roof's edge.</summary>
    public const float EdgeMargin = 0.5f;

    /// <summary>A roof of <paramref name="size"/> (x, z) whose top lies at the object's y.</summary>
    public static SceneObject Roof(Transform parent, Vector3 top, Vector2 size, Color wall, Color roof)
    {
        var building = new SceneObject("Roof", parent).At(top);
        var slab = new SceneObject("Top", building.Transform).At(new Vector3(0, -0.2f, 0));
        slab.AddComponent<BoxCollider>().Size = new Vector3(size.X, 0.4f, size.Y);
        slab.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(size.X, 0.4f, size.Y), 0.12f, 0),
                ZMLook.Shared($"zm roof {roof}", roof.Shade(-0.18f), 0.15f)
            );
        var walls = new SceneObject("Walls", building.Transform).At(new Vector3(0, -WallDepth / 2 - 0.3f, 0));
        walls
            .AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(size.X - 0.3f, WallDepth, size.Y - 0.3f), 0.2f, 0),
                ZMLook.Shared($"zm wall {wall}", wall, 0.1f)
            );
        Windows(walls.Transform, size, wall);
        Rim(building.Transform, size);
        Tiles(building.Transform, size, roof);
        Clutter(building.Transform, size, (int)(top.X * 7 + top.Z * 3));
        var ground = new SceneObject("Walkable", building.Transform);
        ground
            .AddComponent<WalkableArea>()
            .Box(new Vector2(size.X - 2 * EdgeMargin, size.Y - 2 * EdgeMargin));
        return building;
    }

    /// <summary>Glowing rows of windows on the two walls that face the hero's way and the city.</summary>
    private static void Windows(Transform walls, Vector2 size, Color wall)
    {
        var builder = new MeshBuilder();
        var pane = MeshShapes.RoundedBox(new Vector3(0.6f, 0.8f, 0.06f), 0.05f, 0);
        var side = MeshShapes.RoundedBox(new Vector3(0.06f, 0.8f, 0.6f), 0.05f, 0);
        for (int row = 0; row < 4; row++)
        {
            float y = WallDepth / 2 - 1.6f - row * 1.9f;
            for (float x = -size.X / 2 + 1.2f; x < size.X / 2 - 0.8f; x += 1.6f)
            {
                builder.Add(pane, new Vector3(x, y, -size.Y / 2 + 0.12f));
                builder.Add(pane, new Vector3(x, y, size.Y / 2 - 0.12f));
            }
            for (float z = -size.Y / 2 + 1.2f; z < size.Y / 2 - 0.8f; z += 1.6f)
            {
                builder.Add(side, new Vector3(-size.X / 2 + 0.12f, y, z));
                builder.Add(side, new Vector3(size.X / 2 - 0.12f, y, z));
            }
        }
        var windows = new SceneObject("Windows", walls);
        windows
            .AddComponent<MeshRenderer>()
            .Set(builder.ToMesh("zm windows"), ZMLook.Glow("zm window", ZMLook.Window));
    }

    /// <summary>Square roof tiles in two tones of the roof's colour, the slab showing between them.</summary>
    private static void Tiles(Transform building, Vector2 size, Color roof)
    {
        const float tile = 1.1f,
            gap = 0.07f;
        var builder = new MeshBuilder();
        var light = roof.Shade(0.08f);
        var dark = roof.Shade(-0.04f);
        int across = (int)(size.X / tile),
            along = (int)(size.Y / tile);
        float x0 = -across * tile / 2,
            z0 = -along * tile / 2;
        for (int i = 0; i < across; i++)
        for (int j = 0; j < along; j++)
        {
            var c = (i + j) % 2 == 0 ? light : dark;
            float x = x0 + i * tile + gap / 2,
                z = z0 + j * tile + gap / 2,
                w = tile - gap;
            int a = builder.AddVertex(new Vector3(x, 0.01f, z), Vector3.UnitY, Vector2.Zero, c);
            int b = builder.AddVertex(new Vector3(x + w, 0.01f, z), Vector3.UnitY, Vector2.UnitX, c);
            int d = builder.AddVertex(new Vector3(x + w, 0.01f, z + w), Vector3.UnitY, Vector2.One, c);
            int e = builder.AddVertex(new Vector3(x, 0.01f, z + w), Vector3.UnitY, Vector2.UnitY, c);
            builder.AddFacingTriangle(a, b, d);
            builder.AddFacingTriangle(a, d, e);
        }
        new SceneObject("Tiles", building)
            .AddComponent<MeshRenderer>()
            .Set(builder.ToMesh("zm tiles"), ZMLook.Shared("zm tiles", Color.White, 0.2f));
    }

    /// <summary>What stands on a roof besides the fight, clear of where it is fought: an air unit, vents, an aerial.</summary>
    private static void Clutter(Transform building, Vector2 size, int seed)
    {
        var builder = new MeshBuilder();
        float hx = size.X / 2 - 0.9f,
            hz = size.Y / 2 - 1.4f;
        bool left = (seed & 1) == 0;
        float side = left ? -1 : 1;
        // An air unit on the side, a fan on top.
        var unit = new Vector3(side * hx, 0.45f, -hz * 0.25f);
        builder.Add(MeshShapes.RoundedBox(new Vector3(1.1f, 0.9f, 1.4f), 0.12f, 0), unit, ZMLook.Steel);
        builder.Add(MeshShapes.Cylinder(0.4f, 0.08f, 0), unit + new Vector3(0, 0.48f, 0), ZMLook.Gunmetal);
        // Two vents near the back.
        foreach (float t in new[] { -0.5f, 0.35f })
        {
            var vent = new Vector3(t * hx, 0.3f, hz);
            builder.Add(MeshShapes.Cylinder(0.16f, 0.6f, 0), vent, ZMLook.Steel);
            builder.Add(MeshShapes.Cone(0.26f, 0.22f, 0), vent + new Vector3(0, 0.38f, 0), Palette.Gold);
        }
        // An aerial with a red tip on the far corner.
        var aerial = new Vector3(-side * hx, 1.3f, hz * 0.6f);
        builder.Add(MeshShapes.Cylinder(0.04f, 2.6f, 0), aerial, ZMLook.Steel);
        builder.Add(MeshShapes.Sphere(0.1f, 0), aerial + new Vector3(0, 1.35f, 0), Palette.Red);
        var clutter = new SceneObject("Clutter", building);
        clutter
            .AddComponent<MeshRenderer>()
            .Set(builder.ToMesh("zm clutter"), ZMLook.Shared("zm clutter", Color.White, 0.35f));
    }

    /// <summary>A low, rounded rim round the roof's edge, pink against the violet.</summary>
    private static void Rim(Transform building, Vector2 size)
    {
        var material = ZMLook.Shared("zm rim", ZMLook.RoofEdge, 0.4f);
        var builder = new MeshBuilder();
        builder.Add(
            MeshShapes.RoundedBox(new Vector3(size.X + 0.2f, RimHeight, 0.3f), 0.1f, 0),
            new Vector3(0, RimHeight / 2 - 0.1f, -size.Y / 2)
        );
        builder.Add(
            MeshShapes.RoundedBox(new Vector3(size.X + 0.2f, RimHeight, 0.3f), 0.1f, 0),
            new Vector3(0, RimHeight / 2 - 0.1f, size.Y / 2)
        );
        builder.Add(
            MeshShapes.RoundedBox(new Vector3(0.3f, RimHeight, size.Y), 0.1f, 0),
            new Vector3(-size.X / 2, RimHeight / 2 - 0.1f, 0)
        );
        builder.Add(
            MeshShapes.RoundedBox(new Vector3(0.3f, RimHeight, size.Y), 0.1f, 0),
            new Vector3(size.X / 2, RimHeight / 2 - 0.1f, 0)
        );
        new SceneObject("Rim", building).AddComponent<MeshRenderer>().Set(builder.ToMesh("zm rim"), material);
    }

    /// <summary>A plank bridge from one roof's point to another's, walkable and solid.</summary>
    public static SceneObject Plank(Transform parent, Vector3 from, Vector3 to, float width = 1.6f)
    {
        var middle = (from + to) / 2;
        var along = to - from;
        float length = along.Length();
        var bridge = new SceneObject("Plank", parent).At(middle);
        bridge.Transform.Rotation = Mathx.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var boards = new MeshBuilder();
        var board = MeshShapes.RoundedBox(new Vector3(width, 0.14f, 0.42f), 0.05f, 0);
        int count = Math.Max(2, (int)(length / 0.46f));
        for (int i = 0; i < count; i++)
        {
            float z = -length / 2 + (i + 0.5f) * length / count;
            boards.Add(board, new Vector3(0, -0.07f, z), i % 2 == 0 ? null : new Color(0.9f, 0.9f, 0.9f));
        }
        var rope = MeshShapes.RoundedBox(new Vector3(0.08f, 0.08f, length), 0.03f, 0);
        boards.Add(rope, new Vector3(-width / 2, 0.5f, 0), ZMLook.Steel);
        boards.Add(rope, new Vector3(width / 2, 0.5f, 0), ZMLook.Steel);
        bridge
            .AddComponent<MeshRenderer>()
            .Set(boards.ToMesh("zm plank"), ZMLook.Shared("zm plank", ZMLook.Plank, 0.2f));
        bridge.AddComponent<BoxCollider>().Size = new Vector3(width, 0.14f, length);
        bridge
            .AddComponent<WalkableLink>()
            .Between(new Vector3(0, 0, -length / 2 - 0.6f), new Vector3(0, 0, length / 2 + 0.6f), width);
        return bridge;
    }
}
