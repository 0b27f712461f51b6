namespace Glowdeck.Engine;

/// <summary>A loaded scene: its root objects, in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index in the scene list, or -1 for scenes that are not listed.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
            _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => $"{Name} #{BuildIndex}";
}

/// <summary>
/// A scene of the game's list: its name, its index and the code that builds its objects. Its
/// optional <paramref name="Prepare"/> makes, on a worker, what the build will ask for (art painted
/// in code): it starts as soon as the scene is asked for, and the build waits for it.
/// </summary>
public sealed record SceneDefinition(
    string Name,
    int BuildIndex,
    Action<Scene> Build,
    Action? Prepare = null
);
