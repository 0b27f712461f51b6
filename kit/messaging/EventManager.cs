using Glowdeck.Engine;

/// <summary>
/// A bus keyed by event names, found through the scene: one active manager must be in a
/// loaded scene. Listeners take no argument or one object.
/// </summary>
public sealed class EventManager : Component
{
    public bool EnableLogging;

    private Dictionary<string, Action>? eventDictionary;
    private Dictionary<string, Action<object?>>? eventParamDictionary;

    private static readonly RunLocal<EventManager?> s_eventManager = new(() => null);

    /// <summary>The manager of the loaded scenes, looked up on first use and kept while it lives.</summary>
    public static EventManager? Instance
    {
        get
        {
            if (s_eventManager.Value is { IsDestroyed: false } kept)
                return kept;
            var found = FindActive();
            if (found is null)
            {
                GameLog.Error(
                    "There needs to be one active EventManager script on a scene object in your scene."
                );
                s_eventManager.Value = null;
                return null;
            }
            found.eventDictionary ??= new();
            found.eventParamDictionary ??= new();
            return s_eventManager.Value = found;
        }
    }

    private static EventManager? FindActive()
    {
        foreach (var scene in GameEngine.Current.Scenes.AllScenes)
        foreach (var root in scene.Roots)
        foreach (var manager in root.GetComponentsInChildren<EventManager>())
            if (manager.IsActiveAndEnabled)
                return manager;
        return null;
    }

    /// <summary>The manager already found, without looking: a listener leaving needs no search.</summary>
    private static EventManager? Stored => s_eventManager.Value is { IsDestroyed: false } kept ? kept : null;

    public static void StartListening(string eventName, Action listener)
    {
        if (Instance is not { } manager)
            return;
        if (manager.EnableLogging)
            GameLog.Error("Subscribed to " + eventName);
        var map = manager.eventDictionary!;
        map[eventName] = map.TryGetValue(eventName, out var existing) ? existing + listener : listener;
    }

    public static void StopListening(string eventName, Action listener)
    {
        if (Stored is not { } manager)
            return;
        if (manager.EnableLogging)
            GameLog.Error("Unsubscribed from " + eventName);
        var map = manager.eventDictionary!;
        // The entry stays, possibly empty, for the next listener under that name.
        if (map.TryGetValue(eventName, out var existing))
            map[eventName] = existing - listener ?? (() => { });
    }

    public static void TriggerEvent(string eventName)
    {
        if (Instance is not { } manager)
            return;
        if (manager.EnableLogging && eventName != "ResourceGenerated")
            GameLog.Error("Firing " + eventName);
        if (manager.eventDictionary!.TryGetValue(eventName, out var listeners))
            listeners();
    }

    public static void StartListening(string eventName, Action<object?> listener)
    {
        if (Instance is not { } manager)
            return;
        if (manager.EnableLogging)
            GameLog.Error("[P] Subscribed to " + eventName);
        var map = manager.eventParamDictionary!;
        map[eventName] = map.TryGetValue(eventName, out var existing) ? existing + listener : listener;
    }

    public static void StopListening(string eventName, Action<object?> listener)
    {
        if (Stored is not { } manager)
            return;
        if (manager.EnableLogging)
            GameLog.Error("[P] Unsubscribed from " + eventName);
        var map = manager.eventParamDictionary!;
        if (map.TryGetValue(eventName, out var existing))
            map[eventName] = existing - listener ?? (_ => { });
    }

    /// <summary>Calls the one-object listeners of the name with the value, then its argument-less ones.</summary>
    public static void TriggerEvent(string eventName, object? param)
    {
        if (Instance is not { } manager)
            return;
        if (manager.EnableLogging)
            GameLog.Error("[P] Firing " + eventName);
        if (manager.eventParamDictionary!.TryGetValue(eventName, out var withParam))
            withParam(param);
        if (manager.eventDictionary!.TryGetValue(eventName, out var plain))
            plain();
    }
}
