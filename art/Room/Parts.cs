using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// Gathers shapes by material and turns them into one object with one mesh, a sub-mesh for each
/// material, so a whole prop costs one renderer.
/// </summary>
internal sealed class Parts
{
    private readonly List<(Material Material, MeshBuilder Builder)> _groups = new();
    private readonly RoomMaterials _materials = RoomMaterials.Current;

    public int TriangleCount => _groups.Sum(g => g.Builder.TriangleCount);

    /// <summary>A shape in fixed vertex colours, lit.</summary>
    public Parts Lit(Mesh mesh, Matrix4x4 place, Color color) => Add(_materials.Props, mesh, place, color);

    /// <summary>A shape glowing in its own colour.</summary>
    public Parts Shine(Mesh mesh, Matrix4x4 place, Color color) => Add(_materials.Shine, mesh, place, color);

    /// <summary>A shape in a scheme's colour; the shade darkens or lightens it within the role.</summary>
    public Parts Role(RoomRole role, Mesh mesh, Matrix4x4 place, float shade = 0) =>
        Add(_materials[role], mesh, place, Color.White.Shade(shade));

    public Parts Add(Material material, Mesh mesh, Matrix4x4 place, Color tint)
    {
        var group = _groups.FindIndex(g => ReferenceEquals(g.Material, material));
        if (group < 0)
        {
            _groups.Add((material, new MeshBuilder()));
            group = _groups.Count - 1;
        }
        _groups[group].Builder.Add(mesh, place, tint);
        return this;
    }

    /// <summary>A new object under the parent drawing everything gathered.</summary>
    public SceneObject Build(string name, Transform? parent, bool shadow = false)
    {
        var obj = new SceneObject(name, parent);
        var merged = new MeshBuilder();
        var materials = new List<Material>();
        foreach (var (material, builder) in _groups)
        {
            if (builder.TriangleCount == 0)
                continue;
            if (materials.Count > 0)
                merged.BeginSubMesh();
            merged.Add(builder.ToMesh(), Matrix4x4.Identity);
            materials.Add(material);
        }
        if (materials.Count > 0)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Set(merged.ToMesh(name), [.. materials]);
            renderer.CastsBlobShadow = shadow;
        }
        return obj;
    }
}

/// <summary>Short ways to write a placement: scale, then Euler turn in degrees, then move.</summary>
internal static class At
{
    public static Matrix4x4 P(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 P(Vector3 position) => Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 PR(float x, float y, float z, float ex, float ey, float ez) =>
        Matrix4x4.CreateFromQuaternion(Mathx.FromEuler(ex, ey, ez)) * Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 PS(float x, float y, float z, float sx, float sy, float sz) =>
        Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 PRS(Vector3 p, Vector3 euler, Vector3 scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Mathx.FromEuler(euler))
        * Matrix4x4.CreateTranslation(p);
}
