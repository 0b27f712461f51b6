using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Glowdeck.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly Dictionary<ulong, Collider> _byShapeId = new();
    private Dictionary<(Collider, Collider), List<ContactPoint>> _touching = new();
    private Dictionary<(Collider, Collider), List<ContactPoint>> _spareTouching = new();

    // The pairs' lists of points are the world's own and go round from step to step; a listener
    // gets arrays of its own to keep, and a pair that nobody listens to allocates nothing.
    private readonly Stack<List<ContactPoint>> _spareLists = new();

    private void MapShapes(Collider c)
    {
        foreach (var shape in c.Shapes)
            _byShapeId[shape.ShapeId] = c;
    }

    private void UnmapShapes(Collider c)
    {
        foreach (var shape in c.Shapes)
            _byShapeId.Remove(shape.ShapeId);
    }

    /// <summary>A disabled or destroyed collider's contacts end without a word.</summary>
    private void ForgetContacts(Collider c)
    {
        List<(Collider, Collider)>? gone = null;
        foreach (var pair in _touching.Keys)
            if (pair.Item1 == c || pair.Item2 == c)
                (gone ??= new()).Add(pair);
        if (gone is not null)
            foreach (var pair in gone)
                _touching.Remove(pair);
    }

    /// <summary>Compares this step's touching pairs with the last step's and tells both sides.</summary>
    private void DispatchContacts()
    {
        var now = _spareTouching;
        foreach (var points in now.Values)
        {
            points.Clear();
            _spareLists.Push(points);
        }
        now.Clear();
        // The world's own list of contacts, rather than each body's: a pair of two bodies sits in
        // both of theirs, and most bodies at rest touch nothing new, so walking every body costs
        // more than reading the contacts straight. With nobody listening the pairs are still kept,
        // so that one who starts listening in the middle of a touch hears it go on rather than
        // begin, but their points are not worked out.
        bool heard = _engine.Lifecycle.RunningContactListeners > 0;
        foreach (ref var data in _world.RawData.Contacts)
            Collect(ref data, now, heard);
        var before = _touching;
        _touching = now;
        _spareTouching = before;
        if (!heard)
            return;

        foreach (var (pair, points) in now)
        {
            var kind = before.ContainsKey(pair) ? Kind.Stay : Kind.Enter;
            if (Listens(pair.Item1, kind))
                Tell(pair.Item1, pair.Item2, points.ToArray(), kind);
            if (Listens(pair.Item2, kind))
                Tell(pair.Item2, pair.Item1, Flip(points), kind);
        }
        foreach (var pair in before.Keys)
            if (!now.ContainsKey(pair) && pair.Item1.Registered && pair.Item2.Registered)
            {
                if (Listens(pair.Item1, Kind.Exit))
                    Tell(pair.Item1, pair.Item2, Array.Empty<ContactPoint>(), Kind.Exit);
                if (Listens(pair.Item2, Kind.Exit))
                    Tell(pair.Item2, pair.Item1, Array.Empty<ContactPoint>(), Kind.Exit);
            }
    }

    /// <summary>Whether a component that hears this kind of contact sits where the collider's events go.</summary>
    private static bool Listens(Collider self, Kind kind) =>
        self.Registered
        && ColliderCallbacks.Any(
            self,
            kind switch
            {
                Kind.Enter => s_hearsEnter,
                Kind.Stay => s_hearsStay,
                _ => s_hearsExit,
            }
        );

    private static readonly Func<Component, bool> s_hearsEnter = c => c is ICollisionEnterHandler;
    private static readonly Func<Component, bool> s_hearsStay = c => c is ICollisionStayHandler;
    private static readonly Func<Component, bool> s_hearsExit = c => c is ICollisionExitHandler;

    private void Collect(
        ref ContactData data,
        Dictionary<(Collider, Collider), List<ContactPoint>> into,
        bool withPoints
    )
    {
        // A contact that the solver used this step counts even if it broke in the same step: a
        // fast body that struck and bounced straight off did touch.
        uint used = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
        if (used == 0)
            return;
        if (
            !_byShapeId.TryGetValue(data.Key.Key1, out var a)
            || !_byShapeId.TryGetValue(data.Key.Key2, out var b)
        )
            return;
        // Only pairs in which a body takes part are told: still colliders that overlap never met.
        if (a == b || a.AttachedRigidbody is null && b.AttachedRigidbody is null)
            return;
        var key = Order(a, b, out bool swapped);
        if (!into.TryGetValue(key, out var points))
            into[key] = points = _spareLists.Count > 0 ? _spareLists.Pop() : new List<ContactPoint>(4);
        if (!withPoints)
            return;
        // Shape ids, not bodies, decide the order, so body 1 may be either collider's.
        ref var body1 = ref data.Body1.Data;
        bool aIsBody1 = a.Body is { } body && Unsafe.AreSame(ref body.Data, ref body1);
        var origin = body1.Position.ToNumerics();
        for (int i = 0; i < 4; i++)
        {
            if ((used & (1u << i)) == 0)
                continue;
            ref var contact = ref ContactAt(ref data, i);
            var point = origin + contact.RelativePosition1.ToNumerics();
            // The library's normal points from body 1 into body 2.
            var towardsSecond = contact.Normal.ToNumerics();
            var intoA = aIsBody1 ? -towardsSecond : towardsSecond;
            var first = swapped ? b : a;
            var second = swapped ? a : b;
            var normal = swapped ? -intoA : intoA;
            points.Add(new ContactPoint(point, normal, first, second));
        }
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }

    private static (Collider, Collider) Order(Collider a, Collider b, out bool swapped)
    {
        swapped = a.PhysicsId > b.PhysicsId;
        return swapped ? (b, a) : (a, b);
    }

    private static ContactPoint[] Flip(List<ContactPoint> points)
    {
        var flipped = new ContactPoint[points.Count];
        for (int i = 0; i < flipped.Length; i++)
        {
            var p = points[i];
            flipped[i] = new ContactPoint(p.Point, -p.Normal, p.OtherCollider, p.ThisCollider);
        }
        return flipped;
    }

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    private void Tell(Collider self, Collider other, IReadOnlyList<ContactPoint> points, Kind kind)
    {
        if (!self.Registered)
            return;
        var collision = new Collision(self, other, points);
        ColliderCallbacks.Tell(_engine, self, (kind, collision), DeliverContact, "contact callback");
    }

    private static readonly Action<Component, (Kind Kind, Collision Collision)> DeliverContact = (c, e) =>
    {
        switch (e.Kind)
        {
            case Kind.Enter when c is ICollisionEnterHandler h:
                h.OnCollisionEnter(e.Collision);
                break;
            case Kind.Stay when c is ICollisionStayHandler h:
                h.OnCollisionStay(e.Collision);
                break;
            case Kind.Exit when c is ICollisionExitHandler h:
                h.OnCollisionExit(e.Collision);
                break;
        }
    };
}
