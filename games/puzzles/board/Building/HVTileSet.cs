using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Hopvault.Building;

/// <summary>
/// The tile templates of a look, one for each kind (and each set of openings a start shows).
/// A tile lies in its level's plane, x east and y south, facing +z; it is made unturned.
/// </summary>
public sealed class HVTileSet
{
    /// <summary>Connection points sit this far from the middle of a tile of unit pitch.</summary>
    internal const float ConnectorOffset = 0.47f;

    /// <summary>
    /// Each point's box reaches from 0.42 to 0.52 along its ray, into the neighbour's side, so a ray
    /// that starts at 0.47 meets the neighbour's box 0.01 beyond its own start, and still meets it
    /// while either tile is shrunk for a turn (down to about 0.87 on the largest boards).
    /// </summary>
    internal static readonly Vector3 ConnectorBox = new(0.1f, 0.16f, 0.16f);
    internal const float ConnectorHeight = -0.1f;

    private readonly HVBoardLook _look;
    private readonly Dictionary<(HVTileKind, HVSides), Template<HVRotatingObject>> _templates = new();

    public HVTileSet(HVBoardLook look) => _look = look;

    public Template<HVRotatingObject> Template(HVTileKind kind, HVSides startOpenings = HVSides.None)
    {
        var openings = kind == HVTileKind.Start ? startOpenings : HVTileKinds.BaseOpenings(kind);
        if (!_templates.TryGetValue((kind, openings), out var template))
            _templates[(kind, openings)] = template = new Template<HVRotatingObject>(
                kind.ToString(),
                () => Build(kind, openings)
            );
        return template;
    }

    private SceneObject Build(HVTileKind kind, HVSides openings)
    {
        var tile = new SceneObject(kind.ToString());
        var rotating = tile.AddComponent<HVRotatingObject>();
        rotating._isStartObject = kind == HVTileKind.Start;
        rotating._stepAngle = 90;
        rotating._canZenith = kind == HVTileKind.Straight;
        rotating._excludeTrueAngle = kind == HVTileKind.Straight;
        rotating._anyAngle = kind is HVTileKind.Cross or HVTileKind.Goal;
        var tap = tile.AddComponent<BoxCollider>();
        tap.Size = new Vector3(0.96f, 0.96f, HVTileMeshes.TileDepth + 0.02f);
        tap.Center = new Vector3(0, 0, -HVTileMeshes.TileDepth / 2 + 0.01f);

        var look = Upright("Look", tile.Transform);
        var meshes = _look.Meshes;
        var body = kind switch
        {
            HVTileKind.Start => _look.StartBody,
            HVTileKind.Goal => _look.GoalBody,
            _ => _look.TileBody,
        };
        Draw("Body", look, meshes.Body, body);
        var channels = Draw(
            "Channels",
            look,
            meshes.Channels(openings),
            kind == HVTileKind.Start ? _look.Powered : _look.Unpowered
        );
        rotating._renderers = new[] { channels };
        if (kind == HVTileKind.Goal)
        {
            Draw("Ring", look, meshes.GoalRing, _look.GoalRing);
            Draw("Hole", look, meshes.Hole, _look.Hole);
        }

        foreach (var side in HVSideMath.Each)
            if (openings.HasFlag(side))
                AddConnector(tile.Transform, side);
        return tile;
    }

    private static void AddConnector(Transform tile, HVSides side)
    {
        var point = new SceneObject($"Connector {side}", tile) { Layer = HVLayers.Connector };
        var (dx, dy) = HVSideMath.Step(side);
        point.Transform.LocalPosition = new Vector3(
            dx * ConnectorOffset,
            dy * ConnectorOffset,
            ConnectorHeight
        );
        point.Transform.LocalEulerAngles = new Vector3(0, 0, HVSideMath.Angle(side));
        point.AddComponent<BoxCollider>().Size = ConnectorBox;
        point.AddComponent<HVConnector>();
    }

    /// <summary>A child whose y points out of the level's plane, so y-up shapes stand on it.</summary>
    internal static Transform Upright(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return obj.Transform;
    }

    internal static MeshRenderer Draw(string name, Transform parent, Mesh mesh, params Material[] materials)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<MeshRenderer>().Set(mesh, materials);
    }
}
