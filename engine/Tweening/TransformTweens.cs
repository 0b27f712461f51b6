using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Tweens of a transform, owned by its scene object.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 to, float seconds) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, to, seconds, transform.SceneObject);

    public static Tween MoveLocalTo(this Transform transform, Vector3 to, float seconds) =>
        Tweens.To(
            () => transform.LocalPosition,
            v => transform.LocalPosition = v,
            to,
            seconds,
            transform.SceneObject
        );

    public static Tween RotateTo(this Transform transform, Quaternion to, float seconds) =>
        Tweens.To(() => transform.Rotation, q => transform.Rotation = q, to, seconds, transform.SceneObject);

    /// <summary>
    /// Blends Euler degrees, so that a turn of 360 or more spins round rather than taking the short way.
    /// </summary>
    public static Tween RotateLocalEulerTo(this Transform transform, Vector3 toDegrees, float seconds) =>
        Tweens.To(
            () => transform.LocalEulerAngles,
            v => transform.LocalEulerAngles = v,
            toDegrees,
            seconds,
            transform.SceneObject
        );

    public static Tween ScaleTo(this Transform transform, Vector3 to, float seconds) =>
        Tweens.To(
            () => transform.LocalScale,
            v => transform.LocalScale = v,
            to,
            seconds,
            transform.SceneObject
        );

    public static Tween ScaleTo(this Transform transform, float to, float seconds) =>
        transform.ScaleTo(new Vector3(to), seconds);

    /// <summary>
    /// A pop: the scale swings out by <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// times, dying away, and ends exactly at the scale it started from.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float seconds, int vibrato = 6)
    {
        Vector3 rest = default;
        return new Tween(
            transform.SceneObject,
            seconds,
            () => rest = transform.LocalScale,
            e => transform.LocalScale = rest + punch * Wobble(e, vibrato)
        ).SetEase(Ease.Linear);
    }

    /// <summary>A sine that rises first, swings <paramref name="swings"/> times and fades to zero at 1.</summary>
    private static float Wobble(float t, int swings) =>
        t >= 1 ? 0 : MathF.Sin(t * MathF.PI * Math.Max(1, swings)) * (1 - t);
}
