using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Hopvault.Building;

/// <summary>
/// The chunky shapes of tiles, board and ball, made once for a look. Shapes stand upright, y up,
/// with north along +z; a tile's top face lies at height 0 and its channels sit proud of it.
/// </summary>
internal sealed class HVTileMeshes
{
    public const float TileSize = 0.92f;
    public const float TileDepth = 0.3f;
    public const float ChannelTop = 0.05f;
    public const float BallRadius = 0.15f;

    private const float ArmWidth = 0.2f;
    private const float HubRadius = 0.15f;

    private readonly Dictionary<HVSides, Mesh> _channels = new();

    public Mesh Body { get; } =
        Moved(MeshShapes.RoundedBox(new(TileSize, TileDepth, TileSize), 0.11f, 1), -TileDepth / 2);

    public Mesh Ball { get; } = MeshShapes.Sphere(BallRadius, 2);

    public Mesh GoalRing { get; } = Moved(MeshShapes.Torus(0.2f, 0.05f, 1), ChannelTop);

    public Mesh Hole { get; } = Moved(MeshShapes.Disc(0.17f, 1), ChannelTop + 0.012f);

    public Mesh WhiteSquare { get; } =
        Moved(MeshShapes.RoundedSlab(new(0.98f, 0.02f, 0.98f), 0.14f, 0.005f, 1), 0.07f);

    /// <summary>Glowing lanes from the middle to each open side, meeting in a round hub.</summary>
    public Mesh Channels(HVSides openings)
    {
        if (_channels.TryGetValue(openings, out var mesh))
            return mesh;
        float height = ChannelTop + 0.03f;
        var arm = MeshShapes.RoundedBox(new(TileSize / 2, height, ArmWidth), 0.03f, 1);
        var hub = MeshShapes.Cylinder(HubRadius, height, 1, 0.02f);
        var bevelled = arm.Coarse!;
        var plainArm = bevelled.Coarse!;
        // On a big board the arms' rounding is a pixel or two across: first their bevels stand
        // in for it, then, further off, plain arms round a plain hub.
        mesh = ChannelsOf(openings, arm, hub, height);
        mesh.Coarse = ChannelsOf(openings, bevelled, hub, height);
        mesh.CoarseDetail = arm.CoarseDetail;
        mesh.Coarse.Coarse = ChannelsOf(openings, plainArm, hub.Coarse!, height);
        mesh.Coarse.CoarseDetail = MathF.Max(bevelled.CoarseDetail, hub.CoarseDetail);
        return _channels[openings] = mesh;
    }

    private static Mesh ChannelsOf(HVSides openings, Mesh arm, Mesh hub, float height)
    {
        var b = new MeshBuilder();
        float length = TileSize / 2;
        foreach (var side in HVSideMath.Each)
        {
            if (!openings.HasFlag(side))
                continue;
            // Clockwise seen from above is a turn about -y in this y-up space.
            var turn = Matrix4x4.CreateRotationY(HVSideMath.Angle(side) * Mathx.Deg2Rad);
            b.Add(arm, Matrix4x4.CreateTranslation(length / 2, ChannelTop - height / 2, 0) * turn);
        }
        b.Add(hub, new Vector3(0, ChannelTop - height / 2, 0));
        return b.ToMesh($"channels {openings}");
    }

    /// <summary>The slab under the tiles, with a rim a little above it.</summary>
    public static (Mesh Base, Mesh Frame, Mesh Glow) Board(int columns, int rows)
    {
        float w = columns + 0.35f,
            d = rows + 0.35f;
        var slab = Moved(MeshShapes.RoundedSlab(new(w, 0.4f, d), 0.3f, 0.06f, 1), -0.36f);
        var frame = new MeshBuilder();
        var glow = new MeshBuilder();
        const float rim = 0.22f;
        foreach (
            var (length, at, along) in new[]
            {
                (w + rim, new Vector3(0, 0, d / 2 + rim / 2 - 0.02f), true),
                (w + rim, new Vector3(0, 0, -d / 2 - rim / 2 + 0.02f), true),
                (d + rim, new Vector3(w / 2 + rim / 2 - 0.02f, 0, 0), false),
                (d + rim, new Vector3(-w / 2 - rim / 2 + 0.02f, 0, 0), false),
            }
        )
        {
            var size = along ? new Vector3(length, 0.34f, rim) : new Vector3(rim, 0.34f, length);
            frame.Add(MeshShapes.RoundedBox(size, 0.09f, 1), at + new Vector3(0, -0.2f, 0));
            var strip = along
                ? new Vector3(length - 0.1f, 0.04f, 0.07f)
                : new Vector3(0.07f, 0.04f, length - 0.1f);
            glow.Add(MeshShapes.RoundedBox(strip, 0.015f, 0), at + new Vector3(0, -0.02f, 0));
        }
        return (slab, frame.ToMesh("board frame"), glow.ToMesh("board glow"));
    }

    private static Mesh Moved(Mesh mesh, float up) =>
        new MeshBuilder().Add(mesh, new Vector3(0, up, 0)).ToMesh(mesh.Name);
}
