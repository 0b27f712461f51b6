/*
 * Checks how wheel turns and presses reach handlers, and how a scrollbar places and drags its
 * handle. Input is queued on WheelInput or engine.Pointer and takes effect at the next
 * engine.Step(), so each test queues, steps and then looks at what was recorded. Listener records
 * the events that arrive at its object, while the scrollbar tests read the handle's anchors or the
 * bar's value. The engine runs at its reference size, so canvas units and pointer pixels agree.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class WheelAndScrollbarTests
{
    /// <summary>
    /// Goes on the object expected to handle the event. The scroll events are kept whole so that a
    /// test can check their delta, position and target.
    /// </summary>
    private sealed class Listener : Component, IScrollHandler, IInitializePotentialDragHandler
    {
        public readonly List<UiPointerEvent> Scrolls = new();
        public int PotentialDrags;

        public void OnScroll(UiPointerEvent e) => Scrolls.Add(e);

        public void OnInitializePotentialDrag(UiPointerEvent e) => PotentialDrags++;
    }

    [Fact]
    public void A_wheel_turn_reaches_the_nearest_handler_above_the_element_under_it_once()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var panel = Ui.Box(canvas.Transform, "Panel", 100, 100, 400, 400);
        var listener = panel.SceneObject.AddComponent<Listener>();
        // Covers (100, 100) to (300, 200) on screen, so a turn at (150, 150) is over Row. Row has
        // no handler, so the turn climbs to the panel, yet the event's target is still Row.
        Ui.Box(panel.Transform, "Row", 0, 0, 200, 100);
        engine.Step();

        var wheel = WheelInput.Of(engine);
        wheel.Queue(new Vector2(150, 150), new Vector2(0, -2));
        // Neither this turn, which is outside the panel, nor the next, which has no movement, may
        // reach the listener, so exactly one event is expected.
        wheel.Queue(new Vector2(900, 900), new Vector2(0, 1));
        wheel.Queue(new Vector2(150, 150), Vector2.Zero);
        engine.Step();
        var scroll = Assert.Single(listener.Scrolls);
        Assert.Equal(new Vector2(0, -2 * WheelRouter.PixelsPerNotch), scroll.Delta);
        Assert.Equal(new Vector2(150, 150), scroll.Position);
        Assert.Equal("Row", scroll.Target!.Name);
        // A second step with nothing queued shows that a turn is delivered once and not repeated.
        engine.Step();
        Assert.Single(listener.Scrolls);

        // Behind a group that takes no input, the turn goes nowhere.
        panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        wheel.Queue(new Vector2(150, 150), new Vector2(0, 1));
        engine.Step();
        Assert.Single(listener.Scrolls);
    }

    [Fact]
    public void A_press_that_may_become_a_drag_is_announced_before_any_movement()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var panel = Ui.Box(canvas.Transform, "Panel", 100, 100, 400, 400);
        var listener = panel.SceneObject.AddComponent<Listener>();
        engine.Step();
        // Neither a move nor a release is queued, so the press alone must cause the announcement.
        engine.Pointer.QueueDown(new Vector2(200, 200));
        engine.Step();
        Assert.Equal(1, listener.PotentialDrags);
    }

    /// <summary>
    /// The handle starts at value * (1 - size) = 0.25 * 0.5 = 0.125 and ends 0.5 later, at 0.625.
    /// The reversed directions mirror this: 1 - 0.625 = 0.375 and 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 0.125f, 0.625f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0.375f, 0.875f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0.125f, 0.625f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0.375f, 0.875f)]
    public void The_handle_covers_its_share_of_the_track_at_its_value(
        ScrollbarDirection direction,
        float from,
        float to
    )
    {
        using var engine = new GameEngine();
        var track = new SceneObject("Track", rect: true);
        var handle = new SceneObject("Handle", track.Transform, rect: true);
        var bar = track.AddComponent<Scrollbar>();
        bar.HandleRect = handle.RectTransform;
        bar.Direction = direction;
        bar.Size = 0.5f;
        bar.Value = 0.25f;
        bool across = direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;
        var rect = handle.RectTransform!;
        // The anchors are read without a step, so they must follow as soon as the bar's properties
        // are set.
        Assert.Equal(from, across ? rect.AnchorMin.X : rect.AnchorMin.Y, 0.001f);
        Assert.Equal(to, across ? rect.AnchorMax.X : rect.AnchorMax.Y, 0.001f);
        // Across the track the handle must fill the full thickness, from 0 to 1.
        var cross = across ? (rect.AnchorMin.Y, rect.AnchorMax.Y) : (rect.AnchorMin.X, rect.AnchorMax.X);
        Assert.Equal((0f, 1f), cross);
    }

    [Fact]
    public void Pressing_the_track_brings_the_handle_under_the_finger_and_dragging_moves_it()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var track = Ui.Box(canvas.Transform, "Track", 100, 500, 600, 40);
        var handle = new SceneObject("Handle", track.Transform, rect: true);
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle.RectTransform;
        bar.Size = 0.25f;
        var values = new List<float>();
        bar.ValueChanged.Subscribe(values.Add);
        engine.Step();

        // The free run is 450 wide: a press 300 along centres the handle at 300, so it starts at 225.
        engine.Pointer.QueueDown(new Vector2(400, 520));
        engine.Step();
        Assert.Equal(0.5f, bar.Value, 0.001f);
        // Held on the handle 20 right of its centre, the handle follows without a jump.
        engine.Pointer.QueueUp(new Vector2(400, 520));
        // The handle now spans 225 to 375 along the track, so a press at 320 is on it, and the
        // 20-unit offset is kept for the drag.
        engine.Pointer.QueueDown(new Vector2(420, 520));
        engine.Step();
        Assert.Equal(0.5f, bar.Value, 0.001f);
        engine.Pointer.QueueMove(new Vector2(600, 520));
        engine.Step();
        // The pointer is 500 along; less the offset of 20 and half the handle, 75, the handle
        // starts at 405, and 405 / 450 = 0.9.
        Assert.Equal(0.9f, bar.Value, 0.001f);
        // Far past the track's end, the value stops at exactly 1.
        engine.Pointer.QueueMove(new Vector2(2000, 520));
        engine.Pointer.QueueUp(new Vector2(2000, 520));
        engine.Step();
        Assert.Equal(1, bar.Value);
        // Only real changes are reported: subscribing adds no entry, and neither does the second
        // press, which left the value at 0.5.
        Assert.Equal(new[] { 0.5f, 0.9f, 1f }, values.Select(v => MathF.Round(v, 3)));

        bar.Interactable = false;
        // On an enabled bar this click, 20 units along the track, would bring the value down to 0.
        engine.Pointer.QueueClick(new Vector2(120, 520));
        engine.Step();
        Assert.Equal(1, bar.Value);
    }
}
