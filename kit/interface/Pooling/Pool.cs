using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Gui.GuiPool;

/// <summary>
/// Copies of one template kept for reuse under a parent of their own. Handing out takes the copy
/// returned last, so the one most recently on screen (and warm) comes back first.
/// </summary>
public sealed class Pool
{
    private readonly Template _template;
    private readonly Transform? _parent;
    private readonly Stack<SceneObject> _freeObjects = new();
    private readonly HashSet<SceneObject> _spawnedObjects = new();

    public Pool(Template template, Transform? parent)
    {
        _template = template;
        _parent = parent;
    }

    public Template Template => _template;

    public int FreeCount => _freeObjects.Count;

    public int SpawnedCount => _spawnedObjects.Count;

    /// <summary>Makes that many copies, inactive and waiting.</summary>
    public void Allocate(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var instance = _template.Instantiate(_parent);
            instance.Transform.InitializeParent(_parent);
            instance.SetActive(false);
            instance.AddComponent<PoolComponent>().Pool = this;
            _freeObjects.Push(instance);
        }
    }

    public SceneObject Spawn()
    {
        // A copy destroyed while waiting (its parent went with a scene) cannot be handed out.
        while (_freeObjects.Count > 0 && !_freeObjects.Peek().IsAlive())
            _freeObjects.Pop();
        if (_freeObjects.Count == 0)
            Allocate(1);
        var instance = _freeObjects.Pop();
        instance.SetActive(true);
        _spawnedObjects.Add(instance);
        return instance;
    }

    /// <summary>
    /// Hands a copy out under the parent at its origin; with <paramref name="saveOffests"/> it
    /// takes the template's rectangle edges, whatever the copy was stretched to before.
    /// </summary>
    public T? SpawnInParent<T>(Transform parent, bool saveOffests)
        where T : class
    {
        var instance = Spawn();
        var transform = instance.Transform;
        transform.InitializeParent(parent);
        if (saveOffests)
        {
            var from = (RectTransform)_template.Prototype.Transform;
            var to = (RectTransform)transform;
            to.SetOffsets(from.OffsetMin(), from.OffsetMax());
        }
        return instance.GetComponent<T>();
    }

    public void Unspawn(SceneObject instance)
    {
        if (!_spawnedObjects.Remove(instance))
        {
            Vorlane7Log.LogWarning("Trying to unspawn object from another pool");
            return;
        }
        instance.Transform.InitializeParent(_parent);
        instance.SetActive(false);
        _freeObjects.Push(instance);
    }
}

/// <summary>Marks a copy with the pool it came from, so that it can go back on its own.</summary>
public sealed class PoolComponent : Component
{
    public Pool? Pool { get; set; }

    public void Unspawn() => Pool?.Unspawn(SceneObject);
}
