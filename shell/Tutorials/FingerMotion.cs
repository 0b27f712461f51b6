using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.UI;

/// <summary>How a tutorial finger moves while it shows: tapping in place, or sliding to and fro as when steering.</summary>
public enum FingerGesture
{
    Tap,
    Slide,
}

/// <summary>Plays the finger's gesture while the finger is shown, and puts it back at rest when it goes.</summary>
public sealed class FingerMotion : Component
{
    public const float TapSeconds = 0.45f;
    public const float TapDepth = 28;
    public const float TapSquash = 0.9f;
    public const float SlideSeconds = 0.9f;
    public const float SlideReach = 150;

    public FingerGesture _gesture = FingerGesture.Tap;

    private Tween? _motion;
    private Vector2 _rest;

    protected override void OnLifecycleEnable()
    {
        var rect = SceneObject.RectTransform!;
        _rest = rect.AnchoredPosition;
        _motion = _gesture switch
        {
            // Down onto the point and a little squashed, as a fingertip presses.
            FingerGesture.Tap => Tweens.Value(
                0,
                1,
                TapSeconds,
                e =>
                {
                    rect.AnchoredPosition = _rest - new Vector2(0, TapDepth * e);
                    float s = 1 + (TapSquash - 1) * e;
                    Transform.LocalScale = new Vector3(s, s, 1);
                },
                this
            ),
            _ => Tweens.Value(
                -1,
                1,
                SlideSeconds,
                e => rect.AnchoredPosition = _rest + new Vector2(SlideReach * e, 0),
                this
            ),
        };
        _motion.SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    protected override void OnLifecycleDisable()
    {
        _motion?.Kill();
        _motion = null;
        SceneObject.RectTransform!.AnchoredPosition = _rest;
        Transform.LocalScale = Vector3.One;
    }
}
