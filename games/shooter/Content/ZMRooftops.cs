/*
 * Builds the walkable city tops and the bridges between them as scene objects with meshes made in
 * code. Roof places a building at its top surface, then has Windows, Rim, Tiles and Clutter each
 * bake their many pieces into one mesh, so a roof costs few objects. Only the slab and the plank
 * bridges get colliders; the rest is drawn but not solid. Agents move by the WalkableArea on a
 * roof and the WalkableLink on a plank, and a link has to reach into the areas at both ends to
 * join them.
 */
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

    /// <summary>
    /// The full height of the rim's blocks. They are sunk by 0.1, so the rim shows 0.25 above the
    /// roof.
    /// </summary>
    public const float RimHeight = 0.35f;

    /// <summary>Agents keep this far in from a roof's edge.</summary>
    public const float EdgeMargin = 0.5f;

    /// <summary>A roof of <paramref name="size"/> (x, z) whose top lies at the object's y.</summary>
    public static SceneObject Roof(Transform parent, Vector3 top, Vector2 size, Color wall, Color roof)
    {
        var building = new SceneObject("Roof", parent).At(top);
        // The slab is 0.4 thick and centred 0.2 down, which puts its upper face exactly at the
        // building's y. Tiles, clutter and the walkable area all count on that face being at zero.
        var slab = new SceneObject("Top", building.Transform).At(new Vector3(0, -0.2f, 0));
        slab.AddComponent<BoxCollider>().Size = new Vector3(size.X, 0.4f, size.Y);
        slab.AddComponent<MeshRenderer>()
            .Set(
                MeshShapes.RoundedBox(new Vector3(size.X, 0.4f, size.Y), 0.12f, 0),
                ZMLook.Shared($"zm roof {roof}", roof.Shade(-0.18f), 0.15f)
            );
        // The walls run from -0.3 to -26.3, so their top is tucked 0.1 into the slab and no gap
        // shows between them. They are also 0.15 narrower on each side, which leaves the slab as a
        // small overhang.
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
        // The seed comes from the roof's position, so a roof in the same place gets the same
        // layout on each build without any random state.
        Clutter(building.Transform, size, (int)(top.X * 7 + top.Z * 3));
        var ground = new SceneObject("Walkable", building.Transform);
        // The margin is taken off both sides, so a roof of 10 by 8 gives agents an area of 9 by 7.
        ground
            .AddComponent<WalkableArea>()
            .Box(new Vector2(size.X - 2 * EdgeMargin, size.Y - 2 * EdgeMargin));
        return building;
    }

    /// <summary>Glowing rows of windows on every wall: flat panes, two triangles each.</summary>
    private static void Windows(Transform walls, Vector2 size, Color wall)
    {
        var builder = new MeshBuilder();
        const float w = 0.6f,
            h = 0.8f;
        for (int row = 0; row < 4; row++)
        {
            // Heights are measured from the middle of the walls, whose top is at 13. The first row
            // is at 11.4, which is 1.9 below the roof's surface, and each further row is 1.9
            // lower.
            float y = WallDepth / 2 - 1.6f - row * 1.9f;
            // Starts 1.2 in from one corner and stops at least 0.8 before the other. A wall 8 wide
            // gets panes at -2.8, -1.2, 0.4 and 2.0; a wall of 2 or less gets none.
            for (float x = -size.X / 2 + 1.2f; x < size.X / 2 - 0.8f; x += 1.6f)
            {
                // The wall's face is 0.15 in from the roof's edge and the pane 0.13, so the pane
                // floats 0.02 in front of the wall and is not hidden by it.
                Pane(builder, new Vector3(x, y, -size.Y / 2 + 0.13f), Vector3.UnitX, -Vector3.UnitZ, w, h);
                Pane(builder, new Vector3(x, y, size.Y / 2 - 0.13f), -Vector3.UnitX, Vector3.UnitZ, w, h);
            }
            for (float z = -size.Y / 2 + 1.2f; z < size.Y / 2 - 0.8f; z += 1.6f)
            {
                Pane(builder, new Vector3(-size.X / 2 + 0.13f, y, z), -Vector3.UnitZ, -Vector3.UnitX, w, h);
                Pane(builder, new Vector3(size.X / 2 - 0.13f, y, z), Vector3.UnitZ, Vector3.UnitX, w, h);
            }
        }
        var windows = new SceneObject("Windows", walls);
        windows
            .AddComponent<MeshRenderer>()
            .Set(builder.ToMesh("zm windows"), ZMLook.Glow("zm window", ZMLook.Window));
    }

    /// <summary>A flat rectangle facing <paramref name="normal"/>, its width along <paramref name="across"/>.</summary>
    internal static void Pane(
        MeshBuilder builder,
        Vector3 centre,
        Vector3 across,
        Vector3 normal,
        float w,
        float h
    )
    {
        // Both directions are scaled by half the pane's size, so across must have length one for
        // the width to come out as w.
        var right = across * (w / 2);
        var up = Vector3.UnitY * (h / 2);
        var white = Color.White;
        int a = builder.AddVertex(centre - right - up, normal, Vector2.Zero, white);
        int b = builder.AddVertex(centre + right - up, normal, Vector2.UnitX, white);
        int c = builder.AddVertex(centre + right + up, normal, Vector2.One, white);
        int d = builder.AddVertex(centre - right + up, normal, Vector2.UnitY, white);
        builder.AddFacingTriangle(a, b, c);
        builder.AddFacingTriangle(a, c, d);
    }

    /// <summary>Square roof tiles in two tones of the roof's colour, the slab showing between them.</summary>
    private static void Tiles(Transform building, Vector2 size, Color roof)
    {
        const float tile = 1.1f,
            gap = 0.07f;
        var builder = new MeshBuilder();
        var light = roof.Shade(0.08f);
        var dark = roof.Shade(-0.04f);
        // Only whole tiles are laid and the grid is centred, so the remainder is split between the
        // two edges. A side of 10 takes 9 tiles covering 9.9, with 0.05 left at each end; a side
        // under 1.1 takes none.
        int across = (int)(size.X / tile),
            along = (int)(size.Y / tile);
        float x0 = -across * tile / 2,
            z0 = -along * tile / 2;
        for (int i = 0; i < across; i++)
        for (int j = 0; j < along; j++)
        {
            var c = (i + j) % 2 == 0 ? light : dark;
            // Half the gap is left on each side of a tile, so neighbours are a full 0.07 apart.
            // The tiles lie 0.01 above the slab to keep the two from flickering.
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
        // Only the lowest bit counts, and masking it works for negative seeds too. A roof at x 2,
        // z 5 gives 14 + 15 = 29, which is odd, so the air unit goes on the right and the aerial
        // on the left.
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
        // Only a renderer is added, so the clutter blocks neither bodies nor shots.
        clutter
            .AddComponent<MeshRenderer>()
            .Set(builder.ToMesh("zm clutter"), ZMLook.Shared("zm clutter", Color.White, 0.35f));
    }

    /// <summary>A low rim round the roof's edge, pink against the roof.</summary>
    private static void Rim(Transform building, Vector2 size)
    {
        var material = ZMLook.Shared("zm rim", ZMLook.RoofEdge, 0.4f);
        var builder = new MeshBuilder();
        float y = RimHeight / 2 - 0.1f;
        Block(
            builder,
            new Vector3(0, y, -size.Y / 2),
            new Vector3(size.X + 0.3f, RimHeight, 0.3f),
            Color.White
        );
        Block(
            builder,
            new Vector3(0, y, size.Y / 2),
            new Vector3(size.X + 0.3f, RimHeight, 0.3f),
            Color.White
        );
        Block(builder, new Vector3(-size.X / 2, y, 0), new Vector3(0.3f, RimHeight, size.Y), Color.White);
        Block(builder, new Vector3(size.X / 2, y, 0), new Vector3(0.3f, RimHeight, size.Y), Color.White);
        new SceneObject("Rim", building).AddComponent<MeshRenderer>().Set(builder.ToMesh("zm rim"), material);
    }

    /// <summary>A plain box of twelve triangles, for parts that are many and small on screen.</summary>
    internal static void Block(MeshBuilder builder, Vector3 centre, Vector3 size, Color color)
    {
        // Each face has four vertices of its own, 24 in all, because a shared corner could carry
        // only one normal and the edges would shade as if rounded.
        var h = size / 2;
        foreach (
            var (normal, across, up, half, width, height) in new[]
            {
                (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h.X, size.Z, size.Y),
                (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h.X, size.Z, size.Y),
                (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h.Z, size.X, size.Y),
                (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h.Z, size.X, size.Y),
                (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h.Y, size.X, size.Z),
                (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h.Y, size.X, size.Z),
            }
        )
        {
            // Here half is the distance from the centre to the face along its normal, while width
            // and height are the face's own full sides. A new row has to pick all three from the
            // matching axes of size.
            var c = centre + normal * half;
            var r = across * (width / 2);
            var u = up * (height / 2);
            int a = builder.AddVertex(c - r - u, normal, Vector2.Zero, color);
            int b = builder.AddVertex(c + r - u, normal, Vector2.UnitX, color);
            int d = builder.AddVertex(c + r + u, normal, Vector2.One, color);
            int e = builder.AddVertex(c - r + u, normal, Vector2.UnitY, color);
            builder.AddFacingTriangle(a, b, d);
            builder.AddFacingTriangle(a, d, e);
        }
    }

    /// <summary>A plank bridge from one roof's point to another's, walkable and solid.</summary>
    public static SceneObject Plank(Transform parent, Vector3 from, Vector3 to, float width = 1.6f)
    {
        // The two points must differ, as a direction of zero length cannot be normalised. The
        // bridge is turned so that its local z runs from one point to the other, and everything
        // below is laid out along that axis.
        var middle = (from + to) / 2;
        var along = to - from;
        float length = along.Length();
        var bridge = new SceneObject("Plank", parent).At(middle);
        bridge.Transform.Rotation = Mathx.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var boards = new MeshBuilder();
        // Rounding down makes boards a little longer than 0.46 so that they fill the length
        // exactly. A length of 5 gives 10 boards at a pitch of 0.5, each 0.45 long with a gap of
        // 0.05. The minimum of two covers very short bridges.
        int count = Math.Max(2, (int)(length / 0.46f));
        for (int i = 0; i < count; i++)
        {
            float z = -length / 2 + (i + 0.5f) * length / count;
            var shade = i % 2 == 0 ? Color.White : new Color(0.88f, 0.88f, 0.88f);
            // A board is 0.14 thick and centred 0.07 down, so its upper face is level with the two
            // end points.
            Block(
                boards,
                new Vector3(0, -0.07f, z),
                new Vector3(width, 0.14f, length / count - 0.05f),
                shade
            );
        }
        // The handrails are part of the mesh only, so they do not hold anyone on the bridge.
        Block(boards, new Vector3(-width / 2, 0.5f, 0), new Vector3(0.08f, 0.08f, length), ZMLook.Steel);
        Block(boards, new Vector3(width / 2, 0.5f, 0), new Vector3(0.08f, 0.08f, length), ZMLook.Steel);
        bridge
            .AddComponent<MeshRenderer>()
            .Set(boards.ToMesh("zm plank"), ZMLook.Shared("zm plank", ZMLook.Plank, 0.2f));
        bridge.AddComponent<BoxCollider>().Size = new Vector3(width, 0.14f, length);
        // The link runs 0.6 past each end because the walkable area begins EdgeMargin, 0.5, inside
        // a roof's edge. A plank that ends at the edge then reaches 0.1 into the area; raising the
        // margin above 0.6 would cut the roofs off from each other.
        bridge
            .AddComponent<WalkableLink>()
            .Between(new Vector3(0, 0, -length / 2 - 0.6f), new Vector3(0, 0, length / 2 + 0.6f), width);
        return bridge;
    }
}
