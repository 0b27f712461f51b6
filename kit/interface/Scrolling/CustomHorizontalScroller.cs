using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Gui.Scrolling;

/// <summary>
/// A wrapping one-dimensional scroller: <see cref="NormalizedValue"/> runs round from 0 to 1 as the
/// player drags sideways, coasts after a release, and is pulled by a magnet to a chosen point the
/// short way round. A short press is a click; a short, slow flick asks for the next card.
/// </summary>
public class CustomHorizontalScroller
    : Component,
        IDragHandler,
        IEndDragHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    /// <summary>The density a screen that reports none is taken to have.</summary>
    public const float FallbackDensity = 160;

    /// <summary>Largest squared travel of the pointer, in pixels squared, that still counts as a click.</summary>
    public float _clickThreshold;

    /// <summary>Longest press, in seconds, that still counts as a click.</summary>
    public float _clickTime;

    /// <summary>Longest press, in seconds, of a flick to the next card.</summary>
    public float _smallScrollTime = 0.5f;

    /// <summary>Change of position per unit of drag speed.</summary>
    public float _sensitivity;

    /// <summary>Seconds over which the speed dies away; 0 stops the scroller as soon as it is let go.</summary>
    public float _inertia;

    /// <summary>Speed from which the magnet lets go.</summary>
    public float _highVelocityThreshold;

    /// <summary>What the speed is multiplied by when a drag ends.</summary>
    public float _dragForce;

    public bool _useMagnet;

    /// <summary>Largest step of the magnet's offset.</summary>
    public float _magnetPower;

    /// <summary>Strength of the magnet's pull.</summary>
    public float _decelerationRate = 1;

    /// <summary>Where the magnet pulls to, from 0 to 1.</summary>
    public float _magnetPosition;

    public float _sideClickVelocity;
    public float _nextCardVelocityThreshold;
    public float _minDistanceToDrag;
    public float _minVelocityToDrag;

    private float _velocity;
    private double _pressTime;
    private Vector2 _pressPosition;
    private float _dragAmount;
    private bool _dragging;

    /// <summary>The position, always at least 0 and below 1.</summary>
    public float NormalizedValue;

    /// <summary>A click at a screen point.</summary>
    public event Action<Vector3> Click = static _ => { };

    /// <summary>A short flick toward the next card: +1 or -1. The listener sets that card's position with <see cref="SetMagnetPosition"/>.</summary>
    public event Action<float> ScrollToNext = static _ => { };

    public float Velocity => _velocity;

    /// <summary>Coasting too fast for the magnet to hold.</summary>
    public bool HighVelocity => Math.Abs(_velocity) >= _highVelocityThreshold && !_dragging;

    public void SetMagnetPosition(float pos)
    {
        _magnetPosition = Math.Clamp(pos, 0, 1);
        _useMagnet = true;
    }

    public void OnPointerDown(UiPointerEvent e)
    {
        _pressTime = Time.RealTime;
        _pressPosition = e.Position;
        _useMagnet = false;
        _dragging = true;
        _dragAmount = 0;
    }

    /// <summary>Only the latest movement counts: the frame turns it into speed.</summary>
    public void OnDrag(UiPointerEvent e) => _dragAmount = e.Delta.X;

    public void OnEndDrag(UiPointerEvent e)
    {
        _dragAmount = 0;
        _velocity *= _dragForce;
        if (Math.Abs(_velocity) < _highVelocityThreshold && Time.RealTime - _pressTime < _smallScrollTime)
        {
            ScrollToNext(_velocity < 0 ? -1 : 1);
            _useMagnet = true;
        }
        _dragging = false;
    }

    public void OnPointerUp(UiPointerEvent e)
    {
        _dragging = false;
        if (
            Time.RealTime - _pressTime <= _clickTime
            && Vector2.DistanceSquared(e.Position, _pressPosition) <= _clickThreshold
        )
            Click(new Vector3(e.Position, 0));
    }

    protected override void OnLateFrameUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (_dragging)
        {
            var screen = GameEngine.Current.Screen;
            float density = screen.Density > 0 ? screen.Density : FallbackDensity;
            _velocity = _dragAmount * -1920 / (density * screen.Width);
            NormalizedValue = Wrap(NormalizedValue + dt * _velocity * _sensitivity);
            _dragAmount = 0;
            return;
        }
        float pull = ShortWay(_magnetPosition - NormalizedValue);
        float decay = _inertia;
        if (_useMagnet && !HighVelocity)
        {
            decay /= 8;
            pull *= _decelerationRate;
        }
        else
            pull = 0;
        // The pull is added each frame as it stands: the magnet is a per-frame nudge, not a force.
        _velocity = decay > 0 ? _velocity - _velocity * dt / decay + pull : pull;
        NormalizedValue = Wrap(NormalizedValue + dt * _velocity);
    }

    /// <summary>The magnet's offset, moved from 0 toward the pull by at most its power.</summary>
    private float MagneticOffset() =>
        _useMagnet ? Mathx.MoveTowards(0, ShortWay(_magnetPosition - NormalizedValue), _magnetPower) : 0;

    /// <summary>A difference of positions on the circle, taken the short way round.</summary>
    public static float ShortWay(float pull) => Math.Abs(pull) >= 0.5f ? pull - Math.Sign(pull) : pull;

    private static float Wrap(float value)
    {
        value -= MathF.Floor(value);
        return value >= 1 ? 0 : value;
    }
}
