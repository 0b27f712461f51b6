namespace Glowdeck.Engine;

/// <summary>
/// Collects the root objects made while a scene or template is built, so that nothing runs a
/// callback before the whole tree is wired.
/// </summary>
internal sealed class BuildScope : IDisposable
{
    [ThreadStatic]
    private static BuildScope? t_current;

    private readonly BuildScope? _outer;
    private readonly List<SceneObject> _roots = new();

    public BuildScope()
    {
        _outer = t_current;
        t_current = this;
    }

    public static BuildScope? Current => t_current;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public void AddRoot(SceneObject obj) => _roots.Add(obj);

    public void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public void Dispose() => t_current = _outer;
}
