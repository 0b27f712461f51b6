/*
 * Answers ray and ball queries by asking the library's dynamic tree for proxies and mapping them
 * back to colliders through _byProxy. SyncMoved comes first in each query, so that colliders moved
 * since the last step are found where they now stand. The two ray queries share Prepare, the
 * filters and MakeHit, while OverlapSphere takes a box of candidates from the tree and tests each
 * shape exactly. The lists, the dictionary and the mask are reused between calls, so one query
 * must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Glowdeck.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.RayCastFilterPost _collectPost;
    private readonly List<DynamicTree.RayCastResult> _collected = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    /// <summary>
    /// The tree hands a filter only the proxy, so Prepare leaves the mask here for RayPre to read
    /// during the cast.
    /// </summary>
    private int _queryMask;

    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit
    )
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask))
            return false;
        var o = origin.ToJ();
        var d = direction.ToJ();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(
                o,
                d,
                _rayPre,
                _rayPost,
                out var proxy,
                out var normal,
                out float lambda
            )
            : _world.DynamicTree.RayCast(
                o,
                d,
                maxDistance,
                _rayPre,
                _rayPost,
                out proxy,
                out normal,
                out lambda
            );
        if (!found || proxy is null)
            return false;
        // RayPre admits only proxies that _byProxy holds, so this look-up needs no test.
        hit = MakeHit(origin, direction, lambda, normal, _byProxy[proxy]);
        return true;
    }

    /// <summary>Every collider the ray meets, nearest first; a collider appears once, where the ray first meets it.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        if (!Prepare(ref direction, maxDistance, layerMask))
            return Array.Empty<RaycastHit>();
        _collected.Clear();
        var o = origin.ToJ();
        var d = direction.ToJ();
        if (float.IsPositiveInfinity(maxDistance))
            _world.DynamicTree.RayCast(o, d, _rayPre, _collectPost, out _, out _, out _);
        else
            _world.DynamicTree.RayCast(o, d, maxDistance, _rayPre, _collectPost, out _, out _, out _);
        if (_collected.Count == 0)
            return Array.Empty<RaycastHit>();
        var nearest = _nearest;
        nearest.Clear();
        foreach (var r in _collected)
        {
            if (r.Entity is null || !_byProxy.TryGetValue(r.Entity, out var c))
                continue;
            // A collider may own many shapes, as a mesh has one for each triangle. Hits at 5, 3
            // and 7 store 5, replace it with 3 and ignore 7.
            if (!nearest.TryGetValue(c, out var seen) || r.Lambda < seen.Distance)
                nearest[c] = MakeHit(origin, direction, r.Lambda, r.Normal, c);
        }
        _collected.Clear();
        if (nearest.Count == 0)
            return Array.Empty<RaycastHit>();
        var hits = new RaycastHit[nearest.Count];
        nearest.Values.CopyTo(hits, 0);
        nearest.Clear();
        // A ray meets few colliders; an insertion sort keeps equal distances in the order met.
        for (int i = 1; i < hits.Length; i++)
        {
            var hit = hits[i];
            int j = i - 1;
            for (; j >= 0 && hits[j].Distance > hit.Distance; j--)
                hits[j + 1] = hits[j];
            hits[j + 1] = hit;
        }
        return hits;
    }

    private readonly Dictionary<Collider, RaycastHit> _nearest = new();

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask)
    {
        SyncMoved();
        // NaN fails every comparison, so it needs its own test; a radius of zero goes on and is
        // tested as a tiny ball.
        if (radius < 0 || float.IsNaN(radius))
            return Array.Empty<Collider>();
        var extent = new JVector(radius);
        var c = center.ToJ();
        var box = new JBoundingBox(c - extent, c + extent);
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MinExtent));
        var found = new List<Collider>();
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || !_byProxy.TryGetValue(proxy, out var collider))
                continue;
            // The cheap tests come before the exact one, and a collider already found by one shape
            // is not tested again for its others.
            if (!InMask(collider, layerMask) || found.Contains(collider))
                continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            // The ball sits at the origin of the test, so the body is placed relative to it: a
            // body at x = 5 and a centre at x = 3 give 2.
            var position = body.Position - c;
            if (NarrowPhase.Overlap(in sphere, in shape, in orientation, in position))
                found.Add(collider);
        }
        _candidates.Clear();
        return found.ToArray();
    }

    /// <summary>
    /// The distance is in world units only because Prepare has made the direction one unit long.
    /// </summary>
    private static RaycastHit MakeHit(
        Vector3 origin,
        Vector3 direction,
        float distance,
        JVector normal,
        Collider c
    )
    {
        var point = origin + direction * distance;
        return new RaycastHit(point, c.RefineNormal(point, normal.ToNumerics()), distance, c);
    }

    /// <summary>
    /// Normalizes the caller's direction in place, so (0, 0, 10) becomes (0, 0, 1). Written as a
    /// negation, the distance test also refuses NaN along with zero and negative lengths.
    /// </summary>
    private bool Prepare(ref Vector3 direction, float maxDistance, int layerMask)
    {
        SyncMoved();
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0))
            return false;
        direction = Vector3.Normalize(direction);
        _queryMask = layerMask;
        return true;
    }

    /// <summary>
    /// Layer 3 tests the bit worth 8, so a mask of 12 lets layers 2 and 3 through.
    /// </summary>
    private static bool InMask(Collider c, int mask) => (mask & (1 << c.SceneObject.Layer)) != 0;

    private bool RayPre(IDynamicTreeProxy proxy) =>
        _byProxy.TryGetValue(proxy, out var c) && InMask(c, _queryMask);

    /// <summary>The library reports a ray that starts inside a shape as a hit at zero; it is no hit.</summary>
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0;

    /// <summary>
    /// Refusing each hit once it is noted keeps the cast from settling on a nearest one, so it goes
    /// on to the shapes behind.
    /// </summary>
    private bool CollectPost(DynamicTree.RayCastResult result)
    {
        if (result.Lambda > 0)
            _collected.Add(result);
        return false;
    }
}
