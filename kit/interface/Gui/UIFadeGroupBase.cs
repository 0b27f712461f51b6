using System.Collections;
using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.UI;

/// <summary>How a fade moves its alpha each frame.</summary>
public enum TransitionType
{
    /// <summary>By a fixed amount per second.</summary>
    MoveTowards = 0,

    /// <summary>By a share of what is left, easing out.</summary>
    Lerp = 1,
}

/// <summary>An interface group that fades in and out through its canvas group.</summary>
public class UIFadeGroupBase : SceneComponentBase
{
    private const float Tolerance = 0.01f;

    public float m_HideAlpha;
    public CanvasGroup? m_CanvasGroup;
    private RectTransform? _rectTransform;

    public new RectTransform? ThisRectTransform => _rectTransform ??= SceneObject.RectTransform;

    public CanvasGroup? CanvasGroup => m_CanvasGroup;

    public bool Visible => SceneObject.ActiveInHierarchy && Alpha > m_HideAlpha;

    public bool InTransition => SceneObject.ActiveInHierarchy && Alpha > m_HideAlpha && Alpha < 1;

    /// <summary>The group's alpha; a group that was never given one counts as fully shown.</summary>
    protected float Alpha
    {
        get => m_CanvasGroup?.Alpha ?? 1;
        set
        {
            if (m_CanvasGroup is not null)
                m_CanvasGroup.Alpha = value;
        }
    }

    public virtual void SetVisible(bool value, bool affectRaycasts, bool hideCompletely)
    {
        Alpha =
            value ? 1
            : hideCompletely ? 0
            : m_HideAlpha;
        if (affectRaycasts && m_CanvasGroup is not null)
            m_CanvasGroup.BlocksPointer = value;
    }

    public Routine CrossFadeAlpha(float to, float speed, float delay, Action? finished) =>
        CrossFadeAlpha(to, speed, delay, TransitionType.MoveTowards, finished);

    /// <summary>Fades to <paramref name="to"/> after the delay; any routine of this component is stopped first.</summary>
    public Routine CrossFadeAlpha(
        float to,
        float speed,
        float delay,
        TransitionType transitionType,
        Action? finished
    )
    {
        StopAllRoutines();
        return StartRoutine(CrossFadeAlphaRoutine(to, speed, delay, transitionType, finished));
    }

    private IEnumerator CrossFadeAlphaRoutine(
        float to,
        float speed,
        float delay,
        TransitionType transitionType,
        Action? finished
    )
    {
        yield return Wait.Seconds(delay);
        // Without a group there is nothing to fade, and a fade that never ends would hold a
        // screen open for good.
        while (m_CanvasGroup is not null && !AlmostEquals(Alpha, to))
        {
            Alpha = UpdateValue(Alpha, to, speed, transitionType);
            yield return null;
        }
        Alpha = to;
        finished?.Invoke();
    }

    public static bool AlmostEquals(float a, float b) => MathF.Abs(a - b) <= Tolerance;

    /// <summary>The next alpha of a fade towards <paramref name="to"/>, from the group's present alpha.</summary>
    public float UpdateValue(float current, float to, float speed, TransitionType type)
    {
        _ = current;
        float alpha = Alpha,
            step = Time.DeltaTime * speed;
        switch (type)
        {
            case TransitionType.MoveTowards:
                return MathF.Abs(to - alpha) <= step ? to : alpha + MathF.Sign(to - alpha) * step;
            case TransitionType.Lerp:
                return alpha + (to - alpha) * Math.Clamp(step, 0, 1);
            default:
                Vorlane7Log.LogErrorFormat("Invalid transition type {0}", type);
                return 0;
        }
    }
}
