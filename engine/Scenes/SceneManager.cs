namespace Glowdeck.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene; objects kept across loads stay.</summary>
    Single,

    /// <summary>Adds the scene beside those loaded.</summary>
    Additive,
}

/// <summary>
/// Loads scenes from the game's list by name or index, singly or additively, and unloads them.
/// Loads and unloads take effect on a later frame, in the order asked, so that a caller can hold
/// a load back until it allows activation.
/// </summary>
public sealed class SceneManager
{
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneDefinition> _catalog;
    private readonly Queue<SceneOperation> _pending = new();
    private readonly Dictionary<SceneDefinition, Task> _preparing = new();
    private readonly GameEngine _engine;

    internal SceneManager(GameEngine engine, IReadOnlyList<SceneDefinition> catalog)
    {
        _engine = engine;
        _catalog = catalog.ToList();
        KeptScene = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Holds the roots kept across loads.</summary>
    public Scene KeptScene { get; }

    /// <summary>The scene that new root objects join.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public IReadOnlyList<SceneDefinition> Catalog => _catalog;

    /// <summary>The loaded scenes and the kept scene.</summary>
    public IEnumerable<Scene> AllScenes
    {
        get
        {
            foreach (var s in _loaded)
                yield return s;
            yield return KeptScene;
        }
    }

    internal Scene SceneForNewObjects => ActiveScene;

    public event Action<Scene, LoadMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public Scene? GetSceneByBuildIndex(int index) => _loaded.FirstOrDefault(s => s.BuildIndex == index);

    public SceneOperation LoadSceneAsync(string name, LoadMode mode = LoadMode.Single) =>
        Enqueue(
            _catalog.FirstOrDefault(d => d.Name == name)
                ?? throw new ArgumentException($"No scene named '{name}' is in the scene list."),
            mode
        );

    public SceneOperation LoadSceneAsync(int buildIndex, LoadMode mode = LoadMode.Single) =>
        Enqueue(
            _catalog.FirstOrDefault(d => d.BuildIndex == buildIndex)
                ?? throw new ArgumentException($"No scene has index {buildIndex} in the scene list."),
            mode
        );

    /// <summary>
    /// Starts making a scene's art on a worker, ahead of a load that is to come, so that the work
    /// overlaps the frames before it; the load then waits for what is still being made.
    /// </summary>
    public void Prepare(string name) =>
        Prepare(
            _catalog.FirstOrDefault(d => d.Name == name)
                ?? throw new ArgumentException($"No scene named '{name}' is in the scene list.")
        );

    private void Prepare(SceneDefinition definition)
    {
        if (definition.Prepare is { } prepare && !_preparing.ContainsKey(definition))
            _preparing[definition] = Task.Run(prepare);
    }

    private void AwaitPrepared(SceneDefinition definition)
    {
        if (!_preparing.Remove(definition, out var preparing))
            return;
        try
        {
            preparing.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            // The build makes whatever the worker failed to make, or fails and says so itself.
            _engine.Log.Exception(e, $"preparing scene {definition.Name}");
        }
    }

    private SceneOperation Enqueue(SceneDefinition definition, LoadMode mode)
    {
        Prepare(definition);
        var op = new SceneOperation(definition, mode, null, _engine.Time.FrameCount);
        _pending.Enqueue(op);
        return op;
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(null, LoadMode.Additive, scene, _engine.Time.FrameCount);
        _pending.Enqueue(op);
        return op;
    }

    public SceneOperation? UnloadSceneAsync(int buildIndex) =>
        GetSceneByBuildIndex(buildIndex) is { } scene ? UnloadSceneAsync(scene) : null;

    /// <summary>Carries out the waiting operations, in order, stopping at a held load.</summary>
    internal void ProcessPending()
    {
        while (_pending.Count > 0)
        {
            var op = _pending.Peek();
            if (op.StartFrame >= _engine.Time.FrameCount)
                return;
            if (op.Definition is not null && !op.AllowActivation)
            {
                op.Progress = 0.9f;
                return;
            }
            _pending.Dequeue();
            if (op.Definition is not null)
                op.Complete(Load(op.Definition, op.Mode));
            else
            {
                Unload(op.Target!);
                op.Complete(op.Target);
            }
        }
    }

    private Scene Load(SceneDefinition definition, LoadMode mode)
    {
        if (mode == LoadMode.Single)
            foreach (var old in _loaded.ToArray())
                Unload(old);

        var scene = new Scene(definition.Name, definition.BuildIndex);
        _loaded.Add(scene);
        if (mode == LoadMode.Single || ActiveScene is null)
            ActiveScene = scene;

        AwaitPrepared(definition);
        IReadOnlyList<SceneObject> roots;
        using (var scope = new BuildScope())
        {
            try
            {
                definition.Build(scene);
            }
            catch (Exception e)
            {
                _engine.Log.Exception(e, $"building scene {definition.Name}");
            }
            roots = scope.Roots.ToArray();
        }
        foreach (var root in roots)
            scene.AddRoot(root);
        scene.IsLoaded = true;
        Lifecycle.ActivateBuild(roots, scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == KeptScene)
            return;
        foreach (var root in scene.Roots.ToArray())
            Lifecycle.DestroyObject(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : NewEmptyScene();
        SceneUnloaded?.Invoke(scene);
    }

    private Scene NewEmptyScene()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    internal void UnloadAll()
    {
        foreach (var scene in _loaded.ToArray())
            Unload(scene);
        foreach (var root in KeptScene.Roots.ToArray())
            Lifecycle.DestroyObject(root);
    }
}

/// <summary>A scene load or unload in progress; awaitable, and complete on a later frame.</summary>
public sealed class SceneOperation
{
    private List<Action>? _continuations;

    internal SceneOperation(SceneDefinition? definition, LoadMode mode, Scene? target, long startFrame)
    {
        Definition = definition;
        Mode = mode;
        Target = target;
        StartFrame = startFrame;
    }

    internal SceneDefinition? Definition { get; }
    internal LoadMode Mode { get; }
    internal Scene? Target { get; }
    internal long StartFrame { get; }

    /// <summary>While false, a load stops short of bringing its scene to life.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }

    /// <summary>The scene loaded, or the scene unloaded.</summary>
    public Scene? Scene { get; private set; }

    public event Action<SceneOperation>? Completed;

    internal void Complete(Scene? scene)
    {
        Scene = scene;
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
        if (_continuations is null)
            return;
        foreach (var c in _continuations)
            c();
        _continuations = null;
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(SceneOperation op) : System.Runtime.CompilerServices.INotifyCompletion
    {
        public bool IsCompleted => op.IsDone;

        public Scene? GetResult() => op.Scene;

        public void OnCompleted(Action continuation) => (op._continuations ??= new()).Add(continuation);
    }
}
