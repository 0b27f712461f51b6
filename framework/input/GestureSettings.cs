using System.Numerics;
using Glowdeck.Engine;

namespace Tesselkit.Modules.Input;

/// <summary>
/// The designer-set gesture settings; distances are pixels of a 1920 × 1080 screen and scale
/// with the screen's area, except the swipe reset distance, which is raw pixels.
/// </summary>
public class GestureSettings
{
    public float _dJoystickMinInputDistanceFromAnchor = 10;
    public float _dJoystickMaxInputDistanceFromAnchor = 150;
    public float _anchorPointMaxDistance = 180;
    public bool _useSmoothAnchorMovement = true;
    public float _anchorPointVelocity = 7;
    public float _sJoystickMinInputDistanceFromAnchor = 10;
    public float _sJoystickMaxInputDistanceFromAnchor = 150;
    public bool _usePresetAnchorPosition;
    public Transform? _presetAnchor;
    public float _horizontalSwipeSensitivity = 0.7f;
    public float _verticalSwipeSensitivity = 0.7f;
    public float _secondHorizontalSwipeSensitivity = 0.55f;
    public float _secondVerticalSwipeSensitivity = 0.55f;
    public float _swipeResetDistance = 100;
    public float _pointerPositionTimeAgoTime = 0.5f;

    /// <summary>The pointer position that the static joystick reads; both axes count unless a module restricts them.</summary>
    protected internal virtual Vector2 RestrictStaticJoystick(Vector2 pointer, Vector2 anchor) => pointer;

    /// <summary>The pointer position that the dynamic joystick follows; both axes count unless a module restricts them.</summary>
    protected internal virtual Vector2 RestrictDynamicJoystick(Vector2 pointer, Vector2 anchor) => pointer;

    /// <summary>Whether a press released after that many seconds and pixels from where it began is a timed tap.</summary>
    protected internal virtual bool IsTimedTap(float seconds, float distance) => false;
}
