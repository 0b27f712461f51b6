/*
 * Makes the face meshes once, at one size for every weight, and each body on the first request for
 * its weight.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Binvora.Building;

/// <summary>The meshes of a friendly block: a rounded body, two eyes with a shine, rosy cheeks.</summary>
internal sealed class BinvoraItemShape
{
    private readonly Dictionary<int, Mesh> _bodies = new();
    public readonly Mesh Eye = MeshShapes.Sphere(0.075f, 1);
    public readonly Mesh Shine = MeshShapes.Sphere(0.025f, 0);
    public readonly Mesh Cheek = MeshShapes.Sphere(0.06f, 0);

    /// <summary>
    /// Callers asking for the same weight share one mesh, so altering it alters it for all.
    /// </summary>
    public Mesh Body(int weight)
    {
        if (!_bodies.TryGetValue(weight, out var mesh))
        {
            // Depth is the same for all bodies, so weight alone can be the key.
            var size = new Vector3(
                BinvoraLayout.ItemWidth(weight),
                BinvoraLayout.ItemHeight(weight),
                BinvoraLayout.ItemDepth
            );
            mesh = MeshShapes.RoundedBox(size, 0.16f, 1);
            _bodies[weight] = mesh;
        }
        return mesh;
    }
}
