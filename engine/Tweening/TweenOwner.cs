namespace Glowdeck.Engine;

/// <summary>The scene object or component whose destruction ends a tween.</summary>
public readonly struct TweenOwner
{
    private TweenOwner(SceneObject? sceneObject, Component? component)
    {
        SceneObject = sceneObject;
        Component = component;
    }

    public SceneObject? SceneObject { get; }
    public Component? Component { get; }

    public bool IsDestroyed => Component?.IsDestroyed ?? SceneObject?.IsDestroyed ?? true;

    /// <summary>Whether this owner is the given object, or one of that object's components.</summary>
    internal bool BelongsTo(SceneObject obj) => SceneObject == obj || Component?.SceneObject == obj;

    internal bool Is(Component component) => Component == component;

    public static implicit operator TweenOwner(SceneObject sceneObject) =>
        new(sceneObject ?? throw new ArgumentNullException(nameof(sceneObject)), null);

    public static implicit operator TweenOwner(Component component) =>
        new(null, component ?? throw new ArgumentNullException(nameof(component)));

    public override string ToString() => Component?.ToString() ?? SceneObject?.Name ?? "(none)";
}
