using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// A flat, convex piece of ground that agents may walk on: a rooftop, a platform, a landing. Its
/// outline lies in the object's own x-z plane and follows the object's placement, so a tilted
/// object makes a slope. Pieces join only through <see cref="WalkableLink"/>s.
/// </summary>
public sealed class WalkableArea : Component
{
    private Vector3[] _outline = BoxOutline(new Vector2(1, 1));

    /// <summary>The outline's corners in the object's space, in order round the edge (y is ignored).</summary>
    public IReadOnlyList<Vector3> Outline => _outline;

    /// <summary>A rectangle of that width (x) and depth (z), centred on the object.</summary>
    public WalkableArea Box(Vector2 size)
    {
        if (!(size.X > 0 && size.Y > 0))
            throw new ArgumentOutOfRangeException(nameof(size), "A walkable box needs a positive size.");
        return SetOutline(BoxOutline(size));
    }

    /// <summary>Any convex outline, at least three corners in order round the edge.</summary>
    public WalkableArea Quad(params Vector3[] corners) => SetOutline(corners);

    private WalkableArea SetOutline(Vector3[] corners)
    {
        if (corners.Length < 3)
            throw new ArgumentException("A walkable area needs three corners or more.", nameof(corners));
        if (!NavigationPiece.IsConvex(corners))
            throw new ArgumentException("A walkable area must be convex.", nameof(corners));
        _outline = corners.Select(c => new Vector3(c.X, 0, c.Z)).ToArray();
        Surface()?.Invalidate();
        return this;
    }

    private static Vector3[] BoxOutline(Vector2 size)
    {
        float x = size.X / 2,
            z = size.Y / 2;
        return new[]
        {
            new Vector3(-x, 0, -z),
            new Vector3(-x, 0, z),
            new Vector3(x, 0, z),
            new Vector3(x, 0, -z),
        };
    }

    private static NavigationSurface? Surface() =>
        GameEngine.CurrentOrNull?.ServiceOrNull<NavigationSurface>();

    internal override void EngineEnable()
    {
        GameEngine.Current.Registry<WalkableArea>().Add(this);
        NavigationSurface.Of(GameEngine.Current).Invalidate();
    }

    internal override void EngineDisable()
    {
        GameEngine.Current.Registry<WalkableArea>().Remove(this);
        Surface()?.Invalidate();
    }
}
