/*
 * Tests how touches on a full-screen image become taps, swipes, timed taps and joystick values.
 * Start builds the engine, the module and its input image, and returns them with the contract that
 * listeners subscribe to. Some tests queue pointer events, which the engine delivers during Step,
 * while others call the module's pointer methods directly for exact control of positions and
 * timing. The last test checks that the module survives being disabled and enabled in the middle
 * of a press.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common.Modules;
using Kestrune.Common.Modules.Input;
using R3;
using Tesselkit.Modules.Input;
using Xunit;
using MInput = Kestrune.Common.Modules.Input.MInput;

namespace Glowdeck.Tests.Common;

public sealed class TouchInputModuleTests
{
    /// <summary>The module on a portrait screen, reading a full-screen background image on the lowest canvas.</summary>
    private static (GameEngine engine, MInput module, CInput input) Start(
        Action<TouchInputSettings>? set = null
    )
    {
        var engine = new GameEngine(new EngineOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        var holder = new SceneObject("TouchInput");
        holder.SetActive(false);
        var module = holder.AddComponent<MInput>();
        var canvas = new SceneObject("InputCanvas", rect: true);
        canvas.AddComponent<Canvas>().SortingOrder = -100;
        var background = new SceneObject("Background", canvas.Transform, rect: true);
        background.RectTransform!.Stretch();
        module._inputImage = background.AddComponent<Image>();
        module._inputArea = background.RectTransform;
        // Settings are changed while the holder is inactive, so they are in place when the module
        // is enabled.
        set?.Invoke(module.Settings);
        holder.SetActive(true);
        engine.Step();
        return (engine, module, Modules.All.Resolve<CInput>()!);
    }

    [Fact]
    public void The_pointer_on_the_input_image_reaches_the_contract_in_the_global_container()
    {
        var (engine, module, input) = Start();
        using var _ = engine;
        Assert.Same(module._inputArea, input.Rect.Value);
        var seen = new List<string>();
        input.OnTapWithPosition.Subscribe(p => seen.Add($"tap {p.X}"));
        input.OnLeftTap.Subscribe(_ => seen.Add("left"));
        input.OnRightTap.Subscribe(_ => seen.Add("right"));
        input.OnSwipeRight.Subscribe(_ => seen.Add("swipe right"));
        input.OnTimedTap.Subscribe(_ => seen.Add("timed"));

        // 540 is exactly half of the 1080 px width and still counts as left; 541 is the first
        // position on the right.
        engine.Pointer.QueueClick(new Vector2(540, 900));
        // A step after each click delivers it before the next one is queued.
        engine.Step();
        engine.Pointer.QueueClick(new Vector2(541, 900));
        engine.Step();
        Assert.Equal(new[] { "tap 540", "left", "timed", "tap 541", "right", "timed" }, seen);

        // 30 % of the width, 324 px, makes the first swipe of a touch.
        seen.Clear();
        engine.Pointer.QueueDown(new Vector2(100, 900));
        engine.Step();
        // The finger goes from 100 to 430 in 30 px moves. At 400 it has covered 300 px, below the
        // 324 needed; the last move makes 330 and triggers the swipe.
        for (float x = 130; x <= 430; x += 30)
        {
            engine.Pointer.QueueMove(new Vector2(x, 900));
            engine.Step();
        }
        engine.Pointer.QueueUp(new Vector2(430, 900));
        engine.Step();
        // There is no "timed" entry this time, because the finger travelled too far for a still
        // press.
        Assert.Equal(new[] { "tap 100", "left", "swipe right" }, seen);
    }

    /// <summary>
    /// The first case passes both limits; the second is held too long without moving, and the third
    /// is quick but moves too far. The limits thus lie between 0.25 and 0.35 s and between 30 and
    /// 50 px.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 30f, true)]
    [InlineData(0.35f, 0f, false)]
    [InlineData(0.1f, 50f, false)]
    public void A_short_still_press_is_a_timed_tap_told_after_the_release(
        float seconds,
        float moved,
        bool timed
    )
    {
        var (engine, module, input) = Start();
        using var _ = engine;
        var seen = new List<string>();
        input.OnHoldReleased.Subscribe(_ => seen.Add("released"));
        // The pressed state is recorded inside the handler, to prove that it was already false
        // when the timed tap was told.
        input.OnTimedTap.Subscribe(_ => seen.Add($"timed, pressed {input.IsPressed.Value}"));

        module.PointerDown(new Vector2(300, 300));
        engine.RunFor(seconds);
        module.PointerUp(new Vector2(300 + moved, 300));
        Assert.Equal(timed ? new[] { "released", "timed, pressed False" } : new[] { "released" }, seen);
    }

    [Fact]
    public void A_joystick_restricted_to_one_axis_reads_only_that_axis()
    {
        var (engine, module, input) = Start(s =>
        {
            // The joysticks get opposite axes, so a single drag can show one reading and the other
            // ignoring it.
            s._sJoysticActiveAxes = MInput.ActiveAxes.OnlyX;
            s._dJoysticActiveAxes = MInput.ActiveAxes.OnlyY;
        });
        using var _ = engine;
        var from = new Vector2(500, 500);
        module.PointerDown(from);
        module.BeginDrag(from);
        // A purely vertical drag: the static stick, limited to X, stays at zero, while the dynamic
        // one reaches its full length of 1.
        module.Drag(new Vector2(500, 700), new Vector2(0, 200));
        Assert.Equal(Vector2.Zero, input.CurrentStaticJoystickInput.Value);
        Assert.Equal(new Vector2(0, 1), input.CurrentDynamicJoystickInput.Value);

        // The finger is now 100 px to the right at its starting height, so the Y-only stick
        // returns to zero and the X-only one responds.
        module.Drag(new Vector2(600, 500), new Vector2(100, -200));
        Assert.Equal(Vector2.Zero, input.CurrentDynamicJoystickInput.Value);
        Assert.True(input.CurrentStaticJoystickInput.Value.X > 0.5f);
        Assert.Equal(0, input.CurrentStaticJoystickInput.Value.Y);
    }

    [Fact]
    public void Enabling_again_while_registered_reports_the_duplicate_and_the_module_keeps_working()
    {
        var (engine, module, input) = Start();
        using var _ = engine;
        var log = new LogCapture(engine);
        module.PointerDown(new Vector2(200, 200));
        // Disabling in mid-press neither releases the press nor removes the contract from the
        // container.
        module.Enabled = false;
        Assert.True(input.IsPressed.Value);
        Assert.Same(input, Modules.All.Resolve<CInput>());

        module.Enabled = true;
        // Enabling tries to register again; the container reports the duplicate and keeps the
        // first contract.
        Assert.Contains(log.Lines, l => l.message.Contains("of contract is exists in container"));
        Assert.Same(input, Modules.All.Resolve<CInput>());
        int taps = 0;
        input.OnTap.Subscribe(_ => taps++);
        engine.Pointer.QueueClick(new Vector2(300, 300));
        engine.Step();
        // Exactly one tap shows that the click gets through and is not handled twice after
        // enabling again.
        Assert.Equal(1, taps);
        // The release of this click also ends the press left over from before.
        Assert.False(input.IsPressed.Value);
    }
}
