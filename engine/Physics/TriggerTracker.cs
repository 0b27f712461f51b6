using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Glowdeck.Engine;

/// <summary>
/// The library solves contacts but knows no triggers, and sees no contact between a static and
/// a kinematic body; so after each step every trigger looks for what overlaps it, and the pairs
/// are compared with the last step's.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _triggers = new();
    private HashSet<(Collider, Collider)> _overlapping = new();
    private HashSet<(Collider, Collider)> _spareOverlapping = new();
    private readonly List<(Collider, Collider)> _leaving = new();
    private readonly List<(Collider, Collider)> _telling = new();
    private readonly List<IDynamicTreeProxy> _nearTrigger = new();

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
            return;
        var now = _spareOverlapping;
        now.Clear();
        foreach (var trigger in _triggers)
            FindOverlaps(trigger, now);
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

        _telling.Clear();
        _telling.AddRange(now);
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

    private void FindOverlaps(Collider trigger, HashSet<(Collider, Collider)> into)
    {
        foreach (var shape in trigger.Shapes)
        {
            if (shape.RigidBody is not { } body)
                continue;
            _nearTrigger.Clear();
            var box = shape.WorldBoundingBox;
            _world.DynamicTree.Query(_nearTrigger, in box);
            foreach (var proxy in _nearTrigger)
            {
                if (proxy is not RigidBodyShape otherShape || !_byProxy.TryGetValue(proxy, out var other))
                    continue;
                if (other == trigger || other.SceneObject == trigger.SceneObject)
                    continue;
                if (trigger.AttachedRigidbody is { } rigidbody && rigidbody == other.AttachedRigidbody)
                    continue;
                if (!GetLayerCollision(trigger.SceneObject.Layer, other.SceneObject.Layer))
                    continue;
                var key = Order(trigger, other, out _);
                if (into.Contains(key) || otherShape.RigidBody is not { } otherBody)
                    continue;
                var (oa, ob) = (body.Orientation, otherBody.Orientation);
                var (pa, pb) = (body.Position, otherBody.Position);
                if (NarrowPhase.Overlap(in shape, in otherShape, in oa, in ob, in pa, in pb))
                    into.Add(key);
            }
        }
        _nearTrigger.Clear();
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
