using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Moves every enabled agent once a frame in the animation phase: each follows its taut path,
/// steers round the others it is about to meet, and is then pushed clear of any it still
/// overlaps, so that no two agents ever stand inside each other.
/// </summary>
internal sealed class NavigationCrowd
{
    /// <summary>Units a second gained or lost each second; quick, so that starts and stops look brisk but not jerky.</summary>
    private const float Acceleration = 16;

    /// <summary>Degrees a second that an agent turns towards the way it walks.</summary>
    private const float TurnSpeed = 540;

    /// <summary>Seconds ahead that an agent looks for others in its way.</summary>
    private const float Horizon = 1.2f;

    /// <summary>Extra room kept while steering round, so that agents pass rather than graze.</summary>
    private const float Clearance = 0.1f;

    /// <summary>Agents further apart in height than this are on different floors and ignore each other.</summary>
    private const float FloorHeight = 1.5f;

    private const int SeparationPasses = 8;

    private readonly GameEngine _engine;
    private readonly List<NavigationAgent> _agents = new();
    private readonly List<Vector3> _positions = new();
    private readonly List<bool> _pushed = new();
    private readonly List<(Vector3 Left, Vector3 Right)> _gates = new();

    private NavigationCrowd(GameEngine engine)
    {
        _engine = engine;
        engine.AddPhaseHook(FramePhase.Animation, Run);
    }

    public static NavigationCrowd Of(GameEngine engine) => engine.Service(e => new NavigationCrowd(e));

    private NavigationSurface Surface => NavigationSurface.Of(_engine);

    // ---- planning ------------------------------------------------------------------------

    /// <summary>Finds the agent's route to its goal from where it stands and pulls it taut.</summary>
    public void Plan(NavigationAgent agent)
    {
        var surface = Surface;
        surface.Update();
        agent.Generation = surface.Generation;
        agent.Pieces.Clear();
        agent.Portals.Clear();
        var position = agent.Transform.Position;
        if (surface.Nearest(agent.Goal) is not { } goal)
        {
            // No surface at all: the agent walks straight there.
            Pull(agent, position);
            return;
        }
        agent.Goal = goal.Point;
        var start = surface.PieceUnder(position) ?? surface.Nearest(position)!.Value.Piece;
        var to = agent.Goal;
        agent.Portals.AddRange(surface.Route(start, position, goal.Piece, ref to));
        agent.Goal = to;
        agent.Pieces.Add(start);
        foreach (var portal in agent.Portals)
            agent.Pieces.Add(portal.Other(agent.Pieces[^1]));
        Pull(agent, position);
    }

    /// <summary>Drops the part of the route already walked and pulls the rest taut from here.</summary>
    private void Follow(NavigationAgent agent, Vector3 position)
    {
        if (agent.Generation != Surface.Generation)
        {
            Plan(agent);
            return;
        }
        if (agent.Pieces.Count == 0)
        {
            Pull(agent, position);
            return;
        }
        int at = -1;
        for (int i = agent.Pieces.Count - 1; i >= 0; i--)
            if (agent.Pieces[i].ContainsFromAbove(position, 1e-3f))
            {
                at = i;
                break;
            }
        if (at < 0)
        {
            // Pushed off the route: plan afresh from wherever it now stands.
            Plan(agent);
            return;
        }
        if (at > 0)
        {
            agent.Pieces.RemoveRange(0, at);
            agent.Portals.RemoveRange(0, at);
        }
        Pull(agent, position);
    }

    private void Pull(NavigationAgent agent, Vector3 position)
    {
        _gates.Clear();
        for (int i = 0; i < agent.Portals.Count; i++)
            _gates.Add(agent.Portals[i].Leaving(agent.Pieces[i]));
        Funnel.Pull(position, _gates, agent.Goal, agent.Radius, agent.Corners);
        SetRemaining(agent, Length(position, agent.Corners));
    }

    /// <summary>Within a hair of its stopping point an agent has arrived, and says so exactly.</summary>
    private static void SetRemaining(NavigationAgent agent, float remaining) =>
        agent.RemainingDistance =
            remaining - agent.StoppingDistance <= NavigationAgent.Arrived
                ? MathF.Min(remaining, agent.StoppingDistance)
                : remaining;

    private static float Length(Vector3 from, List<Vector3> corners)
    {
        float length = 0;
        var at = from;
        foreach (var corner in corners)
        {
            length += Vector3.Distance(at, corner);
            at = corner;
        }
        return length;
    }

