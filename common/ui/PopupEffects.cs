using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common.Extensions;

namespace Kestrune.Common.Modules.UI;

/// <summary>Back eases: they overshoot the end (out) or the start (in) before settling.</summary>
internal static class BackEase
{
    private const float C1 = 1.70158f;
    private const float C3 = C1 + 1;

    public static float Out(float t) => 1 + C3 * MathF.Pow(t - 1, 3) + C1 * MathF.Pow(t - 1, 2);

    public static float In(float t) => C3 * t * t * t - C1 * t * t;

    /// <summary>Tweens a scale on unscaled time, so pauses of game time do not hold it.</summary>
    public static IEnumerator Scale(
        Transform target,
        Vector3 from,
        Vector3 to,
        float seconds,
        Func<float, float> ease
    )
    {
        float elapsed = 0;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            target.LocalScale = Vector3.Lerp(from, to, ease(Math.Clamp(elapsed / seconds, 0, 1)));
        }
        target.LocalScale = to;
    }
}

/// <summary>Pops a window's elements in one after another, each growing back from a smaller scale.</summary>
public sealed class UIWindowPopupFx : Component
{
    public float animationTime = 0.5f;
    public float delayBetweenElements = 0.2f;
    public float startScale = 0.3f;
    public List<Transform> elements = new();

    private float _time;
    private readonly List<(Transform element, Vector3 scale, Routine tween)> _running = new();

    public event Action? EffectEnded;

    public void StartFx()
    {
        CancelFx();
        _time = animationTime;
        foreach (var element in elements)
        {
            if (!element.SceneObject.ActiveInHierarchy)
                continue;
            var scale = element.LocalScale;
            element.LocalScale = scale * startScale;
            _running.Add((element, scale, StartRoutine(Grow(element, scale, _time))));
            _time += delayBetweenElements;
        }
    }

    /// <summary>Finishes every running pop-in at once, at its element's full scale.</summary>
    public void CancelFx()
    {
        foreach (var (element, scale, tween) in _running.ToArray())
            if (tween.IsRunning)
            {
                tween.Stop();
                Finish(element, scale);
            }
        _running.Clear();
    }

    private IEnumerator Grow(Transform element, Vector3 scale, float seconds)
    {
        yield return BackEase.Scale(element, element.LocalScale, scale, seconds, BackEase.Out);
        Finish(element, scale);
    }

    private void Finish(Transform element, Vector3 scale)
    {
        element.LocalScale = scale;
        EffectEnded?.Invoke();
    }
}

/// <summary>Pops a label in, shows it for a while, pops it out and switches its object off.</summary>
public sealed class LabelPopupFx : Component
{
    public float animationTime = 0.5f;
    public float showDuration = 1;
    public float startScale = 0.3f;

    protected override void OnLifecycleEnable()
    {
        Transform.LocalScale = new Vector3(startScale);
        StartRoutine(PopIn());
    }

    private IEnumerator PopIn()
    {
        yield return BackEase.Scale(
            Transform,
            Transform.LocalScale,
            Vector3.One,
            animationTime,
            BackEase.Out
        );
        ShowThenPopOut();
    }

    private async void ShowThenPopOut()
    {
        await TimeSpan.FromSeconds(showDuration);
        if (IsDestroyed || !IsActiveAndEnabled)
            return;
        StartRoutine(PopOut());
    }

    private IEnumerator PopOut()
    {
        yield return BackEase.Scale(
            Transform,
            Transform.LocalScale,
            Vector3.Zero,
            animationTime,
            BackEase.In
        );
        SceneObject.SetActive(false);
    }
}
