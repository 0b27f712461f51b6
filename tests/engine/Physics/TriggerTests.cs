/*
 * Checks when trigger overlaps are told to listeners, by building tiny scenes, stepping the engine
 * and comparing what was heard. Zone makes a trigger box with a Listener on it and Ball a
 * gravity-free sphere body, and the tests let one reach, leave or change beside the other. Neither
 * helper takes an engine, so a test creates its GameEngine first and builds the scene after it.
 * The expected logs rest on distances and speeds: enough simulated time must pass for an overlap
 * to begin or end before the log is read.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

using Physics = Glowdeck.Engine.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Enters and exits are logged by name because their order and number matter, while stays
    /// repeat step after step and are only counted. A listener can sit on either side of a pair,
    /// and the name it logs is that of the other object.
    /// </summary>
    private sealed class Listener : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public readonly List<string> Heard = new();
        public int Stays;

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Name}");

        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");
    }

    /// <summary>
    /// The size is a full edge, so the default of 2 reaches 1 unit from the centre along each axis.
    /// </summary>
    private static (BoxCollider Zone, Listener Heard) Zone(Vector3 at, float size = 2)
    {
        var zone = new SceneObject("zone").At(at).AddComponent<BoxCollider>();
        zone.Size = new Vector3(size);
        zone.IsTrigger = true;
        return (zone, zone.SceneObject.AddComponent<Listener>());
    }

    /// <summary>
    /// With gravity off and nothing solid in the way, the ball's place is its start plus velocity
    /// times time. The radius counts as well: passing along x, it overlaps a default zone at the
    /// origin while its centre lies between -1.25 and 1.25.
    /// </summary>
    private static Rigidbody Ball(Vector3 at, Vector3 velocity, bool kinematic = false)
    {
        var ball = new SceneObject("ball").At(at);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        body.Velocity = velocity;
        return body;
    }

    [Fact]
    public void A_body_passing_through_a_trigger_is_told_enter_stay_and_exit_once_on_both_sides()
    {
        using var engine = new GameEngine();
        var (_, zone) = Zone(Vector3.Zero);
        var ball = Ball(new Vector3(-3, 0, 0), new Vector3(5, 0, 0));
        var own = ball.SceneObject.AddComponent<Listener>();
        // Same start and speed along x, but 10 units away in z, far outside the zone's reach of 1.
        var control = Ball(new Vector3(-3, 0, 10), new Vector3(5, 0, 0));

        // The ball touches the zone at x = -1.25, after 1.75 / 5 = 0.35 s, and is clear of it at x
        // = 1.25, after 0.85 s. So 0.5 s stops it inside, near x = -0.5, and the further second
        // below carries it out to about 4.5.
        engine.RunFor(0.5f);
        Assert.Equal(["enter ball"], zone.Heard);
        Assert.Equal(["enter zone"], own.Heard);
        Assert.True(zone.Stays > 3);

        engine.RunFor(1);
        Assert.Equal(["enter ball", "exit ball"], zone.Heard);
        Assert.Equal(["enter zone", "exit zone"], own.Heard);
        // A trigger does not push: the ball keeps pace with one that went nowhere near it.
        Assert.Equal(control.Position.X, ball.Position.X, 4);
        Assert.Equal(control.Velocity, ball.Velocity);
    }

    /// <summary>
    /// None of these pairs has a freely simulated body in it: a kinematic body meets a still
    /// trigger, a kinematic trigger meets a still wall, and a plain collider is moved through its
    /// transform.
    /// </summary>
    public static TheoryData<string> Pairs() =>
        new() { "kinematic body", "kinematic trigger", "static mover" };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlaps_the_library_has_no_contact_for_are_told_as_well(string pair)
    {
        using var engine = new GameEngine();
        Listener heard;
        Action move;
        switch (pair)
        {
            case "kinematic body":
                heard = Zone(Vector3.Zero).Heard;
                Ball(new Vector3(-3, 0, 0), new Vector3(5, 0, 0), kinematic: true);
                move = () => { };
                break;
            case "kinematic trigger":
                // Here the trigger is the side that moves and the listener sits on the solid wall,
                // so the non-trigger side has to be told.
                var wall = new SceneObject("wall").AddComponent<BoxCollider>();
                heard = wall.SceneObject.AddComponent<Listener>();
                var sensor = Ball(new Vector3(-3, 0, 0), new Vector3(5, 0, 0), kinematic: true);
                sensor.GetComponent<SphereCollider>()!.IsTrigger = true;
                move = () => { };
                break;
            default:
                heard = Zone(Vector3.Zero).Heard;
                var crate = new SceneObject("crate").At(new Vector3(-3, 0, 0)).AddComponent<BoxCollider>();
                // The f suffix matters, since 5 / 60 in integers is 0 and the crate would stand
                // still. Over the 90 steps below it travels 7.5 units, from -3 to 4.5, right
                // through the zone.
                move = () => crate.Transform.Position += new Vector3(5 / 60f, 0, 0);
                break;
        }
        for (int i = 0; i < 90; i++)
        {
            move();
            engine.Step();
        }
        // Only the prefixes are compared, because the other object is a ball in two of the cases
        // and a crate in the third.
        Assert.Equal(2, heard.Heard.Count);
        Assert.StartsWith("enter", heard.Heard[0]);
        Assert.StartsWith("exit", heard.Heard[1]);
    }

    [Fact]
    public void Disabling_inside_a_trigger_tells_exit_and_destroying_tells_nothing()
    {
        using var engine = new GameEngine();
        // An edge of 10 has all three balls inside from the start. They stand 1 apart with a
        // radius of 0.25, so they do not touch one another.
        var (_, zone) = Zone(Vector3.Zero, 10);
        var stone = Ball(Vector3.Zero, Vector3.Zero);
        var stoneHeard = stone.SceneObject.AddComponent<Listener>();
        var gem = Ball(new Vector3(1, 0, 0), Vector3.Zero);
        gem.SceneObject.Name = "gem";
        var lamp = Ball(new Vector3(-1, 0, 0), Vector3.Zero);
        lamp.SceneObject.Name = "lamp";
        engine.RunFor(0.1f);
        Assert.Equal(3, zone.Heard.Count);
        zone.Heard.Clear();

        stone.GetComponent<SphereCollider>()!.Enabled = false;
        gem.SceneObject.SetActive(false);
        SceneObject.Destroy(lamp.SceneObject);
        engine.RunFor(0.1f);
        // Sorted, so the check does not depend on which of the two exits is told first. The
        // destroyed lamp must be missing.
        Assert.Equal(["exit ball", "exit gem"], zone.Heard.Order());
        Assert.Equal(["enter zone", "exit zone"], stoneHeard.Heard); // its own listener still runs

        zone.Heard.Clear();
        gem.SceneObject.SetActive(true);
        engine.RunFor(0.1f);
        Assert.Equal(["enter gem"], zone.Heard);

        // A zone destroyed around a gem leaves without a word, to either side.
        var gemHeard = gem.SceneObject.AddComponent<Listener>();
        // Stays only raise a counter, so the gem's log can fill only through an enter or an exit.
        SceneObject.Destroy(zone.SceneObject);
        engine.RunFor(0.2f);
        Assert.Empty(gemHeard.Heard);
    }

    [Fact]
    public void A_body_switched_off_and_on_between_steps_never_left()
    {
        using var engine = new GameEngine();
        var (_, zone) = Zone(Vector3.Zero, 10);
        var ball = Ball(Vector3.Zero, Vector3.Zero);
        engine.RunFor(0.1f);
        var collider = ball.GetComponent<SphereCollider>()!;
        // Both switches fall between two steps, so the next step finds the same overlap as the
        // last. The log is not cleared, and a false exit or a second enter would show in it.
        collider.Enabled = false;
        collider.Enabled = true;
        engine.RunFor(0.1f);
        Assert.Equal(["enter ball"], zone.Heard);
    }

    [Fact]
    public void Layers_kept_apart_do_not_see_each_other_as_triggers_either()
    {
        using var engine = new GameEngine();
        const int Ghosts = 9;
        Physics.SetLayerCollision(Ghosts, Layers.Default, false);
        var (_, zone) = Zone(Vector3.Zero);
        var ghost = Ball(new Vector3(-3, 0, 0), new Vector3(5, 0, 0));
        ghost.SceneObject.Layer = Ghosts;
        // Long enough for the ball to cross the whole zone, so silence cannot come from stopping
        // short.
        engine.RunFor(1.5f);
        Assert.Empty(zone.Heard);
        Assert.Equal(0, zone.Stays);
    }

    public static TheoryData<string, string> Changes()
    {
        var data = new TheoryData<string, string>();
        foreach (string change in new[] { "layer", "matrix", "moved", "woken", "scaled" })
        foreach (string field in new[] { "still triggers", "moving bodies" })
            data.Add(change, field);
        return data;
    }

    /// <summary>
    /// Overlaps that change while the trigger itself stands still, in a field of other still
    /// triggers (where the tracker keeps the last step's pairs and looks only at what changed)
    /// and among many moving bodies (where every trigger looks round itself): each change must
    /// be seen either way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_beside_a_still_trigger_is_seen_whatever_else_moves(string change, string field)
    {
        using var engine = new GameEngine();
        const int Ghosts = 9;
        // The fillers stand 3 apart from x = 100 on, which leaves a gap of 1 between zones, and
        // the balls drift along z. None comes near the trigger under test at the origin.
        for (int i = 0; i < 40; i++)
            if (field == "still triggers")
                Zone(new Vector3(100 + 3 * i, 0, 0));
            else
                Ball(new Vector3(100 + 3 * i, 0, 0), new Vector3(0, 0, 1));
        var (_, zone) = Zone(Vector3.Zero);
        // For "scaled" the crate spans 1.35 to 1.85 in x, just outside the zone's edge at 1.
        // Scaling by 4 widens its half-size from 0.25 to 1, so it then begins at 0.6 and overlaps
        // without its position changing.
        var crate = new SceneObject("crate").At(change == "scaled" ? new Vector3(1.6f, 0, 0) : Vector3.Zero);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        if (change == "layer")
            Physics.SetLayerCollision(Ghosts, Layers.Default, false);
        // Both cases put the crate on the ghost layer, but only "layer" has already parted the
        // layers. It therefore starts unseen and enters later, while "matrix" starts overlapping
        // and must exit when the layers are parted.
        if (change is "layer" or "matrix")
            crate.Layer = Ghosts;
        Rigidbody? ball = null;
        if (change == "woken")
        {
            // The crate goes before the first step, so the zone hears only the ball that takes its
            // place.
            SceneObject.Destroy(crate);
            ball = Ball(Vector3.Zero, Vector3.Zero);
        }
        // Long enough for a body at rest to fall asleep.
        engine.RunFor(2);

        switch (change)
        {
            case "layer":
                crate.Layer = Layers.Default;
                break;
            case "matrix":
                Physics.SetLayerCollision(Ghosts, Layers.Default, false);
                break;
            case "moved":
                crate.Transform.Position = new Vector3(0, 5, 0);
                break;
            case "woken":
                // At 8 units a second the ball is clear of the zone once it has risen 1.25, after
                // about 0.16 s.
                ball!.Velocity = new Vector3(0, 8, 0);
                break;
            case "scaled":
                crate.Transform.LocalScale = new Vector3(4);
                break;
        }
        engine.RunFor(1);

        string[] expected = change switch
        {
            "layer" or "scaled" => ["enter crate"],
            "woken" => ["enter ball", "exit ball"],
            _ => ["enter crate", "exit crate"],
        };
        Assert.Equal(expected, zone.Heard);
        // These cases overlap through the whole 2 s run, so the stays must go on while nothing
        // moves, even for a ball that has come to rest.
        if (change is not ("layer" or "scaled"))
            Assert.True(zone.Stays > 50, $"only {zone.Stays} steps of overlap were told");
    }
}
