namespace Glowdeck.Engine;

/// <summary>
/// A named recipe for a tree of scene objects. <see cref="Prototype"/> is one inert build that code
/// may read fields from; <see cref="Instantiate"/> runs the recipe again and brings the copy to life.
/// </summary>
public class Template
{
    private readonly Func<SceneObject> _recipe;
    private SceneObject? _prototype;

    public Template(string name, Func<SceneObject> recipe)
    {
        Name = name;
        _recipe = recipe;
    }

    public string Name { get; }

    /// <summary>A built copy that never comes alive: no callbacks, no scene, nothing drawn.</summary>
    public SceneObject Prototype => _prototype ??= BuildInert();

    private SceneObject BuildInert()
    {
        using var scope = new BuildScope();
        return _recipe();
    }

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public SceneObject Instantiate(
        Transform? parent,
        System.Numerics.Vector3? position,
        System.Numerics.Quaternion? rotation
    )
    {
        SceneObject root;
        using (var scope = new BuildScope())
        {
            root = _recipe();
            root.Name = Name;
        }
        var scenes = GameEngine.Current.Scenes;
        if (parent is not null)
            root.Transform.SetParent(parent, worldPositionStays: false);
        if (position is { } p)
            root.Transform.Position = p;
        if (rotation is { } r)
            root.Transform.Rotation = r;
        if (parent is null && BuildScope.Current is { } outer)
        {
            // Made while another tree is being built: it comes alive with that tree.
            outer.AddRoot(root);
            return root;
        }
        if (parent is not null && !parent.SceneObject.IsLive)
            return root;
        var scene = parent?.SceneObject.Scene ?? scenes.SceneForNewObjects;
        if (parent is null)
            scene.AddRoot(root);
        Lifecycle.ActivateBuild(new[] { root }, scene);
        return root;
    }

    public override string ToString() => Name;
}

/// <summary>A template whose root carries a component of type <typeparamref name="T"/>.</summary>
public sealed class Template<T> : Template
    where T : class
{
    public Template(string name, Func<SceneObject> recipe)
        : base(name, recipe) { }

    /// <summary>The root component of the inert prototype.</summary>
    public T PrototypeComponent =>
        Prototype.GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} at its root.");

    public new T Instantiate(Transform? parent = null) =>
        base.Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} at its root.");
}
