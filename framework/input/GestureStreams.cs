/*
 * Defines the two sides of gesture handling: the pointer events that go in and the streams that
 * come out. Commands carry momentary events, which a late subscriber misses; reactive properties
 * hold a state, hand their current value to a new subscriber and stay quiet when set to an equal
 * value. GestureCore writes to whichever implementation it is given.
 */
using System.Numerics;
using R3;

namespace Tesselkit.Modules.Input;

/// <summary>The streams a gesture module publishes; the gesture logic executes and sets them.</summary>
public interface IGestureStreams
{
    ReactiveCommand<Unit> OnTap { get; }
    /// <summary>
    /// Each OnTap is followed by exactly one of the left and right commands, after
    /// OnTapWithPosition.
    /// </summary>
    ReactiveCommand<Unit> OnLeftTap { get; }
    ReactiveCommand<Unit> OnRightTap { get; }
    ReactiveCommand<Vector2> OnTapWithPosition { get; }
    /// <summary>
    /// The swipe commands may execute several times within one press.
    /// </summary>
    ReactiveCommand<Unit> OnSwipeUp { get; }
    ReactiveCommand<Unit> OnSwipeDown { get; }
    ReactiveCommand<Unit> OnSwipeLeft { get; }
    ReactiveCommand<Unit> OnSwipeRight { get; }
    /// <summary>
    /// Executes on each press, ahead of OnTap, however short the press turns out to be.
    /// </summary>
    ReactiveCommand<Unit> OnHoldStarted { get; }
    /// <summary>
    /// Carries the seconds from press to release, and executes while IsPressed is still true.
    /// </summary>
    ReactiveCommand<float> OnHoldReleased { get; }
    ReactiveProperty<bool> IsPressed { get; }
    /// <summary>
    /// The step since the previous pointer event, not a total since the press; it returns to zero
    /// on release or after a short pause.
    /// </summary>
    ReactiveProperty<Vector2> CurrentPointerMovement { get; }
    /// <summary>
    /// True from press to release with a preset anchor, otherwise from the beginning to the end of
    /// a drag.
    /// </summary>
    ReactiveProperty<bool> StaticJoystickInputActive { get; }
    ReactiveProperty<Vector2> StaticJoystickInputStartPoint { get; }
    ReactiveProperty<Vector2> CurrentStaticJoystickInput { get; }
    ReactiveProperty<bool> DynamicJoystickInputActive { get; }
    /// <summary>
    /// Changes during a drag too, when the anchor is drawn after a distant pointer.
    /// </summary>
    ReactiveProperty<Vector2> DynamicJoystickInputStartPoint { get; }
    ReactiveProperty<Vector2> CurrentDynamicJoystickInput { get; }
    ReactiveCommand<Vector2> OnDragBegin { get; }
    ReactiveCommand<Vector2> OnDrag { get; }
    ReactiveCommand<Vector2> OnDragEnd { get; }
}

/// <summary>The streams of a module that also tells of timed taps.</summary>
public interface ITimedTapStreams : IGestureStreams
{
    /// <summary>
    /// GestureCore finds this by a type test on its streams, so a module opts in by implementing
    /// this interface.
    /// </summary>
    ReactiveCommand<Unit> OnTimedTap { get; }
}

/// <summary>The feed of pointer events that a gesture module reads.</summary>
public interface IGestureFeed
{
    void PointerDown(Vector2 position);
    void PointerUp(Vector2 position);
    void BeginDrag(Vector2 position);
    void Drag(Vector2 position, Vector2 delta);
    void EndDrag(Vector2 position);
}

/// <summary>A plain holder of the gesture streams.</summary>
public sealed class GestureStreams : IGestureStreams
{
    /// <summary>
    /// As the class implements only the base interface, no timed taps are published through it.
    /// </summary>
    public ReactiveCommand<Unit> OnTap { get; } = new();
    public ReactiveCommand<Unit> OnLeftTap { get; } = new();
    public ReactiveCommand<Unit> OnRightTap { get; } = new();
    public ReactiveCommand<Vector2> OnTapWithPosition { get; } = new();
    public ReactiveCommand<Unit> OnSwipeUp { get; } = new();
    public ReactiveCommand<Unit> OnSwipeDown { get; } = new();
    public ReactiveCommand<Unit> OnSwipeLeft { get; } = new();
    public ReactiveCommand<Unit> OnSwipeRight { get; } = new();
    public ReactiveCommand<Unit> OnHoldStarted { get; } = new();
    public ReactiveCommand<float> OnHoldReleased { get; } = new();
    public ReactiveProperty<bool> IsPressed { get; } = new(false);
    public ReactiveProperty<Vector2> CurrentPointerMovement { get; } = new(Vector2.Zero);
    public ReactiveProperty<bool> StaticJoystickInputActive { get; } = new(false);
    public ReactiveProperty<Vector2> StaticJoystickInputStartPoint { get; } = new(Vector2.Zero);
    public ReactiveProperty<Vector2> CurrentStaticJoystickInput { get; } = new(Vector2.Zero);
    public ReactiveProperty<bool> DynamicJoystickInputActive { get; } = new(false);
    public ReactiveProperty<Vector2> DynamicJoystickInputStartPoint { get; } = new(Vector2.Zero);
    public ReactiveProperty<Vector2> CurrentDynamicJoystickInput { get; } = new(Vector2.Zero);
    public ReactiveCommand<Vector2> OnDragBegin { get; } = new();
    public ReactiveCommand<Vector2> OnDrag { get; } = new();
    public ReactiveCommand<Vector2> OnDragEnd { get; } = new();
}
