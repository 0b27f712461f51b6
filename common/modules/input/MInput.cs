using System.Numerics;
using Glowdeck.Engine;
using Tesselkit.Modules.Input;

namespace Kestrune.Common.Modules.Input;

/// <summary>
/// The common library's touch-input module: the pointer events of its input image become the
/// gesture streams of its contract, which it registers in the global modules container at every
/// enabling. Disabling unbinds the gestures but leaves the contract registered.
/// </summary>
public sealed class MInput : Component, IGestureFeed
{
    /// <summary>The axes a virtual joystick reads.</summary>
    public enum ActiveAxes
    {
        OnlyX = 0,
        OnlyY = 1,
        BothXY = 2,
    }

    /// <summary>
    /// The direction in which the pointer last moved on an axis. The gesture logic is shared with
    /// the framework's gesture manager, so the values are that manager's.
    /// </summary>
    public enum SwipeDirection
    {
        None = (int)Tesselkit.Modules.Input.MInput.SwipeDirection.None,
        Right = (int)Tesselkit.Modules.Input.MInput.SwipeDirection.Right,
        Left = (int)Tesselkit.Modules.Input.MInput.SwipeDirection.Left,
        Up = (int)Tesselkit.Modules.Input.MInput.SwipeDirection.Up,
        Down = (int)Tesselkit.Modules.Input.MInput.SwipeDirection.Down,
    }

    private CInput? _contract;
    private GestureCore? _gestures;

    /// <summary>The touch surface whose pointer events are read; it gets an <see cref="InputSurface"/> feeding this module.</summary>
    public Image? _inputImage;

    /// <summary>The input area, published in the contract's <see cref="CInput.Rect"/>.</summary>
    public RectTransform? _inputArea;

    public TouchInputSettings Settings { get; } = new();

    protected override void OnLifecycleEnable()
    {
        _contract = Contract<CInput>.Get(this);
        _gestures ??= new GestureCore(Settings, _contract);
        if (_inputImage is { } image)
            InputSurface.Attach(image, this);
        _gestures.Bind();
        _contract.Rect.Value = _inputArea;
        // The handle is not kept: the contract stays registered until the container is emptied.
        Modules.All.Register(_contract);
    }

    protected override void OnLifecycleDisable() => _gestures?.Unbind();

    public void PointerDown(Vector2 position) => _gestures?.PointerDown(position);

    public void PointerUp(Vector2 position) => _gestures?.PointerUp(position);

    public void BeginDrag(Vector2 position) => _gestures?.BeginDrag(position);

    public void Drag(Vector2 position, Vector2 delta) => _gestures?.Drag(position, delta);

    public void EndDrag(Vector2 position) => _gestures?.EndDrag(position);
}

/// <summary>The touch-input module's designer-set settings: the gesture settings, joystick axes and the timed tap.</summary>
public sealed class TouchInputSettings : GestureSettings
{
    public MInput.ActiveAxes _dJoysticActiveAxes = MInput.ActiveAxes.BothXY;
    public MInput.ActiveAxes _sJoysticActiveAxes = MInput.ActiveAxes.BothXY;

    /// <summary>Seconds a press may last and still be a timed tap.</summary>
    public float _timedTapTime = 0.3f;

    /// <summary>Pixels a timed tap may end from where it began (not scaled with the screen).</summary>
    public float _timedTapDistance = 40;

    protected override Vector2 RestrictStaticJoystick(Vector2 pointer, Vector2 anchor) =>
        Restrict(_sJoysticActiveAxes, pointer, anchor);

    protected override Vector2 RestrictDynamicJoystick(Vector2 pointer, Vector2 anchor) =>
        Restrict(_dJoysticActiveAxes, pointer, anchor);

    protected override bool IsTimedTap(float seconds, float distance) =>
        seconds <= _timedTapTime && distance <= _timedTapDistance;

    private static Vector2 Restrict(MInput.ActiveAxes axes, Vector2 pointer, Vector2 anchor) =>
        axes switch
        {
            MInput.ActiveAxes.OnlyX => new Vector2(pointer.X, anchor.Y),
            MInput.ActiveAxes.OnlyY => new Vector2(anchor.X, pointer.Y),
            _ => pointer,
        };
}
