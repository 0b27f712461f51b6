/*
 * Links one axis of a CarouselScroller with a Scrollbar in both directions. A change of the bar's
 * value reaches Moved, which writes the owner's normalized position for that axis. Update goes the
 * other way and sets the bar's size and value without notifying, so a refresh does not come back
 * through Moved as a scroll.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;

namespace Vorlane7.Gui.Scrolling;

/// <summary>
/// A scroller's bar on one axis: it shows the window's share and place, and moving it scrolls.
/// It listens while the scroller is switched on, and to the bar now assigned only.
/// </summary>
internal sealed class ScrollbarBinding
{
    private readonly CarouselScroller _owner;
    private readonly int _axis;
    private Scrollbar? _scrollbar;
    private IDisposable? _subscription;

    public ScrollbarBinding(CarouselScroller owner, int axis)
    {
        _owner = owner;
        _axis = axis;
    }

    public Scrollbar? Scrollbar
    {
        get => _scrollbar;
        set
        {
            if (value == _scrollbar)
                return;
            Stop();
            _scrollbar = value;
            if (_owner.IsActiveAndEnabled)
            {
                Listen();
                _owner.RebuildAfterLayout();
            }
        }
    }

    /// <summary>
    /// Stops first, so repeated calls leave a single subscription and one bar movement is handled
    /// once.
    /// </summary>
    public void Listen()
    {
        Stop();
        if (_scrollbar is not null)
            _subscription = _scrollbar.ValueChanged.Subscribe(Moved);
    }

    public void Stop()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void Moved(float value)
    {
        if (_axis == 0)
            _owner.horizontalNormalizedPosition = value;
        else
            _owner.verticalNormalizedPosition = value;
    }

    public void Update(Vector2 offset)
    {
        if (_scrollbar is null)
            return;
        var (content, view) = _owner.Extents(_axis);
        float off = _axis == 0 ? offset.X : offset.Y;
        // With content 1000 and view 400 the handle fills 0.4; an offset of 100 either way shrinks
        // it to 0.3. Content shorter than the view is held at 1, and empty content gives 1 without
        // dividing.
        _scrollbar.Size = content > 0 ? Math.Clamp((view - Math.Abs(off)) / content, 0, 1) : 1;
        _scrollbar.SetValueWithoutNotify(
            _axis == 0 ? _owner.horizontalNormalizedPosition : _owner.verticalNormalizedPosition
        );
    }
}
