/*
 * Plays one scale tween at a time on its object in answer to a named trigger. SetTrigger drops
 * whatever is running, returns to normal size and starts the new tween, so quick triggers never
 * pile up.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Binvora.Components;

/// <summary>
/// Answers the triggers with squash and bounce tweens of its own object, which stands on its
/// bottom so that it squashes onto whatever it lands on.
/// </summary>
public sealed class BinvoraTweenAnimator : Component, IBinvoraAnimator
{
    private const float StretchSeconds = 0.08f;
    private const float SquashSeconds = 0.07f;
    private const float SettleSeconds = 0.32f;

    private static readonly Vector3 Stretched = new(0.9f, 1.14f, 0.9f);
    private static readonly Vector3 Squashed = new(1.28f, 0.66f, 1.28f);

    private Tween? _current;

    public void SetTrigger(string trigger)
    {
        if (IsDestroyed)
            return;
        // Kill comes before the reset, or the old tween could overwrite the scale; the reset gives
        // the punches a true base. An unknown trigger just leaves normal size.
        _current?.Kill();
        Transform.LocalScale = Vector3.One;
        _current = trigger switch
        {
            BinvoraTriggers.Down => Transform.ScaleTo(Stretched, StretchSeconds).SetEase(Ease.OutQuad),
            BinvoraTriggers.Fall => Squash(),
            BinvoraTriggers.Changed => Transform.PunchScale(new Vector3(0.06f, -0.1f, 0.06f), 0.3f, 4),
            BinvoraTriggers.Solved => Transform.PunchScale(new Vector3(0.14f, 0.22f, 0.14f), 0.5f, 5),
            _ => null,
        };
    }

    /// <summary>
    /// One sequence holds both parts, so killing _current stops the squash and the settling
    /// together.
    /// </summary>
    private Tween Squash()
    {
        var sequence = Tweens.Sequence(SceneObject);
        sequence.Append(Transform.ScaleTo(Squashed, SquashSeconds).SetEase(Ease.OutQuad));
        sequence.Append(Transform.ScaleTo(Vector3.One, SettleSeconds).SetEase(Ease.OutBack));
        return sequence;
    }
}
