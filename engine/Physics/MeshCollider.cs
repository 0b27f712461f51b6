using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Glowdeck.Engine;

/// <summary>
/// The triangles of a mesh, for static scenery. Only their front faces (clockwise, as drawn) are
/// hit, and a body on the same object does not move it.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private int _builtVersion = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            ShapeChanged();
        }
    }

    internal override bool StaticOnly => true;

    /// <summary>Whether the mesh was edited (and applied) since the shapes were built.</summary>
    internal bool MeshChanged => _mesh is not null && _mesh.Version != _builtVersion;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        ShapeOffset = Vector3.Zero;
        ShapeTurn = Quaternion.Identity;
        _builtVersion = _mesh?.Version ?? -1;
        if (_mesh is null || _mesh.Indices.Length < 3)
            return;
        var vertices = new Vector3[_mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = _mesh.Vertices[i] * scale;
        int count = _mesh.Indices.Length / 3 * 3;
        var triangles = TriangleMesh.Create<Vector3>(
            vertices,
            _mesh.Indices.AsSpan(0, count),
            ignoreDegenerated: true
        );
        into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
