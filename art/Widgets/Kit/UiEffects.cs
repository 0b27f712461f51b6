using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

/// <summary>
/// Small interface flourishes for pickups, hits, purchases and wins. Each is a tween owned by
/// the object it moves, so it ends with that object, and each leaves the object as it found it.
/// </summary>
public static partial class UiEffects
{
    /// <summary>Grows the object from small to its full size with a little overshoot.</summary>
    public static Tween PopIn(SceneObject target, float delay = 0)
    {
        var t = target.Transform;
        t.LocalScale = new Vector3(WidgetStyle.PopInStartScale, WidgetStyle.PopInStartScale, 1);
        return t.ScaleTo(Vector3.One, WidgetStyle.PopInSeconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>
    /// Swells the object and lets it settle back, <paramref name="beats"/> times (-1: until it is
    /// destroyed or the tween is killed); it ends at exactly the scale it started from.
    /// </summary>
    public static Tween Pulse(SceneObject target, int beats = 1)
    {
        var t = target.Transform;
        var rest = t.LocalScale;
        var swell = new Vector3(rest.X * WidgetStyle.PulseScale, rest.Y * WidgetStyle.PulseScale, rest.Z);
        return Tweens
            .Value(0, 1, WidgetStyle.PulseSeconds, e => t.LocalScale = Vector3.Lerp(rest, swell, e), target)
            .SetEase(Ease.InOutSine)
            .SetLoops(beats < 0 ? -1 : 2 * beats, yoyo: true);
    }
}
