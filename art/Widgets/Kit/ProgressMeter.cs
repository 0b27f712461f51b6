using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

/// <summary>
/// Sets how full a progress bar is. The fill keeps its round ends: it never grows narrower than
/// it is tall, and at nothing it is hidden.
/// </summary>
public sealed class ProgressMeter : Component
{
    private RectTransform _track = null!;
    private RectTransform _fill = null!;
    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0, 1);
            Refresh();
        }
    }

    /// <summary>The fill's width now, in canvas units.</summary>
    public float FillWidth => _fill.SceneObject.ActiveSelf ? _fill.Size.X : 0;

    /// <summary>Runs the bar to a value; the tween ends with the bar.</summary>
    public Tween FillTo(float value, float seconds) =>
        Tweens.To(() => Value, v => Value = v, Math.Clamp(value, 0, 1), seconds, this).SetEase(Ease.OutCubic);

    internal void Bind(RectTransform track, RectTransform fill, float value)
    {
        _track = track;
        _fill = fill;
        Value = value;
    }

    // A layout may resize the track after the value was set.
    protected override void OnLateFrameUpdate() => Refresh();

    private void Refresh()
    {
        float inset = WidgetStyle.ProgressInset;
        var inner = _track.Size - new Vector2(2 * inset, 2 * inset);
        _fill.SceneObject.SetActive(_value > 0);
        float width = MathF.Max(inner.Y, inner.X * _value);
        _fill.SizeDelta = new Vector2(MathF.Min(width, inner.X), inner.Y);
        _fill.AnchoredPosition = new Vector2(inset, 0);
    }
}
