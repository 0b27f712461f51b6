using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Glowdeck.Engine;

/// <summary>
/// The library solves contacts but knows no triggers, and sees no contact between a static and
/// a kinematic body; so after each step the tracker finds what overlaps each trigger, and the
/// pairs are compared with the last step's.
/// </summary>
/// <remarks>
/// A course is full of triggers that stand still (pickups, hazards' reach) among a few things
/// that move. Two colliders that have not moved since the last step still overlap as they did,
/// so when the things that moved are fewer than the triggers that did not, the still pairs are
/// kept, the moved triggers look round themselves, and each moved collider looks for the still
/// triggers it meets. Otherwise every trigger looks round itself. Anything that changes what a
/// collider meets (a move, a new shape, a layer, a body waking) stamps it for the next step.
/// </remarks>
internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _triggers = new();
    private HashSet<(Collider, Collider)> _overlapping = new();
    private HashSet<(Collider, Collider)> _spareOverlapping = new();
    private readonly List<(Collider, Collider)> _leaving = new();
    private readonly List<(Collider, Collider)> _telling = new();
    private readonly List<IDynamicTreeProxy> _nearTrigger = new();
    private readonly List<Collider> _stamped = new();
    private readonly List<Collider> _movedTriggers = new();
    private readonly List<Collider> _movers = new();

    // Stamps made now count for the next pass; before the first pass every trigger looks round
    // itself, and again after the layer matrix changed.
    private int _triggerPass = 1;
    private bool _everyTriggerLooks = true;

    /// <summary>Notes that a collider moved or changed, so the next pass looks at its pairs again.</summary>
    public void Stamp(Collider c)
    {
        if (c.MovedBeforePass == _triggerPass)
            return;
        c.MovedBeforePass = _triggerPass;
        _stamped.Add(c);
    }

    private bool MovedSinceLastPass(Collider c) => c.MovedBeforePass == _triggerPass;

    private void TrackTrigger(Collider c)
    {
        if (c.IsTrigger && !_triggers.Contains(c))
            _triggers.Add(c);
    }

    private void UntrackTrigger(Collider c) => _triggers.Remove(c);

    /// <summary>
    /// A disabled collider's overlaps end; they are told at the next step, by when a collider
    /// that was being destroyed is marked so and stays silent.
    /// </summary>
    private void LeaveTriggers(Collider c)
    {
        foreach (var pair in _overlapping)
            if (pair.Item1 == c || pair.Item2 == c)
                _leaving.Add(pair);
        _overlapping.RemoveWhere(pair => pair.Item1 == c || pair.Item2 == c);
    }

    private void DispatchTriggers()
    {
        if (_triggers.Count == 0 && _overlapping.Count == 0 && _leaving.Count == 0)
        {
            EndTriggerPass();
            return;
        }
        var now = _spareOverlapping;
        now.Clear();
        if (!FindChangedOverlaps(_overlapping, now))
            foreach (var trigger in _triggers)
                FindOverlaps(trigger, now);
        EndTriggerPass();
        var before = _overlapping;
        _overlapping = now;
        _spareOverlapping = before;

        // Callbacks may disable colliders, which changes the sets; tell from copies.
        _telling.Clear();
        _telling.AddRange(_leaving);
        _leaving.Clear();
        foreach (var pair in _telling)
        {
            if (Gone(pair.Item1) || Gone(pair.Item2))
                continue;
            if (now.Contains(pair))
                // Switched off and on again between two steps: it never left.
                before.Add(pair);
            else
                TellBoth(pair, TriggerKind.Exit);
        }

        // A course holds hundreds of overlaps that go on from step to step; when nothing listens
        // for them going on, only the new ones are told.
        bool staysHeard = _engine.Lifecycle.RunningStayListeners > 0;
        _telling.Clear();
        foreach (var pair in now)
            if (staysHeard || !before.Contains(pair))
                _telling.Add(pair);
        foreach (var pair in _telling)
            if (pair.Item1.Registered && pair.Item2.Registered)
                TellBoth(pair, before.Contains(pair) ? TriggerKind.Stay : TriggerKind.Enter);

        _telling.Clear();
        foreach (var pair in before)
            if (!now.Contains(pair) && pair.Item1.Registered && pair.Item2.Registered)
                _telling.Add(pair);
        foreach (var pair in _telling)
            TellBoth(pair, TriggerKind.Exit);
        _telling.Clear();
    }

    private static bool Gone(Collider c) => c.IsDestroyed || c.SceneObject.IsDestroyed;

    private void EndTriggerPass()
    {
        _triggerPass++;
        _stamped.Clear();
        _everyTriggerLooks = false;
    }

    /// <summary>
    /// Finds this step's pairs from the last step's and what moved since, when that is the
    /// cheaper way; false, having found nothing, when every trigger had better look round itself.
    /// </summary>
    private bool FindChangedOverlaps(HashSet<(Collider, Collider)> before, HashSet<(Collider, Collider)> now)
    {
        if (_everyTriggerLooks)
            return false;
        _movedTriggers.Clear();
        _movers.Clear();
        int looks = 0;
        foreach (var c in _stamped)
            Sort(c, ref looks);
        if (looks > _triggers.Count - _movedTriggers.Count)
            return false;
        // What rode on a body that was awake for the step moved with it.
        foreach (var rigidbody in _bodies)
        {
            if (rigidbody.Body is not { IsActive: true })
                continue;
            var colliders = rigidbody.Colliders;
            for (int i = 0; i < colliders.Count; i++)
            {
                if (MovedSinceLastPass(colliders[i]))
                    continue;
                Stamp(colliders[i]);
                Sort(colliders[i], ref looks);
            }
            if (looks > _triggers.Count - _movedTriggers.Count)
                return false;
        }

        foreach (var pair in before)
            if (
                pair.Item1.Registered
                && pair.Item2.Registered
                && !MovedSinceLastPass(pair.Item1)
                && !MovedSinceLastPass(pair.Item2)
            )
                now.Add(pair);
        foreach (var trigger in _movedTriggers)
            FindOverlaps(trigger, now);
        foreach (var mover in _movers)
            FindStillTriggers(mover, now);
        return true;
    }

    private void Sort(Collider moved, ref int looks)
    {
        if (!moved.Registered)
            return;
        if (moved.IsTrigger)
            _movedTriggers.Add(moved);
        else
        {
            _movers.Add(moved);
            looks += moved.Shapes.Count;
        }
    }

    private void FindOverlaps(Collider trigger, HashSet<(Collider, Collider)> into)
    {
        foreach (var shape in trigger.Shapes)
        {
            if (shape.RigidBody is null)
                continue;
            QueryNear(shape);
            foreach (var proxy in _nearTrigger)
                if (proxy is RigidBodyShape otherShape && _byProxy.TryGetValue(proxy, out var other))
                    Pair(trigger, shape, other, otherShape, into);
        }
        _nearTrigger.Clear();
    }

    /// <summary>The triggers that did not move and that a moved collider now overlaps.</summary>
    private void FindStillTriggers(Collider mover, HashSet<(Collider, Collider)> into)
    {
        foreach (var shape in mover.Shapes)
        {
            if (shape.RigidBody is null)
                continue;
            QueryNear(shape);
            foreach (var proxy in _nearTrigger)
                if (
                    proxy is RigidBodyShape triggerShape
                    && _byProxy.TryGetValue(proxy, out var trigger)
                    && trigger.IsTrigger
                    && !MovedSinceLastPass(trigger)
                )
                    Pair(trigger, triggerShape, mover, shape, into);
        }
        _nearTrigger.Clear();
    }

    private void QueryNear(RigidBodyShape shape)
    {
        _nearTrigger.Clear();
        var box = shape.WorldBoundingBox;
        _world.DynamicTree.Query(_nearTrigger, in box);
    }

    private void Pair(
        Collider trigger,
        RigidBodyShape shape,
        Collider other,
        RigidBodyShape otherShape,
        HashSet<(Collider, Collider)> into
    )
    {
        if (other == trigger || other.SceneObject == trigger.SceneObject)
            return;
        if (trigger.AttachedRigidbody is { } rigidbody && rigidbody == other.AttachedRigidbody)
            return;
        if (!GetLayerCollision(trigger.SceneObject.Layer, other.SceneObject.Layer))
            return;
        var key = Order(trigger, other, out _);
        if (
            into.Contains(key)
            || shape.RigidBody is not { } body
            || otherShape.RigidBody is not { } otherBody
        )
            return;
        var (oa, ob) = (body.Orientation, otherBody.Orientation);
        var (pa, pb) = (body.Position, otherBody.Position);
        if (NarrowPhase.Overlap(in shape, in otherShape, in oa, in ob, in pa, in pb))
            into.Add(key);
    }

    private enum TriggerKind
    {
        Enter,
        Stay,
        Exit,
    }

    private void TellBoth((Collider, Collider) pair, TriggerKind kind)
    {
        TellTrigger(pair.Item1, pair.Item2, kind);
        TellTrigger(pair.Item2, pair.Item1, kind);
    }

    private void TellTrigger(Collider self, Collider other, TriggerKind kind) =>
        ColliderCallbacks.Tell(_engine, self, (kind, other), DeliverTrigger, "trigger callback");

    private static readonly Action<Component, (TriggerKind Kind, Collider Other)> DeliverTrigger = (c, e) =>
    {
        switch (e.Kind)
        {
            case TriggerKind.Enter when c is ITriggerEnterHandler h:
                h.OnTriggerEnter(e.Other);
                break;
            case TriggerKind.Stay when c is ITriggerStayHandler h:
                h.OnTriggerStay(e.Other);
                break;
            case TriggerKind.Exit when c is ITriggerExitHandler h:
                h.OnTriggerExit(e.Other);
                break;
        }
    };
}
