namespace Glowdeck.Engine;

/// <summary>
/// Hands a contact or trigger event to the components that listen for it: those on the
/// collider's own object and, when its body sits on another object, those on the body's too.
/// A callback that throws is reported and the others still hear the event.
/// </summary>
internal static class ColliderCallbacks
{
    public static void Tell<TEvent>(
        GameEngine engine,
        Collider self,
        TEvent e,
        Action<Component, TEvent> call,
        string what
    )
    {
        TellObject(engine, self.SceneObject, e, call, what);
        if (self.AttachedRigidbody is { } rigidbody && rigidbody.SceneObject != self.SceneObject)
            TellObject(engine, rigidbody.SceneObject, e, call, what);
    }

    /// <summary>Whether any active component that <see cref="Tell"/> would reach passes the test.</summary>
    public static bool Any(Collider self, Func<Component, bool> test)
    {
        if (AnyOn(self.SceneObject, test))
            return true;
        return self.AttachedRigidbody is { } rigidbody
            && rigidbody.SceneObject != self.SceneObject
            && AnyOn(rigidbody.SceneObject, test);
    }

    private static bool AnyOn(SceneObject obj, Func<Component, bool> test)
    {
        if (!obj.IsAlive())
            return false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && test(components[i]))
                return true;
        return false;
    }

    private static void TellObject<TEvent>(
        GameEngine engine,
        SceneObject obj,
        TEvent e,
        Action<Component, TEvent> call,
        string what
    )
    {
        if (!obj.IsAlive())
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                call(c, e);
            }
            catch (Exception ex)
            {
                engine.Log.Exception(ex, $"{what} of {c}");
            }
        }
    }
}
