using System.Numerics;
using R3;

namespace Glowdeck.Engine;

public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A track with a handle that shows how much of a longer content a view shows (<see cref="Size"/>)
/// and where (<see cref="Value"/>, 0 at the start of <see cref="Direction"/>). The player drags the
/// handle, or presses the track to bring the handle under the finger; both raise
/// <see cref="ValueChanged"/>. Put it on the track's object, which needs a graphic to be pressed;
/// the handle is a rectangle inside the track's area.
/// </summary>
public sealed class Scrollbar : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private readonly Subject<float> _valueChanged = new();
    private RectTransform? _handleRect;
    private ScrollbarDirection _direction = ScrollbarDirection.LeftToRight;
    private float _value;
    private float _size = 0.2f;
    private float _grabOffset;

    /// <summary>The handle; it is moved and sized within its parent rectangle, the sliding area.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            PlaceHandle();
        }
    }

    public ScrollbarDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            PlaceHandle();
        }
    }

    /// <summary>Off, the bar still shows the position but takes no presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Where the handle is, from 0 to 1; setting it raises <see cref="ValueChanged"/> when it moves.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (!SetValueWithoutNotify(value))
                return;
            _valueChanged.OnNext(_value);
        }
    }

    /// <summary>The handle's share of the track, from 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            float size = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            if (size == _size)
                return;
            _size = size;
            PlaceHandle();
        }
    }

    /// <summary>Each new value, whoever set it.</summary>
    public Observable<float> ValueChanged => _valueChanged;

    /// <summary>Moves the handle without telling anyone; returns whether it moved.</summary>
    public bool SetValueWithoutNotify(float value)
    {
        value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
        if (value == _value)
            return false;
        _value = value;
        PlaceHandle();
        return true;
    }

    private int Axis =>
        _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private void PlaceHandle()
    {
        if (_handleRect is null)
            return;
        int axis = Axis;
        float start = _value * (1 - _size);
        if (Reversed)
            start = 1 - start - _size;
        var min = _handleRect.AnchorMin;
        var max = _handleRect.AnchorMax;
        min = axis == 0 ? new Vector2(start, 0) : new Vector2(0, start);
        max = axis == 0 ? new Vector2(start + _size, 1) : new Vector2(1, start + _size);
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
        _handleRect.SizeDelta = Vector2.Zero;
        _handleRect.AnchoredPosition = Vector2.Zero;
    }

    public void OnPointerDown(UiPointerEvent e)
    {
        if (!Interactable || _handleRect?.Parent is not RectTransform area)
            return;
        // Pressed on the handle, the handle keeps its hold; elsewhere on the track it jumps there.
        float along = Along(area, e.Position);
        float handleCentre = Along(area, _handleRect.WorldRect.Center);
        float handleLength = Length(area) * _size;
        _grabOffset = Math.Abs(along - handleCentre) <= handleLength / 2 ? along - handleCentre : 0;
        MoveTo(area, along);
    }

    public void OnBeginDrag(UiPointerEvent e) { }

    public void OnDrag(UiPointerEvent e)
    {
        if (Interactable && _handleRect?.Parent is RectTransform area)
            MoveTo(area, Along(area, e.Position));
    }

    private void MoveTo(RectTransform area, float along)
    {
        float length = Length(area);
        float free = length * (1 - _size);
        if (free <= 0)
            return;
        // Distance of the handle's start from the track's start, in the area's own units.
        float start = along - _grabOffset - length * _size / 2;
        float value = start / free;
        Value = Reversed ? 1 - value : value;
    }

    private float Length(RectTransform area) => Axis == 0 ? area.Size.X : area.Size.Y;

    /// <summary>A screen point's distance from the area's low edge along the bar, in the area's units.</summary>
    private float Along(RectTransform area, Vector2 screen)
    {
        var local = area.ScreenToLocal(screen);
        var rect = area.LocalRect;
        return Axis == 0 ? local.X - rect.X : local.Y - rect.Y;
    }

    protected internal override void OnLifecycleDestroy() => _valueChanged.Dispose();
}
