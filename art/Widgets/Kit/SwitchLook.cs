using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

/// <summary>Slides a switch's knob and colours its track whenever its toggle turns on or off.</summary>
public sealed class SwitchLook : Component
{
    private Toggle _toggle = null!;
    private Image _track = null!;
    private RectTransform _knob = null!;
    private Tween? _slide;

    /// <summary>The state the switch shows, which trails the toggle by a slide.</summary>
    public bool ShowsOn { get; private set; }

    internal void Bind(Toggle toggle, Image track, RectTransform knob)
    {
        _toggle = toggle;
        _track = track;
        _knob = knob;
        ShowsOn = toggle.IsOn;
        _knob.AnchoredPosition = KnobAt(ShowsOn);
        _track.Color = TrackColour(ShowsOn);
    }

    // Polled rather than subscribed, so a state set without notifying shows as well.
    protected override void OnLateFrameUpdate()
    {
        if (_toggle.IsOn == ShowsOn)
            return;
        ShowsOn = _toggle.IsOn;
        _slide?.Kill();
        var knob = _knob;
        var start = knob.AnchoredPosition;
        var end = KnobAt(ShowsOn);
        var startColour = _track.Color;
        var endColour = TrackColour(ShowsOn);
        _slide = Tweens
            .Value(
                0,
                1,
                WidgetStyle.SwitchSeconds,
                e =>
                {
                    // Landing on the exact ends, so the look at rest is the named colour.
                    knob.AnchoredPosition = e >= 1 ? end : Vector2.Lerp(start, end, e);
                    _track.Color = e >= 1 ? endColour : Color.Lerp(startColour, endColour, e);
                },
                this
            )
            .SetEase(Ease.OutCubic)
            .SetUnscaled();
    }

    private Vector2 KnobAt(bool on)
    {
        float travel =
            (_knob.Parent as RectTransform)!.Size.X / 2 - _knob.Size.X / 2 - WidgetStyle.SwitchKnobInset;
        return new Vector2(on ? travel : -travel, 0);
    }

    private static Color TrackColour(bool on) =>
        on ? WidgetStyle.SwitchOnColour : WidgetStyle.SwitchOffColour;
}
