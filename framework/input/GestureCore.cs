/*
 * Interprets one pointer's press from down to up. PointerDown sets the start points and anchors
 * that Drag later measures against, BeginDrag and EndDrag bracket the joystick activity, and
 * PointerUp reports the hold. Beside these calls, subscriptions made in Bind and PointerDown work
 * between events: one lets the dynamic anchor follow the pointer, one supplies a delayed copy of
 * the drag positions, and two restart the swipes of a pointer that has moved too little. Bind must
 * come first, as unbound calls return at once, and Unbind ends the subscriptions.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;

namespace Tesselkit.Modules.Input;

/// <summary>
/// Turns pointer events (screen pixels, y up) into taps, holds, swipes, two virtual joysticks,
/// drags and the pointer's movement. It acts only while bound; each binding starts its
/// direction tracking and joystick anchors afresh and scales the distances anew. It publishes
/// into the streams it is given, so each gesture module keeps them where its users look, and the
/// settings may hold a joystick to one axis or count short, still presses as timed taps.
/// </summary>
public sealed class GestureCore
{
    private const float ReferenceArea = 1920 * 1080;

    private readonly GestureSettings _s;
    private readonly IGestureStreams _out;
    private readonly CompositeDisposable _lifetime = new();
    private readonly CompositeDisposable _absenceOfPointerHorizontalMovementDisposable = new();
    private readonly CompositeDisposable _absenceOfPointerVerticalMovementDisposable = new();
    private readonly CompositeDisposable _absenceOfPointerMovementDisposable = new();
    private readonly Subject<Vector2> _dragPositions = new();
    private bool _bound;

    /// <summary>
    /// Swipes fired since the last restart of the axis; zero selects the first sensitivity,
    /// anything else the second.
    /// </summary>
    private int _horizontalSwipesCount,
        _verticalSwipesCount;
    private float _swipeStartPositionX,
        _swipeStartPositionY;
    private MInput.SwipeDirection _swipeHorizontalDirection,
        _swipeVerticalDirection;
    /// <summary>
    /// The look-back position trails the current one by the look-back time; their difference tells
    /// whether the pointer is still moving fast enough for a swipe.
    /// </summary>
    private Vector2 _pointerPositionTimeAgo,
        _currentPointerPosition;

    private float _previousDragX,
        _previousDragY,
        _holdStart;
    private Vector2 _tapPosition;
    private Vector2 _staticAnchor,
        _dynamicAnchor,
        _dynamicPointer,
        _previousPointer;
    /// <summary>
    /// Joystick distances already scaled to the screen by Bind; the settings themselves stay
    /// unscaled.
    /// </summary>
    private float _sMin,
        _sMax,
        _dMin,
        _dMax,
        _anchorMax,
        _anchorVelocity;

    public GestureCore(GestureSettings settings, IGestureStreams streams)
    {
        _s = settings;
        _out = streams;
    }

    /// <summary>
    /// Read afresh at each use, so swipes follow the current screen size, while the joystick
    /// distances keep the size seen at the last Bind.
    /// </summary>
    private static Screen Screen => GameEngine.Current.Screen;

    public void Bind()
    {
        // Dropping the earlier subscriptions first keeps a second Bind from doubling them.
        Unbind();
        _bound = true;
        _previousDragX = _previousDragY = 0;
        _staticAnchor = _dynamicAnchor = _dynamicPointer = _previousPointer = Vector2.Zero;

        // The factor follows area, not width: 3840 × 2160 gives 8294400 / 2073600 = 4, so a 150
        // pixel maximum becomes 600. The cast to long keeps the product from overflowing an int.
        float factor = (float)((long)Screen.Width * Screen.Height) / ReferenceArea;
        _sMin = _s._sJoystickMinInputDistanceFromAnchor * factor;
        _sMax = NonZero(_s._sJoystickMaxInputDistanceFromAnchor * factor);
        _dMin = _s._dJoystickMinInputDistanceFromAnchor * factor;
        _dMax = NonZero(_s._dJoystickMaxInputDistanceFromAnchor * factor);
        _anchorMax = _s._anchorPointMaxDistance * factor;
        _anchorVelocity = _s._anchorPointVelocity * factor;

        // Each drag position becomes the look-back position once the look-back time has passed.
        _lifetime.Add(
            _dragPositions
                .Delay(TimeSpan.FromSeconds(_s._pointerPositionTimeAgoTime))
                .Subscribe(p => _pointerPositionTimeAgo = p)
        );
        _out.StaticJoystickInputActive.Value = false;
        // The preset position is read here only, so a transform that moves later is not followed
        // until the next Bind.
        if (_s._usePresetAnchorPosition && _s._presetAnchor is { } preset)
        {
            _staticAnchor = new Vector2(preset.Position.X, preset.Position.Y);
            _out.StaticJoystickInputStartPoint.Value = _staticAnchor;
        }
        _out.DynamicJoystickInputActive.Value = false;
        _lifetime.Add(
            Observable
                .EveryUpdate()
                .Subscribe(_ =>
                {
                    // The frame subscription runs for the whole binding, but the anchor moves only
                    // during a drag and in smooth mode.
                    if (_s._useSmoothAnchorMovement && _out.DynamicJoystickInputActive.Value)
                        FollowAnchor();
                })
        );
    }

    /// <summary>
    /// Clear disposes the subscriptions yet leaves the groups usable, which the next Bind relies
    /// on.
    /// </summary>
    public void Unbind()
    {
        _bound = false;
        _lifetime.Clear();
        _absenceOfPointerHorizontalMovementDisposable.Clear();
        _absenceOfPointerVerticalMovementDisposable.Clear();
        _absenceOfPointerMovementDisposable.Clear();
    }

    /// <summary>
    /// With a zero minimum and a zero maximum, the divisor max - min in JoystickInput becomes 1
    /// instead of 0.
    /// </summary>
    private static float NonZero(float distance) => distance == 0 ? 1 : distance;

    public void PointerDown(Vector2 position)
    {
        if (!_bound)
            return;
        SwipeRestartOnDown(position);
        _out.OnHoldStarted.Execute(Unit.Default);
        _out.IsPressed.Value = true;
        _holdStart = Time.TimeSinceStart;
        _tapPosition = position;
        // Taps are told of on the press, without waiting for the release; only the timed tap is
        // decided in PointerUp.
        _out.OnTap.Execute(Unit.Default);
        _out.OnTapWithPosition.Execute(position);
        // A press exactly at half the width counts as left.
        if (position.X > Screen.Width / 2)
            _out.OnRightTap.Execute(Unit.Default);
        else
            _out.OnLeftTap.Execute(Unit.Default);
        // A preset anchor lets the static joystick read the press at once. Otherwise the press
        // itself becomes the anchor, and the joystick turns active only in BeginDrag.
        if (_s._usePresetAnchorPosition)
        {
            _out.CurrentStaticJoystickInput.Value = StaticInput(position);
            _out.StaticJoystickInputActive.Value = true;
        }
        else
        {
            _staticAnchor = position;
            _out.StaticJoystickInputStartPoint.Value = position;
        }
        _previousPointer = position;
        _dynamicAnchor = position;
        _out.DynamicJoystickInputStartPoint.Value = position;
    }

    public void Drag(Vector2 position, Vector2 delta)
    {
        if (!_bound)
            return;
        // Must run before SwipeThreshold, which overwrites the current position: a restart here
        // needs the previous one, the point where the pointer turned.
        TrackDirection(position, delta);
        _dragPositions.OnNext(position);
        SwipeThreshold(position);
        _out.CurrentStaticJoystickInput.Value = StaticInput(position);

        _out.CurrentPointerMovement.Value = position - _previousPointer;
        _previousPointer = position;
        // Each drag event cancels the pending timer, so the movement falls to zero only when no
        // event has come for 10 ms.
        _absenceOfPointerMovementDisposable.Clear();
        _absenceOfPointerMovementDisposable.Add(
            Observable
                .Timer(TimeSpan.FromMilliseconds(10))
                .Subscribe(_ => _out.CurrentPointerMovement.Value = Vector2.Zero)
        );

        var c = _dynamicPointer = _s.RestrictDynamicJoystick(position, _dynamicAnchor);
        // Without smooth movement the anchor jumps to half the maximum from the pointer. With a
        // maximum of 180, anchor (0, 0) and pointer (200, 0), it lands at (110, 0), 90 behind the
        // pointer. The input below is then measured from the moved anchor.
        if (!_s._useSmoothAnchorMovement && Vector2.Distance(_dynamicAnchor, c) > _anchorMax)
            _dynamicAnchor = c + Vector2.Normalize(_dynamicAnchor - c) * _anchorMax / 2;
        _out.DynamicJoystickInputStartPoint.Value = _dynamicAnchor;
        _out.CurrentDynamicJoystickInput.Value = JoystickInput(_dynamicAnchor, c, _dMin, _dMax);
        _out.OnDrag.Execute(position);
    }

    public void PointerUp(Vector2 position)
    {
        if (!_bound)
            return;
        _currentPointerPosition = position;
        // Ends the per-frame swipe checks; the next press starts them again.
        _absenceOfPointerHorizontalMovementDisposable.Clear();
        _absenceOfPointerVerticalMovementDisposable.Clear();
        float held = Time.TimeSinceStart - _holdStart;
        _out.OnHoldReleased.Execute(held);
        _out.IsPressed.Value = false;
        // Needs streams that implement ITimedTapStreams and settings that accept the press. The
        // distance is the straight line from press to release, not the path travelled.
        if (_out is ITimedTapStreams timed && _s.IsTimedTap(held, Vector2.Distance(position, _tapPosition)))
            timed.OnTimedTap.Execute(Unit.Default);
        if (_s._usePresetAnchorPosition)
            _out.StaticJoystickInputActive.Value = false;
        _out.CurrentPointerMovement.Value = Vector2.Zero;
    }

    public void BeginDrag(Vector2 position)
    {
        if (!_bound)
            return;
        // The counterpart of the preset case, where PointerDown and PointerUp switch this flag.
        if (!_s._usePresetAnchorPosition)
            _out.StaticJoystickInputActive.Value = true;
        _out.DynamicJoystickInputActive.Value = true;
        _out.OnDragBegin.Execute(position);
    }

    public void EndDrag(Vector2 position)
    {
        if (!_bound)
            return;
        if (!_s._usePresetAnchorPosition)
            _out.StaticJoystickInputActive.Value = false;
        _out.CurrentDynamicJoystickInput.Value = Vector2.Zero;
        _out.DynamicJoystickInputActive.Value = false;
        _out.OnDragEnd.Execute(position);
    }

    private Vector2 StaticInput(Vector2 position) =>
        JoystickInput(_staticAnchor, _s.RestrictStaticJoystick(position, _staticAnchor), _sMin, _sMax);

    /// <summary>
    /// Gives a direction whose length grows from 0 at the minimum to 1 at the maximum and stays 1
    /// beyond: with 10 and 150, a distance of 80 gives 70 / 140 = 0.5. A positive minimum also
    /// returns early when pointer and anchor coincide, before a zero vector would be normalised.
    /// </summary>
    private static Vector2 JoystickInput(Vector2 anchor, Vector2 p, float min, float max)
    {
        float distance = Vector2.Distance(anchor, p);
        if (distance < min)
            return Vector2.Zero;
        return Vector2.Normalize(p - anchor) * Math.Clamp((distance - min) / (max - min), 0, 1);
    }

    /// <summary>
    /// Pulls the anchor along until the pointer is within the maximum: at distance 200, maximum 180
    /// and velocity 7 it goes to 193, 186 and 179, then rests. Only the start point is published;
    /// the joystick value changes with the next Drag.
    /// </summary>
    private void FollowAnchor()
    {
        float distance = Vector2.Distance(_dynamicAnchor, _dynamicPointer);
        if (distance <= _anchorMax)
            return;
        // A fixed step per frame, not scaled by the frame time.
        _dynamicAnchor +=
            Vector2.Normalize(_dynamicPointer - _dynamicAnchor) * MathF.Min(_anchorVelocity, distance);
        _out.DynamicJoystickInputStartPoint.Value = _dynamicAnchor;
    }

    private void SwipeRestartOnDown(Vector2 position)
    {
        _currentPointerPosition = _pointerPositionTimeAgo = position;
        _horizontalSwipesCount = _verticalSwipesCount = 0;
        _swipeStartPositionX = position.X;
        _swipeStartPositionY = position.Y;
        // Checks wait one look-back time, since before that the press has no position old enough
        // to compare with. The 1e-6 below absorbs rounding in the clock comparison.
        double checksFrom = Time.TimeSinceStart + _s._pointerPositionTimeAgoTime;
        _absenceOfPointerHorizontalMovementDisposable.Clear();
        _absenceOfPointerHorizontalMovementDisposable.Add(
            Observable
                .EveryUpdate()
                .Where(_ => Time.TimeSinceStart + 1e-6 >= checksFrom)
                .Subscribe(_ =>
                {
                    // Keeps a slow drag from adding up to a swipe: at 150 pixels a second, 0.5 s
                    // covers 75, less than 100, so the start keeps moving up to the pointer.
                    if (
                        MathF.Abs(_currentPointerPosition.X - _pointerPositionTimeAgo.X)
                        < _s._swipeResetDistance
                    )
                        RestartHorizontal();
                })
        );
        _absenceOfPointerVerticalMovementDisposable.Clear();
        _absenceOfPointerVerticalMovementDisposable.Add(
            Observable
                .EveryUpdate()
                .Where(_ => Time.TimeSinceStart + 1e-6 >= checksFrom)
                .Subscribe(_ =>
                {
                    if (
                        MathF.Abs(_currentPointerPosition.Y - _pointerPositionTimeAgo.Y)
                        < _s._swipeResetDistance
                    )
                        RestartVertical();
                })
        );
    }

    /// <summary>
    /// Makes the current position the new start and brings back the first sensitivity; the vertical
    /// axis is untouched.
    /// </summary>
    private void RestartHorizontal()
    {
        _horizontalSwipesCount = 0;
        _swipeHorizontalDirection = MInput.SwipeDirection.None;
        _swipeStartPositionX = _currentPointerPosition.X;
    }

    private void RestartVertical()
    {
        _verticalSwipesCount = 0;
        _swipeVerticalDirection = MInput.SwipeDirection.None;
        _swipeStartPositionY = _currentPointerPosition.Y;
    }

    private void TrackDirection(Vector2 p, Vector2 delta)
    {
        // A reversal restarts the axis. After a drag right from 500 to 600, a move to 580 finds
        // Right stored, so the start becomes 600 and the swipe left has covered 20.
        if (
            p.X > _previousDragX && _swipeHorizontalDirection != MInput.SwipeDirection.Right
            || p.X < _previousDragX && _swipeHorizontalDirection != MInput.SwipeDirection.Left
        )
            RestartHorizontal();
        // A zero delta is stored as Left, and on the other axis as Down.
        _swipeHorizontalDirection = delta.X > 0 ? MInput.SwipeDirection.Right : MInput.SwipeDirection.Left;
        _previousDragX = p.X;
        if (
            p.Y > _previousDragY && _swipeVerticalDirection != MInput.SwipeDirection.Up
            || p.Y < _previousDragY && _swipeVerticalDirection != MInput.SwipeDirection.Down
        )
            RestartVertical();
        _swipeVerticalDirection = delta.Y > 0 ? MInput.SwipeDirection.Up : MInput.SwipeDirection.Down;
        _previousDragY = p.Y;
    }

    private void SwipeThreshold(Vector2 p)
    {
        _currentPointerPosition = p;
        float width = Screen.Width;
        // At width 1920 a sensitivity of 0.7 needs 0.3 × 1920 = 576 pixels, and a second one of
        // 0.55 needs 864. Higher sensitivity means a shorter way.
        float horizontal =
            (
                1
                - (
                    _horizontalSwipesCount == 0
                        ? _s._horizontalSwipeSensitivity
                        : _s._secondHorizontalSwipeSensitivity
                )
            ) * width;
        if (MathF.Abs(p.X - _swipeStartPositionX) >= horizontal)
        {
            (p.X > _swipeStartPositionX ? _out.OnSwipeRight : _out.OnSwipeLeft).Execute(Unit.Default);
            _horizontalSwipesCount++;
            // Measuring on from here lets one long drag fire several swipes.
            _swipeStartPositionX = p.X;
        }
        // Vertical swipes measure against the width too; a zero second sensitivity needs a whole height.
        float vertical =
            _verticalSwipesCount == 0 ? (1 - _s._verticalSwipeSensitivity) * width
            : _s._secondVerticalSwipeSensitivity != 0 ? (1 - _s._secondVerticalSwipeSensitivity) * width
            : Screen.Height;
        // Tested independently of the horizontal axis, so one diagonal drag event can fire a swipe
        // on both.
        if (MathF.Abs(p.Y - _swipeStartPositionY) >= vertical)
        {
            (p.Y > _swipeStartPositionY ? _out.OnSwipeUp : _out.OnSwipeDown).Execute(Unit.Default);
            _verticalSwipesCount++;
            _swipeStartPositionY = p.Y;
        }
    }
}
