namespace Glowdeck.Engine;

/// <summary>
/// A named store of template instances kept for reuse. It lives on a scene object, so a scene
/// carries its own pools and they leave with it; while enabled it can be found by name. Idle
/// instances wait, inactive, under a holder object beneath the pool.
/// </summary>
public sealed class ObjectPool : Component
{
    private const string HolderName = "Pooled";

    private readonly Dictionary<Template, List<PooledInstance>> _idle = new();
    private SceneObject? _holder;

    public string PoolName { get; set; } = "";

    /// <summary>The first enabled pool of that name in this run, or null.</summary>
    public static ObjectPool? Find(string poolName)
    {
        foreach (var pool in GameEngine.Current.Registry<ObjectPool>().Items)
            if (pool.PoolName == poolName)
                return pool;
        return null;
    }

    internal override void EngineEnable() => GameEngine.Current.Registry<ObjectPool>().Add(this);

    internal override void EngineDisable() => GameEngine.Current.Registry<ObjectPool>().Remove(this);

    /// <summary>The instances of the template waiting in the pool.</summary>
    public int IdleCount(Template template) => Prune(template)?.Count ?? 0;

    /// <summary>
    /// An instance of the template, active under the parent (a root of the pool's scene when none):
    /// a waiting one when there is, else a new one.
    /// </summary>
    public SceneObject Spawn(Template template, Transform? parent = null)
    {
        ThrowIfDestroyed();
        var idle = Prune(template);
        SceneObject obj;
        if (idle is { Count: > 0 })
        {
            var instance = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            instance.IsIdle = false;
            obj = instance.SceneObject;
            instance.RestorePlacement();
            obj.Transform.SetParent(parent, worldPositionStays: false);
            obj.SetActive(true);
        }
        else
        {
            obj = Create(template, parent ?? Transform);
            if (parent is null)
                obj.Transform.SetParent(null, worldPositionStays: false);
        }
        foreach (var p in obj.GetComponentsInChildren<IPoolable>())
            Notify(p, static x => x.OnSpawned());
        return obj;
    }

    /// <summary>
    /// Puts an instance back: notified, deactivated and moved under the pool. An object from
    /// another pool goes back to its own; one that no live pool made is destroyed.
    /// </summary>
    public void Despawn(SceneObject obj)
    {
        if (!obj.IsAlive())
            return;
        var instance = obj.GetComponent<PooledInstance>();
        if (instance is null || instance.Pool.IsDestroyed)
        {
            if (instance is null)
                GameEngine.Current.Log.Warning(
                    $"'{obj.Name}' was not made by a pool; it is destroyed instead."
                );
            SceneObject.Destroy(obj);
            return;
        }
        if (instance.Pool != this)
        {
            instance.Pool.Despawn(obj);
            return;
        }
        if (instance.IsIdle)
            return;
        foreach (var p in obj.GetComponentsInChildren<IPoolable>())
            Notify(p, static x => x.OnDespawned());
        if (!obj.IsAlive())
            return;
        Park(instance);
    }

    /// <summary>
    /// Makes instances ahead of need. Inactive ones have not run any callback yet; active ones
    /// were created and enabled once, paying their set-up cost now, and wait disabled.
    /// </summary>
    public void Prewarm(Template template, int count, bool active = false)
    {
        ThrowIfDestroyed();
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (int i = 0; i < count; i++)
            Park(Create(template, active ? Transform : Holder).GetComponent<PooledInstance>()!);
    }

    private SceneObject Create(Template template, Transform parent)
    {
        var obj = template.Instantiate(parent);
        var instance = obj.AddComponent<PooledInstance>();
        instance.Pool = this;
        instance.Template = template;
        instance.RememberPlacement();
        return obj;
    }

    private void Park(PooledInstance instance)
    {
        var obj = instance.SceneObject;
        obj.SetActive(false);
        obj.Transform.SetParent(Holder, worldPositionStays: false);
        instance.IsIdle = true;
        if (!_idle.TryGetValue(instance.Template, out var list))
            _idle[instance.Template] = list = new();
        list.Add(instance);
    }

    /// <summary>The waiting instances of the template, less those destroyed while they waited.</summary>
    private List<PooledInstance>? Prune(Template template)
    {
        if (!_idle.TryGetValue(template, out var list))
            return null;
        list.RemoveAll(i => i.IsDestroyed || !i.SceneObject.IsAlive() || i.SceneObject.DestroyQueued);
        return list;
    }

    private Transform Holder
    {
        get
        {
            if (_holder is null || _holder.IsDestroyed)
            {
                _holder = new SceneObject(HolderName, Transform);
                _holder.SetActive(false);
            }
            return _holder.Transform;
        }
    }

    private void Notify(IPoolable target, Action<IPoolable> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception e)
        {
            GameEngine.Current.Log.Exception(e, target.ToString());
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Pool '{PoolName}' was destroyed with its object.");
    }
}
