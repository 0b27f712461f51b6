/*
 * Checks how queued pointer input reaches interface elements: which element is hit, which events
 * it gets and in what order, and whether the world gets the tap as well. Input is queued on
 * engine.Pointer and handled by the next Step, so several calls before one Step form a single
 * frame. Target puts a Recorder on a box, Tap queues a whole click and steps, and the tests then
 * read the Recorder's log or ask the InterfaceSystem. Boxes are placed by their bottom-left corner
 * with y growing upwards.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class PointerTests
{
    /// <summary>Writes every event it receives, by kind and object name.</summary>
    private sealed class Recorder
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler,
            IPointerEnterHandler,
            IPointerExitHandler
    {
        /// <summary>
        /// Keeps the order of arrival, which several tests compare as a whole sequence; others
        /// count or look for a single kind.
        /// </summary>
        public readonly List<string> Log = new();
        public readonly List<Vector2> DragDeltas = new();

        public void OnPointerDown(UiPointerEvent e) => Log.Add("down");

        public void OnPointerUp(UiPointerEvent e) => Log.Add("up");

        public void OnPointerClick(UiPointerEvent e) => Log.Add("click");

        public void OnBeginDrag(UiPointerEvent e) => Log.Add("begin-drag");

        public void OnDrag(UiPointerEvent e)
        {
            Log.Add("drag");
            DragDeltas.Add(e.Delta);
        }

        public void OnEndDrag(UiPointerEvent e) => Log.Add("end-drag");

        public void OnPointerEnter(UiPointerEvent e) => Log.Add("enter");

        public void OnPointerExit(UiPointerEvent e) => Log.Add("exit");
    }

    /// <summary>
    /// The box gives the pointer something to hit and the Recorder beside it handles the events, so
    /// both sit on one object.
    /// </summary>
    private static Recorder Target(
        Transform parent,
        string name,
        float x,
        float y,
        float w = 200,
        float h = 200
    )
    {
        var image = Ui.Box(parent, name, x, y, w, h);
        return image.SceneObject.AddComponent<Recorder>();
    }

    /// <summary>
    /// Press and release fall into the same frame. The pointer stays at this position afterwards,
    /// so the next tap elsewhere also brings an exit.
    /// </summary>
    private static void Tap(GameEngine engine, float x, float y)
    {
        engine.Pointer.QueueClick(new Vector2(x, y));
        engine.Step();
    }

    [Fact]
    public void The_top_most_element_gets_the_pointer_across_canvases_and_siblings()
    {
        using var engine = new GameEngine();
        var front = Ui.Canvas("front", sortingOrder: 5);
        var back = Ui.Canvas("back", sortingOrder: 0);
        var under = Target(back.Transform, "under", 100, 100);
        var sibling1 = Target(front.Transform, "first", 100, 100);
        var sibling2 = Target(front.Transform, "second", 150, 150);
        engine.Step();

        // The two lower boxes span 100 to 300 and the second sibling 150 to 350, so (200, 200)
        // lies in all three, while (120, 120) misses the second sibling.
        Tap(engine, 200, 200); // under all three: the last sibling of the higher canvas
        Tap(engine, 120, 120); // only the first sibling and the lower canvas
        // The exit comes with the second tap, when the pointer leaves for (120, 120).
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, sibling2.Log);
        Assert.Contains("click", sibling1.Log);
        Assert.DoesNotContain("click", under.Log);

        // Puts the front canvas below the back one, at 0. The same tap must now reach the other
        // canvas, with no extra frame to take in the new order.
        front.SortingOrder = -1;
        Tap(engine, 120, 120);
        Assert.Contains("click", under.Log);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_click_but_release_elsewhere_is_not()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var a = Target(canvas.Transform, "a", 0, 0);
        var b = Target(canvas.Transform, "b", 400, 0);
        engine.Step();

        Tap(engine, 100, 100);
        Assert.Equal(1, a.Log.Count(e => e == "click"));

        // The press gets a frame of its own, then the move and the release share the next one. The
        // pointer ends over b, which was never pressed, so neither element may count a click.
        engine.Pointer.QueueDown(new Vector2(100, 100));
        engine.Step();
        engine.Pointer.QueueMove(new Vector2(500, 100));
        engine.Pointer.QueueUp(new Vector2(500, 100));
        engine.Step();
        Assert.Equal(1, a.Log.Count(e => e == "click"));
        Assert.Equal(2, a.Log.Count(e => e == "up")); // the release still goes to the pressed element
        Assert.DoesNotContain("click", b.Log);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_and_its_deltas_add_up_to_the_movement()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var card = Target(canvas.Transform, "card", 0, 0, 600, 600);
        engine.Step();

        engine.Pointer.QueueDown(new Vector2(100, 100));
        // A movement of 4 isn't yet a drag, but it isn't lost: the first delta below includes it.
        engine.Pointer.QueueMove(new Vector2(104, 100)); // within the threshold
        engine.Step();
        Assert.DoesNotContain("begin-drag", card.Log);
        engine.Pointer.QueueMove(new Vector2(130, 110));
        engine.Step();
        engine.Pointer.QueueMove(new Vector2(160, 90));
        engine.Pointer.QueueUp(new Vector2(160, 90));
        engine.Step();

        // The release over the card brings no click, because the press had become a drag. The up
        // comes before the end-drag, so a handler that gets the up is still inside the drag.
        Assert.Equal(new[] { "enter", "down", "begin-drag", "drag", "drag", "up", "end-drag" }, card.Log);
        // Measured from the press at (100, 100) and not from (104, 100), so the part held back by
        // the threshold is made up for. The next delta is (160, 90) - (130, 110) = (30, -20).
        Assert.Equal(new Vector2(30, 10), card.DragDeltas[0]);
        Assert.Equal(new Vector2(30, -20), card.DragDeltas[1]);
        Assert.Equal(new Vector2(60, -10), card.DragDeltas.Aggregate(Vector2.Zero, (s, d) => s + d));
    }

    [Fact]
    public void Events_bubble_from_a_child_to_the_nearest_handler_above()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var panel = Target(canvas.Transform, "panel", 0, 0, 500, 500);
        // The icon is hit at (50, 50) but has no handler of its own, so the search goes up through
        // its parents to the panel.
        Ui.Box(panel.Transform, "icon", 10, 10, 100, 100);
        engine.Step();
        Tap(engine, 50, 50);
        Assert.Contains("click", panel.Log);
    }

    /// <summary>
    /// Blocking decides whether the pointer stops at the group's elements, and Interactable whether
    /// the element it stopped at may act. The two are independent, which is why the first case has
    /// no click on either element.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)] // blocks but not interactable: the group keeps it, nobody clicks
    [InlineData(false, true, true)] // lets the pointer through to what lies beneath
    [InlineData(true, false, false)] // blocks, and the element above is interactable
    public void A_canvas_group_blocks_or_lets_through_what_lies_beneath(
        bool blocks,
        bool notInteractable,
        bool beneathClicked
    )
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var beneath = Target(canvas.Transform, "beneath", 0, 0);
        var overlay = Ui.Rect(canvas.Transform, "overlay", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The overlay has no image, so it is never hit itself; the group acts on its child, which
        // covers the same area as the element beneath.
        overlay.RectTransform!.Stretch();
        var group = overlay.AddComponent<CanvasGroup>();
        group.BlocksPointer = blocks;
        group.Interactable = !notInteractable;
        var above = Target(overlay.Transform, "above", 0, 0);
        engine.Step();

        Tap(engine, 100, 100);
        Assert.Equal(beneathClicked, beneath.Log.Contains("click"));
        Assert.Equal(blocks && !notInteractable, above.Log.Contains("click"));
        // An element that blocks but isn't interactable is still reported as the one under the
        // pointer. When the group lets the pointer through, the element reported is the one
        // beneath, so the comparison with above is false.
        Assert.Equal(
            blocks,
            InterfaceSystem.Of(engine).IsPointerOverElement
                && InterfaceSystem.Of(engine).ElementUnderPointer == above.SceneObject
        );
    }

    [Fact]
    public void A_mask_clips_hit_tests_of_its_children()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var window = Ui.Box(canvas.Transform, "window", 0, 0, 300, 300);
        // With the window itself out of hit tests, the taps test nothing but how its mask limits
        // the content.
        window.TakesPointer = false;
        window.SceneObject.AddComponent<Mask>();
        var content = Target(window.Transform, "content", 0, 0, 600, 300);
        engine.Step();

        // The content reaches to x = 600 and the window to 300, so 400 is cut off and 200 is not.
        Tap(engine, 400, 100); // on the content, but outside the window
        Assert.DoesNotContain("click", content.Log);
        Tap(engine, 200, 100);
        Assert.Contains("click", content.Log);
    }

    [Fact]
    public void A_destroyed_element_stops_receiving_events_and_drawing()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var target = Target(canvas.Transform, "target", 0, 0);
        engine.Step();
        int drawnBefore = InterfaceSystem.Of(engine).DrawList.IndexCount;

        // The press is held while its target goes away, so the later release has a pressed element
        // that no longer exists. It must be dropped, not delivered.
        engine.Pointer.QueueDown(new Vector2(100, 100));
        engine.Step();
        SceneObject.Destroy(target.SceneObject); // gone at the end of the next frame
        engine.Step();
        engine.Pointer.QueueUp(new Vector2(100, 100));
        engine.Step();
        Tap(engine, 100, 100);

        // No up and no exit follow the destruction. The 6 indices drawn before were the two
        // triangles of the one box.
        Assert.Equal(new[] { "enter", "down" }, target.Log);
        Assert.Equal(6, drawnBefore);
        Assert.Equal(0, InterfaceSystem.Of(engine).DrawList.IndexCount);
        Assert.False(InterfaceSystem.Of(engine).IsPointerOverElement);
    }

    [Fact]
    public void Whether_the_world_also_gets_a_tap_depends_on_the_element_under_it()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var surface = Ui.Box(canvas.Transform, "gestures", 0, 0, 1080, 1920);
        // The surface covers both test points, and the button, added later, lies above it at (100,
        // 100).
        surface.PassesPointerToWorld = true;
        Ui.Box(canvas.Transform, "button", 0, 0, 200, 200);
        engine.Step();
        var ui = InterfaceSystem.Of(engine);

        // The button stops the pointer for the world. At (600, 600) the surface is the one hit,
        // and it lets the world have the tap too.
        Assert.True(ui.TakesPointerAt(new Vector2(100, 100)));
        Assert.False(ui.TakesPointerAt(new Vector2(600, 600)));
        Tap(engine, 600, 600);
        // Being over an element and being taken are separate answers: code that guards world input
        // needs IsPointerTaken, since the first is true here as well.
        Assert.True(ui.IsPointerOverElement);
        Assert.False(ui.IsPointerTaken);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_looks_pressed_while_held()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var button = Ui.Box(canvas.Transform, "button", 0, 0, 200, 100).SceneObject.AddComponent<Button>();
        int events = 0,
            stream = 0;
        button.Click += () => events++;
        // Counts the observable beside the plain event, so the last assertion shows that both
        // report the same clicks. The subscription ends with the test.
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(button.Clicked, _ => stream++);
        engine.Step();

        // Press and release are in separate frames so that the held state can be read between
        // them; a tap would be over within one Step.
        engine.Pointer.QueueDown(new Vector2(50, 50));
        engine.Step();
        Assert.True(button.IsPressed);
        engine.Pointer.QueueUp(new Vector2(50, 50));
        engine.Step();
        Assert.False(button.IsPressed);

        button.Interactable = false;
        Tap(engine, 50, 50);
        // The one click comes from the press and release above. The tap after Interactable was
        // cleared adds nothing to either count.
        Assert.Equal((1, 1), (events, stream));
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = Ui.Box(canvas.Transform, "a", 0, 0, 100, 100).SceneObject.AddComponent<Toggle>();
        var b = Ui.Box(canvas.Transform, "b", 200, 0, 100, 100).SceneObject.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        // Switched on before the handlers are attached, so this first change isn't recorded.
        a.IsOn = true;
        var changes = new List<(string, bool)>();
        a.ValueChanged += v => changes.Add(("a", v));
        b.ValueChanged += v => changes.Add(("b", v));
        engine.Step();

        Tap(engine, 250, 50);
        Tap(engine, 250, 50); // switching the only one off is not allowed
        // Sorted by name because the order in which the two toggles report isn't part of the rule.
        // Exactly two entries also show that the second tap on b raised nothing.
        Assert.Equal(new[] { ("a", false), ("b", true) }, changes.OrderBy(c => c.Item1));
        Assert.Equal(b, group.ActiveToggle);
    }

    /// <summary>A change made between two frames, after the first one was laid out and drawn.</summary>
    public sealed record Change(string Name, Action<Image, Canvas> Apply, Action<Image>? Before = null)
    {
        /// <summary>
        /// Gives the case a readable name in the test results instead of the record's full list of
        /// members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Pairs a change with the name of the element that must take the next tap. The cover starts
    /// above the target, so cases that hide, lower, move or clip it hand the tap to the target, and
    /// cases that bring it back give the tap to the cover. A case that goes behind moves the
    /// cover's parent, the mask, since that is the target's sibling; reordering the cover inside
    /// the mask would change nothing.
    /// </summary>
    public static TheoryData<Change, string> ChangesBetweenFrames =>
        new()
        {
            {
                new(
                    "the cover is shown",
                    (cover, _) => cover.SceneObject.SetActive(true),
                    cover => cover.SceneObject.SetActive(false)
                ),
                "cover"
            },
            {
                new(
                    "the cover's image is enabled",
                    (cover, _) => cover.Enabled = true,
                    cover => cover.Enabled = false
                ),
                "cover"
            },
            { new("the cover is hidden", (cover, _) => cover.SceneObject.SetActive(false)), "target" },
            {
                new(
                    "the cover's group lets the pointer through",
                    (cover, _) => cover.SceneObject.AddComponent<CanvasGroup>().BlocksPointer = false
                ),
                "target"
            },
            {
                new("the cover goes behind", (cover, _) => cover.Transform.Parent!.SetAsFirstSibling()),
                "target"
            },
            {
                new(
                    "the cover moves to a canvas below",
                    (cover, back) => cover.Transform.SetParent(back.Transform, worldPositionStays: false)
                ),
                "target"
            },
            {
                new(
                    "the cover's mask shrinks away",
                    (cover, _) => ((RectTransform)cover.Transform.Parent!).SizeDelta = Vector2.Zero
                ),
                "target"
            },
        };

    [Theory]
    [MemberData(nameof(ChangesBetweenFrames))]
    public void A_change_made_after_a_frame_is_drawn_decides_who_takes_the_next_tap(
        Change change,
        string taker
    )
    {
        using var engine = new GameEngine();
        var back = Ui.Canvas("back", sortingOrder: 0);
        var front = Ui.Canvas("front", sortingOrder: 5);
        var target = Target(front.Transform, "target", 0, 0);
        // Added after the target, so the mask and the cover inside it lie above. At 400 by 400 it
        // clips nothing of the 200 by 200 cover until a case shrinks it.
        var mask = Ui.Rect(front.Transform, "mask", Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        mask.AddComponent<Mask>();
        var cover = Ui.Box(mask.Transform, "cover", 0, 0, 200, 200);
        var covering = cover.SceneObject.AddComponent<Recorder>();
        // Has to run before the first tap, so that the first frame is laid out and drawn in the
        // starting state.
        change.Before?.Invoke(cover);
        // This tap runs that first frame. Its events are then cleared, or a click from it could
        // satisfy the assertions on its own.
        Tap(engine, 100, 100);
        target.Log.Clear();
        covering.Log.Clear();

        // No Step separates the change from the tap, so hit testing must go by the scene as it is
        // now. Using what the last frame drew would send the tap to the wrong element.
        change.Apply(cover, back);
        Tap(engine, 100, 100);

        var (took, missed) = taker == "cover" ? (covering, target) : (target, covering);
        Assert.Contains("click", took.Log);
        Assert.DoesNotContain("click", missed.Log);
    }

    [Fact]
    public void Under_a_hidden_window_only_a_group_that_starts_afresh_is_drawn_and_takes_the_pointer()
    {
        using var engine = new GameEngine();
        var canvas = Ui.Canvas();
        var window = Ui.Rect(canvas.Transform, "window", Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        var hidden = window.AddComponent<CanvasGroup>();
        (hidden.Alpha, hidden.BlocksPointer, hidden.Interactable) = (0, false, false);
        var badge = Target(window.Transform, "badge", 0, 0);
        Tap(engine, 100, 100);
        Assert.DoesNotContain("click", badge.Log);
        Assert.Equal(0, InterfaceSystem.Of(engine).DrawList.VertexCount);

        // The badge's own group keeps its default values and no longer combines them with the
        // window's. The window stays hidden, so the vertices counted below come from the badge.
        badge.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Tap(engine, 100, 100);
        Assert.Contains("click", badge.Log);
        Assert.NotEqual(0, InterfaceSystem.Of(engine).DrawList.VertexCount);
    }
}
