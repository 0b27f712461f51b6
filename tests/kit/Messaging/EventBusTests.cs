/*
 * Checks two message buses and the arguments they carry. The broadcaster raises numbered codes,
 * either globally or on one scene object, and hands its listeners an argument list that is read by
 * type from a moving position. The named bus works through static calls but needs an active
 * EventManager component in the scene. Each bus test opens an engine first and collects what its
 * listeners hear, so silence is checked as well as delivery.
 */
using Glowdeck.Engine;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit.Messaging;

public sealed class EventBusTests
{
    [Fact]
    public void Arguments_are_read_by_type_from_a_position_that_moves_past_misses()
    {
        // Reading strings gives "a", then null for the 5, then "b", then null past the end. A miss
        // still uses up its place.
        var args = new EventParams("a", 5, "b");
        Assert.Equal(
            new[] { "a", null, "b", null },
            new[] { args.Next<string>(), args.Next<string>(), args.Next<string>(), args.Next<string>() }
        );
        // The reading position is at the end by now, yet the search by type still finds the 5.
        Assert.Equal(5, args.FirstOf<int>());
        // Index 3 lies past the last element and index 1 holds an int, not a string; both give
        // null instead of throwing.
        Assert.Null(args.ElementAt<object>(3));
        Assert.Null(args.ElementAt<string>(1));
        Assert.Equal(5, args.ElementAt<int>(1));
        Assert.Equal(new object?[] { "a", 5, "b" }, (object?[])args);
        // A default value has no arguments behind it, and must still read as an empty list.
        Assert.Null(default(EventParams).Next<object>());
        Assert.Empty(default(EventParams));
    }

    [Fact]
    public void Global_listeners_run_in_order_each_reading_its_own_copy_and_changes_during_a_raise_count_next_time()
    {
        using var engine = new GameEngine();
        var bus = Broadcaster.Instance;
        var heard = new List<string>();
        void Late(EventParams p) => heard.Add("late " + p.Next<string>());
        void First(EventParams p)
        {
            heard.Add("first " + p.Next<string>());
            // Adding a listener in the middle of a raise must not disturb that raise: Late stays
            // silent until the next Invoke.
            bus.AddListener(7, Late);
        }
        void Second(EventParams p) => heard.Add("second " + p.Next<string>());
        bus.AddListener(7, First);
        bus.SetListener(true, 7, Second);
        var args = new EventParams("x");

        // Both listeners read "x" as their first argument. With a shared position the second one
        // would get null.
        bus.Invoke(7, args);
        Assert.Equal(new[] { "first x", "second x" }, heard);
        // The caller's copy has not moved either.
        Assert.Equal("x", args.Next<string>());

        heard.Clear();
        bus.RemoveListener(7, First);
        bus.SetListener(false, 7, Second);
        // Late was added once, during the single earlier raise, so it is heard once. With no
        // arguments its name is followed by nothing.
        bus.Invoke(7, EventParams.Empty);
        Assert.Equal(new[] { "late " }, heard);

        bus.RemoveListener(7, Late);
        // Removing the last listener also removes the entry for the code. Raising or printing that
        // code afterwards must do no harm.
        Assert.Null(bus.Global.Find(7));
        bus.Invoke(7, default);
        bus.PrintListenersFor(7);
        Assert.Single(heard);
    }

    [Fact]
    public void Listeners_on_an_object_hear_only_its_raises_and_its_set_goes_with_its_last_listener()
    {
        using var engine = new GameEngine();
        var bus = Broadcaster.Instance;
        var chest = new SceneObject("chest");
        // Shares the first object's name, so the test fails if listeners are looked up by name and
        // not by object.
        var other = new SceneObject("chest");
        var body = chest.AddComponent<Animator>();
        int heard = 0;
        void Count(EventParams _) => heard++;
        bus.AddListener(chest, 3, Count);
        bus.AddListener(chest, 4, Count);

        bus.Invoke(chest, 3, true, default);
        // Raising on a component reaches the listeners of the object it sits on, which makes this
        // the second call heard.
        bus.Invoke(body, 4, true, default);
        bus.Invoke(other, 3, true, default);
        bus.Invoke(3, default);
        // A null object is accepted both for raising and for listening, and neither changes the
        // count.
        bus.Invoke((SceneObject?)null, 3, true, default);
        bus.AddListener(null, 3, Count);
        Assert.Equal(2, heard);

        bus.RemoveListener(chest, 3, Count);
        bus.Invoke(chest, 3, true, default);
        // The set for the object lives on while code 4 still has a listener, and is gone once that
        // one is removed.
        Assert.Equal(new[] { 4 }, bus.For(chest)!.Select(e => e.Key));
        bus.RemoveListener(chest, 4, Count);
        Assert.Null(bus.For(chest));
        // This object never had a listener, so the removal has nothing to find and must pass
        // quietly.
        bus.RemoveListener(other, 4, Count);
        Assert.Equal(2, heard);
    }

    [Fact]
    public void Clearing_the_bus_silences_every_code_global_and_on_objects()
    {
        using var engine = new GameEngine();
        var bus = Broadcaster.Instance;
        var target = new SceneObject("target");
        int heard = 0;
        bus.AddListener(1, _ => heard++);
        bus.AddListener(target, 1, _ => heard++);

        bus.ClearAndRemoveAllListeners();
        bus.Invoke(1, default);
        bus.Invoke(target, 1, false, default);

        Assert.Equal(0, heard);
        Assert.Equal(0, bus.Global.Count);
        Assert.Null(bus.For(target));
    }

    [Fact]
    public void The_named_bus_is_found_in_the_scene_and_a_one_object_raise_also_calls_the_plain_listeners()
    {
        using var engine = new GameEngine();
        engine.Log.Output = null;
        var logged = new List<string>();
        engine.Log.MessageLogged += (message, _, _) => logged.Add(message);
        var heard = new List<object?>();
        EventManager.TriggerEvent("x");
        EventManager.StartListening("x", () => heard.Add("plain"));
        Assert.Empty(heard);
        // With no manager in the scene, both the trigger and the attempt to listen are logged, and
        // the listener isn't kept for later.
        Assert.Equal(2, logged.Count(m => m.Contains("one active EventManager")));

        new SceneObject("Events").AddComponent<EventManager>();
        void Plain() => heard.Add("plain");
        EventManager.StartListening("x", Plain);
        EventManager.StartListening("x", (object? v) => heard.Add(v));
        // The listener that takes an object hears 7 first, then the plain one, although the plain
        // one was registered earlier.
        EventManager.TriggerEvent("x", 7);
        Assert.Equal(new object?[] { 7, "plain" }, heard);

        EventManager.StopListening("x", Plain);
        // Without an argument the object listener isn't called, and the plain one has been
        // removed, so the count stays at 2.
        EventManager.TriggerEvent("x");
        EventManager.TriggerEvent("y");
        Assert.Equal(2, heard.Count);
    }
}