    // ---- the frame -----------------------------------------------------------------------

    private void Run()
    {
        _agents.Clear();
        foreach (var agent in _engine.Registry<NavigationAgent>().Items)
            if (agent.IsActiveAndEnabled)
                _agents.Add(agent);
        if (_agents.Count == 0)
            return;
        float dt = _engine.Time.DeltaTime;
        Surface.Update();

        _positions.Clear();
        foreach (var agent in _agents)
        {
            var position = agent.Transform.Position;
            if (agent.HasPath)
                Follow(agent, position);
            _positions.Add(position);
        }

        for (int i = 0; i < _agents.Count; i++)
            Steer(i, dt);
        for (int i = 0; i < _agents.Count; i++)
        {
            var v = _agents[i].Velocity2 * dt;
            _positions[i] += new Vector3(v.X, 0, v.Y);
        }
        Separate();
        for (int i = 0; i < _agents.Count; i++)
            _positions[i] = OnSurface(_positions[i]);
        // A point already on the surface stays where it is when put on it again, so later passes
        // put back only those they pushed, and once a pass pushes nobody the rest would too.
        for (int pass = 1; pass < SeparationPasses && Separate(); pass++)
        for (int i = 0; i < _agents.Count; i++)
            if (_pushed[i])
                _positions[i] = OnSurface(_positions[i]);

        for (int i = 0; i < _agents.Count; i++)
            Place(_agents[i], _positions[i], dt);
    }

    /// <summary>The agent's velocity for this frame: towards its next corner, bent round whoever is in the way.</summary>
    private void Steer(int index, float dt)
    {
        var agent = _agents[index];
        if (!agent.Moving || agent.Corners.Count == 0 || dt <= 0)
        {
            agent.Velocity2 = Vector2.Zero;
            return;
        }
        var position = _positions[index];
        var corner = agent.Corners[0];
        var toCorner = new Vector2(corner.X - position.X, corner.Z - position.Z);
        float cornerDistance = toCorner.Length();
        var heading = cornerDistance > 1e-6f ? toCorner / cornerDistance : Vector2.Zero;

        float left = agent.RemainingDistance - agent.StoppingDistance;
        float speed = MathF.Min(agent.Speed, MathF.Sqrt(2 * Acceleration * MathF.Max(0, left)));
        var wanted = heading * speed;
        wanted += AvoidanceOf(index, wanted);
        if (wanted.Length() > speed && wanted.Length() > 1e-6f)
            wanted = Vector2.Normalize(wanted) * speed;

        var velocity = KeepGaps(index, MoveTowards(agent.Velocity2, wanted, Acceleration * dt), dt);
        // Never step past the point where it should stop.
        if (velocity.Length() * dt > left)
            velocity = velocity.Length() > 1e-6f ? Vector2.Normalize(velocity) * (left / dt) : Vector2.Zero;
        agent.Velocity2 = velocity;
    }

    /// <summary>Slows the step towards anyone close ahead so that it closes the gap but does not enter them: the queue.</summary>
    private Vector2 KeepGaps(int index, Vector2 velocity, float dt)
    {
        var agent = _agents[index];
        var me = _positions[index];
        for (int j = 0; j < _agents.Count; j++)
        {
            if (j == index)
                continue;
            var other = _agents[j];
            var there = _positions[j];
            if (MathF.Abs(there.Y - me.Y) > FloorHeight)
                continue;
            var offset = new Vector2(there.X - me.X, there.Z - me.Z);
            float distance = offset.Length();
            if (distance < 1e-5f)
                continue;
            var towards = offset / distance;
            float closing = Vector2.Dot(velocity, towards);
            if (closing <= 0)
                continue;
            // Two walkers closing on each other share the gap between them.
            float gap = MathF.Max(0, distance - agent.Radius - other.Radius) * (other.Moving ? 0.5f : 1);
            if (closing * dt > gap)
                velocity -= towards * (closing - gap / dt);
        }
        return velocity;
    }

