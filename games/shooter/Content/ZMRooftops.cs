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
                ZMLook.Shared($"zm roof {roof}", roof, 0.15f)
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
