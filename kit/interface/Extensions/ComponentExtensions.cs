using System.Collections;
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>Timers that run as routines of a component, and its rectangle.</summary>
public static class ComponentExtensions
{
    public static Routine? StartBehaviourTimer(this Component? component, float delay, Action action) =>
        StartBehaviourTimer(component, delay, false, false, action);

    public static Routine? StartBehaviourTimer(
        this Component? component,
        float delay,
        bool repeatable,
        Action action
    ) => StartBehaviourTimer(component, delay, repeatable, false, action);

    /// <summary>Runs the action after the delay (again and again when repeatable); null without a component.</summary>
    public static Routine? StartBehaviourTimer(
        this Component? component,
        float delay,
        bool repeatable,
        bool ignoreTimeScale,
        Action action
    )
    {
        if (!component.IsAlive())
            return null;
        return component!.StartRoutine(
            TimerBehaviourRoutine(component, delay, repeatable, ignoreTimeScale, action)
        );
    }

    /// <summary>Stops the timer and clears its handle; a cleared handle does nothing.</summary>
    public static void StopBehaviourTimer(this Component? component, ref Routine? handle)
    {
        if (handle is null)
            return;
        if (component.IsAlive())
            component!.StopRoutine(handle);
        handle = null;
    }

    /// <summary>
    /// The timer's routine, not started. Each period begins once the previous action has run, so a
    /// late frame delays the rest instead of being caught up.
    /// </summary>
    public static IEnumerator TimerBehaviourRoutine(
        Component? component,
        float delay,
        bool repeatable,
        bool ignoreTimeScale,
        Action action
    )
    {
        _ = component;
        do
        {
            if (ignoreTimeScale)
            {
                double until = Time.RealTime + delay;
                while (Time.RealTime + 1e-9 < until)
                    yield return null;
                // Without a wait of its own a repeating zero delay would never give the frame back.
                if (repeatable && delay <= 0)
                    yield return null;
            }
            else
                yield return Wait.Seconds(delay);
            action();
        } while (repeatable);
    }

    public static RectTransform? RectTransform(this Component component) =>
        component.Transform as RectTransform;
}
