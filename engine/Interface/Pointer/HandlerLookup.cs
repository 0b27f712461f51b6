namespace Glowdeck.Engine;

/// <summary>
/// Finds the object that handles a pointer event (the one hit or its nearest ancestor with an
/// enabled handler) and calls its handlers; both the interface and world taps go through here.
/// </summary>
internal static class HandlerLookup
{
    public static SceneObject? Find<T>(SceneObject? from)
        where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.SceneObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of the kind on the object; one that throws is reported.</summary>
    public static void Send<T>(SceneObject? target, UiPointerEvent e, Action<T, UiPointerEvent> call)
        where T : class
    {
        if (!target.IsAlive() || !target!.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                try
                {
                    call(handler, e);
                }
                catch (Exception ex)
                {
                    GameEngine.Current.Log.Exception(ex, $"pointer event on {target}");
                }
    }
}
