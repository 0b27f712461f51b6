using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A component beside a graphic that reshapes what the graphic draws: each frame, while it is
/// enabled, it gets the graphic's triangles and may recolour vertices and add copies. Several on
/// one object run in component order, each on what the one before left.
/// </summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(UiVertexStream stream);

    /// <summary>
    /// A distance in the element's own units (y up; game pixels at scale 1) as a distance in the
    /// stream, so that an effect grows, shrinks and turns with its element.
    /// </summary>
    protected Vector2 ToStream(Vector2 distance) =>
        SceneObject.RectTransform is { } rect
            ? Vector2.TransformNormal(distance, rect.WorldMatrix)
            : distance;
}
