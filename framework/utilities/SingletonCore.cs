using Glowdeck.Engine;

namespace Tesselkit.Utilities;

/// <summary>
/// The find-or-create logic behind every scene-component singleton of the game, one slot per
/// component type and per run. Once the type's component quits or is destroyed the slot stays dead.
/// </summary>
public static class SingletonCore<T>
    where T : Component, new()
{
    private static readonly object s_lock = new();
    private static readonly RunLocal<State> s_state = new(() => new State());

    private sealed class State
    {
        public bool ShuttingDown;
        public T? Instance;
    }

    public static bool IsShuttingDown => s_state.Value.ShuttingDown;

    /// <summary>The instance, found in the loaded scenes or created on a kept object named <paramref name="objectName"/>.</summary>
    public static T? Get(string objectName)
    {
        var state = s_state.Value;
        if (state.ShuttingDown)
        {
            GameLog.Warning(
                $"[Singleton] Instance '{typeof(T).FullName}' already destroyed. Returning null."
            );
            return null;
        }
        lock (s_lock)
        {
            if (state.Instance is null || state.Instance.IsDestroyed)
                state.Instance = FindLoaded();
            if (state.Instance is null)
            {
                var obj = new SceneObject(objectName);
                obj.KeepAcrossLoads();
                // Adding the component runs its creation at once, which may ask for the instance again.
                state.Instance = obj.AddComponent<T>();
            }
            return state.Instance;
        }
    }

    /// <summary>The cached live instance without creating or warning; null when there is none.</summary>
    public static T? Peek()
    {
        var state = s_state.Value;
        return state.ShuttingDown || state.Instance is null || state.Instance.IsDestroyed
            ? null
            : state.Instance;
    }

    public static void MarkShuttingDown() => s_state.Value.ShuttingDown = true;

    private static T? FindLoaded()
    {
        foreach (var scene in GameEngine.Current.Scenes.AllScenes)
        foreach (var root in scene.Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null && found.Enabled)
                return found;
        }
        return null;
    }
}
