using System.Numerics;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;

namespace Tesselkit.Modules.Input;

/// <summary>
/// The gesture manager: the pointer events of the full-screen input surface become tap, hold,
/// swipe, joystick and drag streams. Its <see cref="InputSurface"/> feeds the events through
/// <see cref="PointerDown"/>, <see cref="PointerUp"/>, <see cref="BeginDrag"/>, <see cref="Drag"/>
/// and <see cref="EndDrag"/>.
/// </summary>
public sealed class MInput : Manager<MInput>, IGestureFeed
{
    /// <summary>The direction in which the pointer last moved on an axis.</summary>
    public enum SwipeDirection
    {
        None = 0,
        Right = 1,
        Left = 2,
        Up = 3,
        Down = 4,
    }

    private readonly GestureStreams _streams = new();
    private readonly GestureCore _gestures;

    public MInput()
    {
        Settings = new GestureSettings();
        _gestures = new GestureCore(Settings, _streams);
    }

    public GestureSettings Settings { get; }

    /// <summary>The image whose pointer events are read; it gets an <see cref="InputSurface"/> feeding this manager.</summary>
    public Image? _inputImage;

    public ReactiveCommand<Unit> OnTap => _streams.OnTap;
    public ReactiveCommand<Unit> OnLeftTap => _streams.OnLeftTap;
    public ReactiveCommand<Unit> OnRightTap => _streams.OnRightTap;
    public ReactiveCommand<Vector2> OnTapWithPosition => _streams.OnTapWithPosition;
    public ReactiveCommand<Unit> OnSwipeUp => _streams.OnSwipeUp;
    public ReactiveCommand<Unit> OnSwipeDown => _streams.OnSwipeDown;
    public ReactiveCommand<Unit> OnSwipeLeft => _streams.OnSwipeLeft;
    public ReactiveCommand<Unit> OnSwipeRight => _streams.OnSwipeRight;
    public ReactiveCommand<Unit> OnHoldStarted => _streams.OnHoldStarted;
    public ReactiveCommand<float> OnHoldReleased => _streams.OnHoldReleased;
    public ReactiveProperty<bool> IsPressed => _streams.IsPressed;
    public ReactiveProperty<Vector2> CurrentPointerMovement => _streams.CurrentPointerMovement;
    public ReactiveProperty<bool> StaticJoystickInputActive => _streams.StaticJoystickInputActive;
    public ReactiveProperty<Vector2> StaticJoystickInputStartPoint => _streams.StaticJoystickInputStartPoint;
    public ReactiveProperty<Vector2> CurrentStaticJoystickInput => _streams.CurrentStaticJoystickInput;
    public ReactiveProperty<bool> DynamicJoystickInputActive => _streams.DynamicJoystickInputActive;
    public ReactiveProperty<Vector2> DynamicJoystickInputStartPoint =>
        _streams.DynamicJoystickInputStartPoint;
    public ReactiveProperty<Vector2> CurrentDynamicJoystickInput => _streams.CurrentDynamicJoystickInput;
    public ReactiveCommand<Vector2> OnDragBegin => _streams.OnDragBegin;
    public ReactiveCommand<Vector2> OnDrag => _streams.OnDrag;
    public ReactiveCommand<Vector2> OnDragEnd => _streams.OnDragEnd;

    public void PointerDown(Vector2 position) => _gestures.PointerDown(position);

    public void PointerUp(Vector2 position) => _gestures.PointerUp(position);

    public void BeginDrag(Vector2 position) => _gestures.BeginDrag(position);

    public void Drag(Vector2 position, Vector2 delta) => _gestures.Drag(position, delta);

    public void EndDrag(Vector2 position) => _gestures.EndDrag(position);

    protected override Task ManagerInitialization()
    {
        if (_inputImage is { } image)
            InputSurface.Attach(image, this);
        _gestures.Bind();
        return Task.CompletedTask;
    }

    protected override void OnManagerDisable() => _gestures.Unbind();
}
