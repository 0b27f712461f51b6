/*
 * Sends queued pointer events through the engine to a gesture manager whose input area is a
 * surface on a canvas. Start builds that scene in one of two ways and returns the running engine
 * with the manager. Each test subscribes to the gesture streams first, then queues an event and
 * steps the engine, which delivers it. One test follows a whole drag; the other checks how the
 * surface shares the pointer with a button above it.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Tesselkit.Modules.Input;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class GestureSurfaceTests
{
    /// <summary>
    /// A gesture manager and its surface on the lowest canvas of a landscape screen: a surface
    /// made for it, or a plain background image that the manager names as its input image.
    /// </summary>
    private static (GameEngine engine, MInput input) Start(bool namedImage)
    {
        var engine = new GameEngine(new EngineOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var gestures = new SceneObject("Gestures");
        // Inactive while it is put together, so that the manager does not start before its surface
        // exists or its input image is set.
        gestures.SetActive(false);
        var input = gestures.AddComponent<MInput>();
        var canvas = new SceneObject("GestureCanvas", rect: true);
        // The low order keeps this canvas under the Hud canvas, whose order the test leaves unset.
        canvas.AddComponent<Canvas>().SortingOrder = -100;
        if (namedImage)
        {
            var background = new SceneObject("Background", canvas.Transform, rect: true);
            background.RectTransform!.Stretch();
            input._inputImage = background.AddComponent<Image>();
        }
        else
            InputSurface.Create(canvas.Transform, input);
        gestures.SetActive(true);
        engine.Step();
        return (engine, input);
    }

    [Fact]
    public void A_drag_across_the_surface_reaches_the_gesture_streams_as_a_tap_a_drag_and_a_swipe()
    {
        var (engine, input) = Start(namedImage: false);
        // Start hands over ownership of the engine, so the test must dispose it.
        using var _e = engine;
        var seen = new List<string>();
        input.OnTapWithPosition.Subscribe(p => seen.Add($"tap {p.X}"));
        input.OnDragBegin.Subscribe(p => seen.Add($"begin {p.X}"));
        input.OnSwipeRight.Subscribe(_ => seen.Add("swipe right"));
        input.OnDragEnd.Subscribe(p => seen.Add($"end {p.X}"));
        // Records IsPressed at the moment of release, when it is still true; it turns false only
        // afterwards.
        input.OnHoldReleased.Subscribe(_ => seen.Add($"released, pressed {input.IsPressed.Value}"));
        var movements = new List<float>();
        input.CurrentPointerMovement.Subscribe(m => movements.Add(m.X));

        engine.Pointer.QueueDown(new Vector2(100, 500));
        engine.Step();
        Assert.True(input.IsPressed.Value);
        // 30 % of the width, 576 px, makes the first swipe: it comes with the move to 700.
        for (float x = 140; x <= 700; x += 40)
        {
            engine.Pointer.QueueMove(new Vector2(x, 500));
            engine.Step();
        }
        engine.Pointer.QueueUp(new Vector2(700, 500));
        engine.Step();

        // The tap comes with the press at 100, not with the release. The drag begins at the first
        // move, 140. At 660 it has covered 560 px, too few for a swipe, and at 700 it has covered
        // 600.
        Assert.Equal(
            new[] { "tap 100", "begin 140", "swipe right", "released, pressed True", "end 700" },
            seen
        );
        Assert.False(input.IsPressed.Value);
        // Index 0 is the value delivered on subscribing, so index 1 is the first move, 140 - 100 =
        // 40.
        Assert.Equal(40, movements[1]);
        Assert.Equal(0, movements[^1]);
    }

    [Fact]
    public void The_input_image_lies_under_buttons_and_leaves_its_taps_to_the_world()
    {
        var (engine, input) = Start(namedImage: true);
        using var _e = engine;
        var hud = new SceneObject("Hud", rect: true);
        hud.AddComponent<Canvas>();
        var play = new SceneObject("Play", hud.Transform, rect: true);
        play.RectTransform!.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
        play.AddComponent<Image>();
        int clicks = 0,
            taps = 0;
        play.AddComponent<Button>().Click += () => clicks++;
        input.OnTap.Subscribe(_ => taps++);
        var ui = InterfaceSystem.Of(engine);
        engine.Step();

        var onButton = new Vector2(150, 150);
        var onSurface = new Vector2(1500, 800);
        engine.Pointer.QueueClick(onButton);
        engine.Step();
        // The button keeps its click: no tap reaches the gesture manager.
        Assert.Equal((1, 0), (clicks, taps));
        Assert.True(ui.TakesPointerAt(onButton));

        engine.Pointer.QueueClick(onSurface);
        engine.Step();
        Assert.Equal((1, 1), (clicks, taps));
        // The pointer is over an interface element, the input image, but that image does not count
        // as taking it. Code that wants to know whether the world may use a tap must therefore ask
        // IsPointerTaken, not IsPointerOverElement.
        Assert.True(ui.IsPointerOverElement);
        Assert.False(ui.IsPointerTaken);
        Assert.False(ui.TakesPointerAt(onSurface));
    }
}
