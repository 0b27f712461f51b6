using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Starts tweens of plain values through a setter (and a getter where the start is read live).</summary>
public static class Tweens
{
    /// <summary>Runs a number from one value to another.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> setter, TweenOwner owner) =>
        new(owner, seconds, null, e => setter(from + (to - from) * e));

    /// <summary>Runs a value from what <paramref name="getter"/> reads when the tween starts to a target.</summary>
    public static Tween To(
        Func<float> getter,
        Action<float> setter,
        float to,
        float seconds,
        TweenOwner owner
    ) => Between(getter, setter, to, seconds, owner, static (a, b, e) => a + (b - a) * e);

    public static Tween To(
        Func<Vector2> getter,
        Action<Vector2> setter,
        Vector2 to,
        float seconds,
        TweenOwner owner
    ) => Between(getter, setter, to, seconds, owner, static (a, b, e) => a + (b - a) * e);

    public static Tween To(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 to,
        float seconds,
        TweenOwner owner
    ) => Between(getter, setter, to, seconds, owner, static (a, b, e) => a + (b - a) * e);

    /// <summary>Blends every channel, alpha included, without clamping an overshooting ease.</summary>
    public static Tween To(
        Func<Color> getter,
        Action<Color> setter,
        Color to,
        float seconds,
        TweenOwner owner
    ) =>
        Between(
            getter,
            setter,
            to,
            seconds,
            owner,
            static (a, b, e) =>
                new Color(
                    a.R + (b.R - a.R) * e,
                    a.G + (b.G - a.G) * e,
                    a.B + (b.B - a.B) * e,
                    a.A + (b.A - a.A) * e
                )
        );

    /// <summary>Turns along the shorter arc.</summary>
    public static Tween To(
        Func<Quaternion> getter,
        Action<Quaternion> setter,
        Quaternion to,
        float seconds,
        TweenOwner owner
    ) => Between(getter, setter, to, seconds, owner, static (a, b, e) => Quaternion.Slerp(a, b, e));

    private static Tween Between<T>(
        Func<T> getter,
        Action<T> setter,
        T to,
        float seconds,
        TweenOwner owner,
        Func<T, T, float, T> blend
    )
    {
        T from = default!;
        return new Tween(owner, seconds, () => from = getter(), e => setter(blend(from, to, e)));
    }

    /// <summary>A timeline of tweens, pauses and callbacks, played as one tween.</summary>
    public static Sequence Sequence(TweenOwner owner) => new(owner);

    /// <summary>Stops every tween of the object and of its components; returns how many.</summary>
    public static int KillAll(SceneObject owner, bool complete = false) =>
        TweenScheduler.Of(GameEngine.Current).KillAll(owner, complete);

    public static int KillAll(Component owner, bool complete = false) =>
        TweenScheduler.Of(GameEngine.Current).KillAll(owner, complete);

    /// <summary>Tweens now running on their own (those inside a sequence count with it).</summary>
    public static int RunningCount => TweenScheduler.Of(GameEngine.Current).Count;
}