    /// <summary>A sideways push away from each agent that the wanted velocity would run into soon.</summary>
    private Vector2 AvoidanceOf(int index, Vector2 wanted)
    {
        var agent = _agents[index];
        var me = _positions[index];
        float speed = wanted.Length();
        if (speed < 1e-4f)
            return Vector2.Zero;
        var heading = wanted / speed;
        var steer = Vector2.Zero;
        for (int j = 0; j < _agents.Count; j++)
        {
            if (j == index)
                continue;
            var other = _agents[j];
            var there = _positions[j];
            if (MathF.Abs(there.Y - me.Y) > FloorHeight)
                continue;
            var offset = new Vector2(there.X - me.X, there.Z - me.Z);
            float room = agent.Radius + other.Radius + Clearance;
            float distance = offset.Length();
            var relative = wanted - other.Velocity2;
            if (distance > room + relative.Length() * Horizon)
                continue;
            float rs = relative.LengthSquared();
            float t = rs < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(offset, relative) / rs, 0, Horizon);
            var closest = offset - relative * t;
            float miss = closest.Length();
            if (miss >= room)
                continue;
            // Go round on the side it would pass anyway; head-on, keep to the right.
            var side =
                distance > 1e-5f
                    ? new Vector2(-offset.Y, offset.X) / distance
                    : new Vector2(heading.Y, -heading.X);
            var passing = -closest;
            if (miss < 1e-3f || MathF.Abs(Vector2.Dot(side, passing)) < 1e-3f)
                passing = new Vector2(heading.Y, -heading.X);
            if (Vector2.Dot(side, passing) < 0)
                side = -side;
            float urgency = (1 - t / Horizon) * (room - miss) / room;
            steer += side * speed * urgency * 2;
        }
        return steer;
    }

    /// <summary>
    /// Pushes overlapping agents apart; one that is standing still gives way only to another
    /// standing still. Whether anyone was pushed.
    /// </summary>
    private bool Separate()
    {
        bool any = false;
        _pushed.Clear();
        for (int i = 0; i < _agents.Count; i++)
            _pushed.Add(false);
        for (int i = 0; i < _agents.Count; i++)
        for (int j = i + 1; j < _agents.Count; j++)
        {
            var a = _agents[i];
            var b = _agents[j];
            var pa = _positions[i];
            var pb = _positions[j];
            if (MathF.Abs(pa.Y - pb.Y) > FloorHeight)
                continue;
            var offset = new Vector2(pb.X - pa.X, pb.Z - pa.Z);
            float distance = offset.Length();
            float room = a.Radius + b.Radius;
            if (distance >= room)
                continue;
            var away =
                distance > 1e-5f
                    ? offset / distance
                    : new Vector2(MathF.Cos(i * 2.4f + j), MathF.Sin(i * 2.4f + j));
            float wa = a.Moving ? 1 : 0,
                wb = b.Moving ? 1 : 0;
            if (wa + wb == 0)
                wa = wb = 1;
            float overlap = room - distance;
            var pushA = away * overlap * wa / (wa + wb);
            var pushB = away * overlap * wb / (wa + wb);
            _positions[i] = pa - new Vector3(pushA.X, 0, pushA.Y);
            _positions[j] = pb + new Vector3(pushB.X, 0, pushB.Y);
            _pushed[i] |= wa > 0;
            _pushed[j] |= wb > 0;
            any = true;
        }
        return any;
    }

    private Vector3 OnSurface(Vector3 position)
    {
        var surface = Surface;
        if (surface.PieceUnder(position) is { } piece)
            return new Vector3(position.X, piece.HeightAt(position.X, position.Z), position.Z);
        return surface.Nearest(position)?.Point ?? position;
    }

    private void Place(NavigationAgent agent, Vector3 position, float dt)
    {
        var t = agent.Transform;
        if (Vector3.DistanceSquared(t.Position, position) > 1e-12f)
            t.Position = position;
        if (agent.HasPath)
        {
            SetRemaining(agent, Length(position, agent.Corners));
            if (agent.Corners.Count > 0 && Vector2.Distance(Flat(position), Flat(agent.Corners[0])) < 1e-3f)
                agent.Corners.RemoveAt(0);
        }
        else
            agent.RemainingDistance = 0;

        var velocity = agent.Velocity2;
        if (agent.UpdateRotation && velocity.Length() > 0.05f && dt > 0)
        {
            var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(velocity.X, velocity.Y));
            var current = t.Rotation;
            float angle = Mathx.Angle(current, facing);
            float step = TurnSpeed * dt;
            t.Rotation = angle <= step ? facing : Quaternion.Slerp(current, facing, step / angle);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var delta = target - current;
        float length = delta.Length();
        return length <= maxDelta || length < 1e-9f ? target : current + delta / length * maxDelta;
    }
}
