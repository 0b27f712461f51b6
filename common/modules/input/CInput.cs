/*
 * Carries touch gestures from the input module to its subscribers. MInput fetches this contract,
 * hands it to its GestureCore together with the settings, and registers it globally. Momentary
 * gestures are commands, which a late subscriber misses; lasting conditions are reactive
 * properties, which give a new subscriber their current value at once.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Tesselkit.Modules.Input;

namespace Kestrune.Common.Modules.Input;

/// <summary>The touch-input module's gesture streams, as its users find them in the global modules container.</summary>
public sealed class CInput : Contract<CInput>, ITimedTapStreams
{
    [Output]
    public ReactiveCommand<Unit> OnTap { get; } = new();

    [Output]
    public ReactiveCommand<Unit> OnLeftTap { get; } = new();

    [Output]
    public ReactiveCommand<Unit> OnRightTap { get; } = new();

    /// <summary>A short press released near where it began.</summary>
    [Output]
    public ReactiveCommand<Unit> OnTimedTap { get; } = new();

    [Output]
    public ReactiveCommand<Vector2> OnTapWithPosition { get; } = new();

    [Output]
    public ReactiveCommand<Unit> OnSwipeUp { get; } = new();

    [Output]
    public ReactiveCommand<Unit> OnSwipeDown { get; } = new();

    [Output]
    public ReactiveCommand<Unit> OnSwipeLeft { get; } = new();

    [Output]
    public ReactiveCommand<Unit> OnSwipeRight { get; } = new();

    [Output]
    public ReactiveCommand<Unit> OnHoldStarted { get; } = new();

    /// <summary>The pointer-up, with the seconds since the pointer-down.</summary>
    [Output]
    public ReactiveCommand<float> OnHoldReleased { get; } = new();

    [Output]
    public ReactiveProperty<bool> IsPressed { get; } = new(false);

    /// <summary>
    /// Setting an equal value again notifies nobody, so two identical movements in a row reach
    /// subscribers once.
    /// </summary>
    [Output]
    public ReactiveProperty<Vector2> CurrentPointerMovement { get; } = new(Vector2.Zero);

    [Output]
    public ReactiveProperty<bool> StaticJoystickInputActive { get; } = new(false);

    /// <summary>
    /// Zero is the initial value and also a possible position, so it does not by itself mean that
    /// no joystick is in use.
    /// </summary>
    [Output]
    public ReactiveProperty<Vector2> StaticJoystickInputStartPoint { get; } = new(Vector2.Zero);

    /// <summary>
    /// TouchInputSettings can hold the static joystick's pointer to one axis: under OnlyX, a
    /// pointer at (120, 80) with its anchor at (100, 50) becomes (120, 50).
    /// </summary>
    [Output]
    public ReactiveProperty<Vector2> CurrentStaticJoystickInput { get; } = new(Vector2.Zero);

    [Output]
    public ReactiveProperty<bool> DynamicJoystickInputActive { get; } = new(false);

    [Output]
    public ReactiveProperty<Vector2> DynamicJoystickInputStartPoint { get; } = new(Vector2.Zero);

    [Output]
    public ReactiveProperty<Vector2> CurrentDynamicJoystickInput { get; } = new(Vector2.Zero);

    /// <summary>The module's input area, set at every enabling.</summary>
    [Output]
    public ReactiveProperty<RectTransform?> Rect { get; } = new(null);

    [Output]
    public ReactiveCommand<Vector2> OnDragBegin { get; } = new();

    [Output]
    public ReactiveCommand<Vector2> OnDrag { get; } = new();

    [Output]
    public ReactiveCommand<Vector2> OnDragEnd { get; } = new();
}
