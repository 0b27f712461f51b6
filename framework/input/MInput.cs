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
public sealed class MInput : Manager<MInput>
{
    private readonly GestureCore _gestures;

    public MInput()
    {
        Settings = new GestureSettings();
        _gestures = new GestureCore(Settings);
    }

    public GestureSettings Settings { get; }

    /// <summary>The image whose pointer events are read; it gets an <see cref="InputSurface"/> feeding this manager.</summary>
    public Image? _inputImage;

    public ReactiveCommand<Unit> OnTap => _gestures.OnTap;
    public ReactiveCommand<Unit> OnLeftTap => _gestures.OnLeftTap;
    public ReactiveCommand<Unit> OnRightTap => _gestures.OnRightTap;
    public ReactiveCommand<Vector2> OnTapWithPosition => _gestures.OnTapWithPosition;
    public ReactiveCommand<Unit> OnSwipeUp => _gestures.OnSwipeUp;
    public ReactiveCommand<Unit> OnSwipeDown => _gestures.OnSwipeDown;
    public ReactiveCommand<Unit> OnSwipeLeft => _gestures.OnSwipeLeft;
    public ReactiveCommand<Unit> OnSwipeRight => _gestures.OnSwipeRight;
    public ReactiveCommand<Unit> OnHoldStarted => _gestures.OnHoldStarted;
    public ReactiveCommand<float> OnHoldReleased => _gestures.OnHoldReleased;
    public ReactiveProperty<bool> IsPressed => _gestures.IsPressed;
    public ReactiveProperty<Vector2> CurrentPointerMovement => _gestures.CurrentPointerMovement;
    public ReactiveProperty<bool> StaticJoystickInputActive => _gestures.StaticJoystickInputActive;
    public ReactiveProperty<Vector2> StaticJoystickInputStartPoint => _gestures.StaticJoystickInputStartPoint;
    public ReactiveProperty<Vector2> CurrentStaticJoystickInput => _gestures.CurrentStaticJoystickInput;
    public ReactiveProperty<bool> DynamicJoystickInputActive => _gestures.DynamicJoystickInputActive;
    public ReactiveProperty<Vector2> DynamicJoystickInputStartPoint =>
        _gestures.DynamicJoystickInputStartPoint;
    public ReactiveProperty<Vector2> CurrentDynamicJoystickInput => _gestures.CurrentDynamicJoystickInput;
    public ReactiveCommand<Vector2> OnDragBegin => _gestures.OnDragBegin;
    public ReactiveCommand<Vector2> OnDrag => _gestures.OnDrag;
    public ReactiveCommand<Vector2> OnDragEnd => _gestures.OnDragEnd;

    public void PointerDown(Vector2 position) => _gestures.PointerDown(position);

    public void PointerUp(Vector2 position) => _gestures.PointerUp(position);

    public void BeginDrag(Vector2 position) => _gestures.BeginDrag(position);

    public void Drag(Vector2 position, Vector2 delta) => _gestures.Drag(position, delta);

    public void EndDrag(Vector2 position) => _gestures.EndDrag(position);

    protected override Task ManagerInitialization()
    {
        if (_inputImage is { } image)
            (image.GetComponent<InputSurface>() ?? image.SceneObject.AddComponent<InputSurface>())._input =
                this;
        _gestures.Bind();
        return Task.CompletedTask;
    }

    protected override void OnManagerDisable() => _gestures.Unbind();
}
