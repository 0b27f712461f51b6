using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Gui;

/// <summary>
/// Pops a screen's elements in: each starts smaller and grows back with a little overshoot, all
/// starting together, each lasting a little longer than the one before.
/// </summary>
public sealed class GuiPopupTweener : Component
{
    public float animationTime = 0.5f;
    public float delayBetweenElements = 0.2f;
    public float startScale = 0.3f;
    public List<Transform> elements = new();

    private float _time;
    private readonly List<Tween> _tweens = new();

    public event Action? EffectEnded;

    public void StartOpenTween()
    {
        CancelTween();
        _time = animationTime;
        foreach (var element in elements)
        {
            if (!element.SceneObject.ActiveInHierarchy)
                continue;
            var finalScale = element.LocalScale;
            element.LocalScale = finalScale * startScale;
            _tweens.Add(
                element
                    .ScaleTo(finalScale, _time)
                    .SetEase(Ease.OutBack)
                    .OnComplete(() =>
                    {
                        element.LocalScale = finalScale;
                        EffectEnded?.Invoke();
                    })
            );
            _time += delayBetweenElements;
        }
    }

    /// <summary>Ends every running pop at once, each element at its full scale.</summary>
    public void CancelTween()
    {
        foreach (var tween in _tweens.ToArray())
            tween.Kill(complete: true);
        _tweens.Clear();
    }
}
