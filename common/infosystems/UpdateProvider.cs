/*
 * Lets components receive frame, physics-step and after-frame calls through one shared component.
 * Instance finds or creates it and caches it; each engine callback then copies its handler list
 * and calls the handlers in subscription order. An UpdatableBehaviour opts into each event by the
 * matching Subscribe method and drops out of all three when destroyed. It asks IsAlive before it
 * unsubscribes, because Instance would build a new provider if the old one were gone.
 */
using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Kestrune.Common;

/// <summary>One kept component that fans the engine's frame, physics-step and after-frame calls out to subscribers.</summary>
public sealed class UpdateProvider : Component
{
    private static readonly RunLocal<UpdateProvider?> s_curMgr = new(() => null);

    private readonly List<Action<float>> _onUpdate = new();
    private readonly List<Action> _onFixedUpdate = new();
    private readonly List<Action> _onLateUpdate = new();

    // Each call goes through a copy, so that a handler may subscribe or leave while it runs;
    // the copies are kept to spare the garbage of a new one every frame.
    private readonly List<Action<float>> _updating = new();
    private readonly List<Action> _fixedUpdating = new();
    private readonly List<Action> _lateUpdating = new();
    /// <summary>
    /// Set by Instance and cleared on destroy or quit, so IsAlive turns false during shutdown even
    /// while the object still exists.
    /// </summary>
    private bool _alive;

    public static UpdateProvider Instance
    {
        get
        {
            var cached = s_curMgr.Value;
            if (cached is not null && !cached.IsDestroyed)
                return cached;
            // A provider already placed in a scene is adopted, with an error logged, rather than
            // joined by a second one.
            var found = FindPlaced();
            if (found is not null)
                Vorlane7Log.LogError("Dont create UpdateProvider manually");
            else
                found = new SceneObject("UpdateProvider").AddComponent<UpdateProvider>();
            // The handler lists live in this component, so it must outlast scene loads or its
            // subscribers would no longer be called.
            found.SceneObject.KeepAcrossLoads();
            found._alive = true;
            return s_curMgr.Value = found;
        }
    }

    /// <summary>
    /// Reads the cache and creates nothing, unlike Instance.
    /// </summary>
    public static bool IsAlive => s_curMgr.Value is { IsDestroyed: false, _alive: true };

    public void SubscribeUpdate(Action<float> handler) => AddOnce(_onUpdate, handler);

    public void SubscribeFixedUpdate(Action handler) => AddOnce(_onFixedUpdate, handler);

    public void SubscribeLateUpdate(Action handler) => AddOnce(_onLateUpdate, handler);

    public void UnSubscribeUpdate(Action<float> handler) => _onUpdate.Remove(handler);

    public void UnSubscribeFixedUpdate(Action handler) => _onFixedUpdate.Remove(handler);

    public void UnSubscribeLateUpdate(Action handler) => _onLateUpdate.Remove(handler);

    /// <summary>
    /// Delegates are equal when target and method match, so subscribing the same method of one
    /// object twice keeps one entry, and a later unsubscribe finds it through a freshly made
    /// delegate.
    /// </summary>
    private static void AddOnce<T>(List<T> handlers, T handler)
    {
        if (!handlers.Contains(handler))
            handlers.Add(handler);
    }

    protected override void OnFrameUpdate()
    {
        float dt = Time.DeltaTime;
        // A throwing handler ends this event's dispatch for the frame; the engine reports it.
        foreach (var h in Snapshot(_onUpdate, _updating))
            h(dt);
    }

    protected override void OnFixedStepUpdate()
    {
        foreach (var h in Snapshot(_onFixedUpdate, _fixedUpdating))
            h();
    }

    protected override void OnLateFrameUpdate()
    {
        foreach (var h in Snapshot(_onLateUpdate, _lateUpdating))
            h();
    }

    /// <summary>
    /// Refills the event's own copy: if handler A removes a later handler B during a round, B is
    /// still called this time and left out of the next.
    /// </summary>
    private static List<T> Snapshot<T>(List<T> handlers, List<T> copy)
    {
        copy.Clear();
        copy.AddRange(handlers);
        return copy;
    }

    protected override void OnLifecycleDestroy() => _alive = false;

    protected override void OnLifecycleQuit() => _alive = false;

    private static UpdateProvider? FindPlaced()
    {
        foreach (var scene in GameEngine.Current.Scenes.AllScenes)
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<UpdateProvider>() is { } found)
                return found;
        return null;
    }
}

/// <summary>A component that the update provider calls instead of the engine.</summary>
public abstract class UpdatableBehaviour : Component
{
    public abstract void OnProviderUpdate(float deltaTime);

    public abstract void OnProviderFixedUpdate();

    public abstract void OnProviderLateUpdate();

    /// <summary>
    /// An override must call this base method, or the provider's lists keep the destroyed component
    /// and go on calling it.
    /// </summary>
    protected override void OnLifecycleDestroy()
    {
        UnsubscribeUpdate();
        UnsubscribeFixedUpdate();
        UnsubscribeLateUpdate();
    }

    protected void SubscribeUpdate() => UpdateProvider.Instance.SubscribeUpdate(OnProviderUpdate);

    protected void SubscribeFixedUpdate() =>
        UpdateProvider.Instance.SubscribeFixedUpdate(OnProviderFixedUpdate);

    protected void SubscribeLateUpdate() => UpdateProvider.Instance.SubscribeLateUpdate(OnProviderLateUpdate);

    protected void UnsubscribeUpdate()
    {
        if (UpdateProvider.IsAlive)
            UpdateProvider.Instance.UnSubscribeUpdate(OnProviderUpdate);
    }

    protected void UnsubscribeFixedUpdate()
    {
        if (UpdateProvider.IsAlive)
            UpdateProvider.Instance.UnSubscribeFixedUpdate(OnProviderFixedUpdate);
    }

    protected void UnsubscribeLateUpdate()
    {
        if (UpdateProvider.IsAlive)
            UpdateProvider.Instance.UnSubscribeLateUpdate(OnProviderLateUpdate);
    }
}
