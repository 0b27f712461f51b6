/*
 * Drives navigation agents over small walkable surfaces and checks their paths, their positions
 * and the distances they keep. A test opens a GameEngine first, because objects are made without
 * being handed an engine, then lays out areas and links, places agents, sets destinations and lets
 * time run. Many checks sit inside the condition given to RunUntil, so they are repeated as the
 * walk goes on and not only at its end. Such a condition may return false on purpose, to use up
 * the whole time allowed.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Navigation;

public sealed class NavigationAgentTests
{
    /// <summary>Two rooftops, the far one 2 higher, joined by a ramp 1.5 wide down the middle.</summary>
    private static void TwoRoofs()
    {
        // A box is centred on its object, so this roof covers -3 to 3 in X and Z, and the far one
        // covers Z from 9 to 15.
        new SceneObject("near roof").AddComponent<WalkableArea>().Box(new Vector2(6, 6));
        new SceneObject("far roof")
            .At(new Vector3(0, 2, 12))
            .AddComponent<WalkableArea>()
            .Box(new Vector2(6, 6));
        // Overlaps each roof by 0.2 (2.8 to 3 and 9 to 9.2) and spans X from -0.75 to 0.75.
        new SceneObject("ramp")
            .AddComponent<WalkableLink>()
            .Between(new(0, 0, 2.8f), new(0, 2, 9.2f), width: 1.5f);
    }

    /// <summary>
    /// The defaults matter to the expected numbers: speed 3 sets the travel times, and radius 0.4
    /// sets how far from an edge the path bends.
    /// </summary>
    private static NavigationAgent Agent(Vector3 at, float radius = 0.4f, float speed = 3)
    {
        var agent = new SceneObject("walker").At(at).AddComponent<NavigationAgent>();
        agent.Radius = radius;
        agent.Speed = speed;
        return agent;
    }

    /// <summary>
    /// True when a piece lies at the point and its height there matches the point's Y within 0.001;
    /// with no piece found the pattern fails and the result is false.
    /// </summary>
    private static bool OnSomePiece(Vector3 p) =>
        NavigationSurface.Of(GameEngine.Current).PieceUnder(p) is { } piece
        && MathF.Abs(piece.HeightAt(p.X, p.Z) - p.Y) < 1e-3f;

    [Fact]
    public void An_agent_crosses_a_ramp_to_the_far_roof_by_a_taut_path_and_stops_there()
    {
        using var engine = new GameEngine();
        TwoRoofs();
        var agent = Agent(new Vector3(-2.5f, 0, -2.5f));
        // With no destination given there is nothing left to walk, so the distance is zero.
        Assert.Equal(0, agent.RemainingDistance);

        agent.Destination = new Vector3(2.5f, 2, 14.5f);

        // The path bends only where the ramp's sides make it: at its two ends, a radius in from
        // the side, and not through the middle of any roof or of the ramp.
        var corners = agent.Corners.ToList();
        // Two bends and the destination itself; the starting point is not counted.
        Assert.Equal(3, corners.Count);
        // Half the ramp's width less the radius: 0.75 - 0.4 = 0.35. The straight line to the goal
        // would cross Z 2.8 at about X -0.94, outside that limit, so the path must bend here, and
        // likewise on the other side at the far end.
        Assert.Equal(-0.35f, corners[0].X, 3);
        Assert.Equal(2.8f, corners[0].Z, 3);
        Assert.Equal(0.35f, corners[1].X, 3);
        Assert.Equal(9.2f, corners[1].Z, 3);
        // The legs are measured in three dimensions, so the ramp's climb counts: about 5.72 + 6.74
        // + 5.72 = 18.18 units, or some 6.1 seconds at speed 3.
        float straight =
            Vector3.Distance(new(-2.5f, 0, -2.5f), corners[0])
            + Vector3.Distance(corners[0], corners[1])
            + Vector3.Distance(corners[1], new(2.5f, 2, 14.5f));
        Assert.Equal(straight, agent.RemainingDistance, 3);

        bool arrived = engine.RunUntil(
            () =>
            {
                Assert.True(
                    OnSomePiece(agent.Transform.Position),
                    $"off the surface at {agent.Transform.Position}"
                );
                return agent.RemainingDistance <= agent.StoppingDistance;
            },
            maxSeconds: 15
        );
        Assert.True(arrived, $"stuck at {agent.Transform.Position}");
        Assert.True(Vector3.Distance(agent.Transform.Position, new(2.5f, 2, 14.5f)) < 0.01f);
        // About as long as the taut path takes at its speed, not a zig-zag.
        Assert.InRange(engine.Time.Time, straight / 3, straight / 3 + 1);
        // Time to settle after arriving, since the velocity must then be exactly zero.
        engine.RunFor(0.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_destination_off_the_surface_is_taken_to_its_nearest_point_and_a_straight_way_has_one_corner()
    {
        using var engine = new GameEngine();
        TwoRoofs();
        var agent = Agent(new Vector3(0, 0, -2));
        agent.Destination = new Vector3(0, 2, 30);
        // The property gives back the corrected point, not the one assigned: Z 30 is pulled in to
        // the far roof's edge at 12 + 3 = 15.
        Assert.Equal(new Vector3(0, 2, 15), agent.Destination);
        Assert.Single(agent.Corners);
        // Stopping 1 short of Z 15 should leave the agent near Z 14, which is the range checked
        // below.
        agent.StoppingDistance = 1;
        Assert.True(engine.RunUntil(() => agent.RemainingDistance <= 1, maxSeconds: 10));
        engine.RunFor(0.5f);
        Assert.InRange(agent.Transform.Position.Z, 13.9f, 14.05f);
    }

    [Theory]
    [InlineData(2.5f, 7.5f, true)] // the plank overlaps both roofs
    [InlineData(3.3f, 6.7f, true)] // it stops a little short of each
    [InlineData(3.3f, 5.5f, false)] // it ends over the gap
    public void A_plank_joins_the_roofs_its_ends_reach_and_short_of_the_far_one_the_agent_waits_at_the_near_end(
        float from,
        float to,
        bool joined
    )
    {
        using var engine = new GameEngine();
        new SceneObject("near roof").AddComponent<WalkableArea>().Box(new Vector2(6, 6));
        // This roof covers Z from 7 to 13 and the near one ends at 3, so the gap is 4 wide. A
        // plank from 3.3 to 6.7 misses each by 0.3 and still joins them, while one ending at 5.5
        // misses the far roof by 1.5.
        new SceneObject("far roof")
            .At(new Vector3(0, 0, 10))
            .AddComponent<WalkableArea>()
            .Box(new Vector2(6, 6));
        new SceneObject("plank")
            .AddComponent<WalkableLink>()
            .Between(new(0, 0, from), new(0, 0, to), width: 1);
        var agent = Agent(new Vector3(0, 0, 0));
        agent.Destination = new Vector3(0, 0, 11);
        // The walk of 11 units takes under 4 seconds at speed 3, so an agent not there after 6 is
        // not coming.
        engine.RunFor(6);
        if (joined)
            Assert.Equal(11, agent.Transform.Position.Z, 2);
        else
        {
            // As far as it can get: the plank's end over the gap.
            Assert.Equal(to, agent.Destination.Z, 2);
            Assert.Equal(to, agent.Transform.Position.Z, 2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_turns_to_face_its_way_only_when_asked(bool updateRotation)
    {
        using var engine = new GameEngine();
        TwoRoofs();
        var agent = Agent(new Vector3(-2, 0, 0));
        agent.UpdateRotation = updateRotation;
        agent.Destination = new Vector3(2, 0, 0);
        // At most 1.5 of the 4 units are covered by now, so the agent is still walking towards +X
        // when its facing is read. An unturned object faces +Z.
        engine.RunFor(0.5f);
        var forward = agent.Transform.Forward;
        if (updateRotation)
            Assert.True(forward.X > 0.99f, $"facing {forward}");
        else
            Assert.Equal(Vector3.UnitZ, forward);
    }

    [Fact]
    public void A_stopped_or_disabled_agent_stays_where_it_is()
    {
        using var engine = new GameEngine();
        TwoRoofs();
        var agent = Agent(new Vector3(-2, 0, 0));
        agent.Destination = new Vector3(2, 0, 0);
        // Stopping keeps the destination: nearly all of the 4 units still remain below, and
        // clearing the flag resumes the walk with no new destination.
        agent.IsStopped = true;
        engine.RunFor(0.5f);
        Assert.Equal(-2, agent.Transform.Position.X, 4);
        Assert.True(agent.RemainingDistance > 3.9f);

        agent.IsStopped = false;
        engine.RunFor(0.3f);
        float x = agent.Transform.Position.X;
        Assert.True(x > -2);
        // Disabled in mid-walk; the position is then compared without tolerance, so not even a
        // last small move is allowed.
        agent.Enabled = false;
        engine.RunFor(0.5f);
        Assert.Equal(x, agent.Transform.Position.X);
    }

    [Fact]
    public void Two_agents_crossing_head_on_pass_each_other_without_touching()
    {
        using var engine = new GameEngine();
        new SceneObject("roof").AddComponent<WalkableArea>().Box(new Vector2(12, 6));
        // The two share one line and swap ends, so neither can arrive without stepping aside. With
        // radii of 0.5 they touch when their centres are 1 apart.
        var a = Agent(new Vector3(-4, 0, 0), radius: 0.5f);
        var b = Agent(new Vector3(4, 0, 0), radius: 0.5f);
        a.Destination = new Vector3(4, 0, 0);
        b.Destination = new Vector3(-4, 0, 0);
        // Starts at the largest value so that the first sample replaces it. The condition below
        // lowers it as the walk goes on, because a check at the end would miss an overlap in
        // passing.
        float closest = float.MaxValue;
        bool done = engine.RunUntil(
            () =>
            {
                closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
                return a.RemainingDistance < 0.01f && b.RemainingDistance < 0.01f;
            },
            maxSeconds: 10
        );
        Assert.True(done, $"a at {a.Transform.Position}, b at {b.Transform.Position}");
        Assert.True(closest >= 1 - 1e-3f, $"they came {closest} apart");
    }

    [Fact]
    public void Agents_that_cannot_get_by_queue_behind_rather_than_walk_through()
    {
        using var engine = new GameEngine();
        TwoRoofs();
        // One stands on the ramp; two more follow each other up to a point beyond it.
        var blocker = Agent(new Vector3(0, 1, 6), radius: 0.5f);
        var first = Agent(new Vector3(0, 0, 0));
        var second = Agent(new Vector3(0, 0, -2));
        first.Destination = new Vector3(0, 2, 12);
        second.Destination = new Vector3(0, 2, 12);
        var all = new[] { blocker, first, second };
        engine.RunUntil(
            () =>
            {
                // Starting j at i + 1 visits each pair once and never compares an agent with
                // itself.
                for (int i = 0; i < all.Length; i++)
                for (int j = i + 1; j < all.Length; j++)
                {
                    float apart = Vector3.Distance(all[i].Transform.Position, all[j].Transform.Position);
                    float room = all[i].Radius + all[j].Radius;
                    Assert.True(apart >= room - 1e-3f, $"{i} and {j} overlap: {apart} < {room}");
                }
                // Never satisfied, so the overlap check runs for the full 6 seconds.
                return false;
            },
            maxSeconds: 6
        );
        // The ramp is too narrow to pass: both wait below the one standing on it, still wanting on.
        Assert.True(
            first.Transform.Position.Z < 6 && second.Transform.Position.Z < first.Transform.Position.Z
        );
        // Waiting must not be taken for arriving: the distance still to go stays above the
        // stopping distance.
        Assert.True(first.RemainingDistance > first.StoppingDistance);
        Assert.Equal(6, blocker.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_pack_charging_a_standing_hero_closes_round_him_without_anyone_overlapping()
    {
        using var engine = new GameEngine();
        new SceneObject("roof").AddComponent<WalkableArea>().Box(new Vector2(10, 10));
        var hero = Agent(new Vector3(0, 0, -3), radius: 0.4f);
        // Six agents in a row from X -3.5 to 3.5, 1.4 apart, which is twice their width, so they
        // start clear of each other. The outermost is about 7.4 from the hero, some 3 seconds at
        // speed 2.5.
        var pack = Enumerable
            .Range(0, 6)
            .Select(i => Agent(new Vector3(-3.5f + i * 1.4f, 0, 3.5f), radius: 0.35f, speed: 2.5f))
            .ToList();
        foreach (var enemy in pack)
        {
            // Less than the 0.4 + 0.35 = 0.75 at which an enemy touches the hero, so no enemy can
            // get near enough to stop of its own accord and the pack keeps pressing in.
            enemy.StoppingDistance = 0.5f;
            enemy.Destination = hero.Transform.Position;
        }
        var all = pack.Append(hero).ToList();
        engine.RunUntil(
            () =>
            {
                for (int i = 0; i < all.Count; i++)
                for (int j = i + 1; j < all.Count; j++)
                    Assert.True(
                        Vector3.Distance(all[i].Transform.Position, all[j].Transform.Position)
                            >= all[i].Radius + all[j].Radius - 1e-3f,
                        $"{i} and {j} overlap"
                    );
                return false;
            },
            maxSeconds: 6
        );
        // The hero stood his ground, and the first of them are up against him.
        Assert.Equal(new Vector3(0, 0, -3), hero.Transform.Position);
        // Touching distance is 0.75, so 0.8 counts those in contact with a little slack. Only
        // three are required, as the others may be queued behind.
        Assert.True(
            pack.Count(e => Vector3.Distance(e.Transform.Position, hero.Transform.Position) < 0.8f) >= 3
        );
    }
}
