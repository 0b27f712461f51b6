using System.Collections;
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>
/// The kit's base for scene components: cached references to the parts of its own object, calls
/// delayed by frames or time, and a mark that every live component hears.
/// </summary>
public abstract class SceneComponentBase : Component
{
    // One handler list for every component of a run; the no-op keeps raising it safe.
    private static readonly RunLocal<Action<TriggerMark>> s_onTrigger = new(() => static _ => { });

    private SceneObject? _sceneObject;
    private Transform? _transform;
    private ICharacterController? _characterController;
    private Animator? _animator;
    private Rigidbody? _rigidbody;
    private Action<TriggerMark>? _triggerHandler;

    /// <summary>Every mark raised with <see cref="Trigger"/>, in subscription order.</summary>
    public static event Action<TriggerMark> onTrigger
    {
        add => s_onTrigger.Value = (s_onTrigger.Value + value)!;
        // The no-op handler is never removed, so the list never becomes empty.
        remove => s_onTrigger.Value = (s_onTrigger.Value - value)!;
    }

    public SceneObject ThisSceneObject =>
        _sceneObject is { IsDestroyed: false } ? _sceneObject : _sceneObject = SceneObject;

    public Transform ThisTransform => _transform ??= SceneObject.Transform;

    public RectTransform? ThisRectTransform => ThisTransform as RectTransform;

    public ICharacterController? ChController => Cached(ref _characterController);

    public Animator? ThisAnimator => Cached(ref _animator);

    public Rigidbody? ThisRigidbody => Cached(ref _rigidbody);

    // A part that is missing is looked up again at every call, so one added later is found.
    private T? Cached<T>(ref T? field)
        where T : class
    {
        if (field is null || field is Component { IsDestroyed: true })
            field = SceneObject.GetComponent<T>();
        return field;
    }

    protected override void OnLifecycleCreate()
    {
        if (ThisAnimator is { } animator)
            animator.LogWarnings = false;
        _triggerHandler = OnTrigger;
        onTrigger += _triggerHandler;
    }

    protected override void OnLifecycleDestroy()
    {
        if (_triggerHandler is not null)
            onTrigger -= _triggerHandler;
        _triggerHandler = null;
    }

    protected virtual void OnTrigger(TriggerMark mark) { }

    protected void Trigger(TriggerMark mark) => s_onTrigger.Value(mark);

    // Each delayed call runs at once on an inactive object: a routine could not start there.

    /// <summary>After one frame and then <paramref name="t"/> seconds of game time.</summary>
    protected Routine? Call(float t, Action? action) => Delayed(AfterSeconds(t, action), action);

    /// <summary>At the end of the next frame.</summary>
    protected Routine? OnNextFrame(Action? action) => Delayed(AfterNextFrame(action), action);

    protected Routine? OnEndOfFrame(Action? action) => Delayed(AfterEndOfFrame(action), action);

    /// <summary>After the next physics step.</summary>
    protected Routine? OnFixedStep(Action? action) => Delayed(AfterFixedStep(action), action);

    /// <summary>After <paramref name="count"/> frames; with none, during this call.</summary>
    protected Routine? WaitForFrames(int count, Action? action) =>
        Delayed(AfterFrames(count, action), action);

    /// <summary>Runs the action once the reference it was given is set; a null one never is.</summary>
    protected void WaitingForInitialize(object? o, Action? action) => StartRoutine(UntilSet(o, action));

    private Routine? Delayed(IEnumerator routine, Action? action)
    {
        if (SceneObject.ActiveInHierarchy)
            return StartRoutine(routine);
        action?.Invoke();
        return null;
    }

    private static IEnumerator AfterSeconds(float t, Action? action)
    {
        yield return null;
        yield return Wait.Seconds(t);
        action?.Invoke();
    }

    private static IEnumerator AfterNextFrame(Action? action)
    {
        yield return null;
        yield return Wait.EndOfFrame;
        action?.Invoke();
    }

    private static IEnumerator AfterEndOfFrame(Action? action)
    {
        yield return Wait.EndOfFrame;
        action?.Invoke();
    }

    private static IEnumerator AfterFixedStep(Action? action)
    {
        var clock = GameEngine.Current.Time;
        double noted = clock.FixedTime;
        yield return Wait.Until(() => clock.FixedTime > noted);
        action?.Invoke();
    }

    private static IEnumerator AfterFrames(int count, Action? action)
    {
        for (int i = 0; i < count; i++)
            yield return null;
        action?.Invoke();
    }

    private static IEnumerator UntilSet(object? o, Action? action)
    {
        Vorlane7Log.Log(o!);
        // The reference passed in is what is tested: it cannot change while the routine waits.
        while (o is null)
            yield return null;
        action?.Invoke();
    }
}
