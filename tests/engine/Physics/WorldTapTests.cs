/*
 * Checks how a pointer tap on the screen reaches objects in the 3D world as down, up and click
 * events. Stage sets a camera facing a crate whose Recorder logs what it hears; the tests queue
 * pointer input on the engine, and the following Step delivers it. The cases cover a direct hit, a
 * handler on a parent, gestures that are no click, and interface elements lying in front of the
 * world.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Engine.Interface;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

public sealed class WorldTapTests
{
    /// <summary>
    /// The click entry carries the target's name, which shows the object that was hit even when the
    /// handler sits on another one.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Log = new();

        public void OnPointerDown(UiPointerEvent e) => Log.Add("down");

        public void OnPointerUp(UiPointerEvent e) => Log.Add("up");

        public void OnPointerClick(UiPointerEvent e) => Log.Add($"click {e.Target?.Name}");
    }

    /// <summary>
    /// Half of 1080 by 1920, the size of the full-screen box used below, so a tap here goes
    /// straight ahead to the crate.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>A camera at the origin looking along z, and a crate straight ahead carrying a recorder.</summary>
    private static Recorder Stage(GameEngine engine)
    {
        var eye = new SceneObject("eye") { Tag = Tags.MainCamera };
        eye.AddComponent<Camera>();
        var crate = new SceneObject("crate").At(new Vector3(0, 0, 6));
        crate.AddComponent<BoxCollider>();
        var recorder = crate.AddComponent<Recorder>();
        engine.Step();
        return recorder;
    }

    private static void Tap(GameEngine engine, Vector2 at)
    {
        engine.Pointer.QueueClick(at);
        engine.Step();
    }

    [Fact]
    public void A_tap_on_a_collider_presses_releases_and_clicks_it()
    {
        using var engine = new GameEngine();
        var crate = Stage(engine);
        Tap(engine, Middle);
        // A tap near the corner misses the crate, so the log must still hold a single press.
        Tap(engine, new Vector2(100, 100));
        Assert.Equal(new[] { "down", "up", "click crate" }, crate.Log);
    }

    [Fact]
    public void Events_reach_a_handler_on_an_ancestor_of_the_collider_hit()
    {
        using var engine = new GameEngine();
        var crate = Stage(engine);
        // With the crate's own collider off, only the lid in front of it can be hit. The lid has
        // no handler, so the event has to climb to the crate.
        crate.SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
        var lid = new SceneObject("lid", crate.Transform).At(new Vector3(0, 0, -0.6f));
        lid.AddComponent<SphereCollider>().Radius = 0.2f;

        Tap(engine, Middle);
        Assert.Equal(new[] { "down", "up", "click lid" }, crate.Log);
    }

    [Fact]
    public void A_drag_or_a_release_off_the_collider_is_no_click()
    {
        using var engine = new GameEngine();
        var crate = Stage(engine);

        engine.Pointer.QueueDown(Middle);
        engine.Step();
        // The pointer comes back to where it went down, so it is the 40 units of travel between
        // that rule out the click, not the place of release.
        engine.Pointer.QueueMove(Middle + new Vector2(40, 0));
        engine.Pointer.QueueUp(Middle);
        engine.Step();

        // The release lands off the crate, yet the crate that was pressed still hears the up.
        engine.Pointer.QueueDown(Middle);
        engine.Pointer.QueueUp(new Vector2(100, 100));
        engine.Step();

        Assert.Equal(new[] { "down", "up", "down", "up" }, crate.Log);
    }

    [Fact]
    public void A_gesture_surface_lets_taps_through_and_a_button_in_front_stops_them()
    {
        using var engine = new GameEngine();
        var crate = Stage(engine);
        var canvas = Ui.Canvas();
        var surface = Ui.Box(canvas.Transform, "gestures", 0, 0, 1080, 1920);
        surface.PassesPointerToWorld = true;
        var heard = surface.SceneObject.AddComponent<Recorder>();
        // The button spans 440 to 640 across and 860 to 1060 down, so its centre is exactly
        // Middle.
        var button = Ui.Box(canvas.Transform, "button", 440, 860, 200, 200)
            .SceneObject.AddComponent<Button>();
        int pressed = 0;
        button.Click += () => pressed++;
        engine.Step();

        Tap(engine, Middle);
        Assert.Equal(1, pressed);
        Assert.Empty(crate.Log);

        // With the button gone, only the pass-through surface lies between the tap and the crate.
        button.SceneObject.SetActive(false);
        engine.Step();
        Tap(engine, Middle);
        Assert.Equal(new[] { "down", "up", "click crate" }, crate.Log);
        // The surface heard the tap as well.
        Assert.Contains("click gestures", heard.Log);
    }
}
