using Glowdeck.Engine;

namespace Vorlane7.Gui.GuiPool;

/// <summary>
/// One pool per template, all kept under one object of the scene, made at the first use and made
/// again after that object is gone.
/// </summary>
public sealed class PoolRegistry : Component
{
    private static readonly RunLocal<PoolRegistry?> s_instance = new(() => null);

    private readonly Dictionary<Template, Pool> _pools = new();

    private static PoolRegistry Instance
    {
        get
        {
            if (s_instance.Value is { IsDestroyed: false } live)
                return live;
            var registry = new SceneObject(nameof(PoolRegistry)).AddComponent<PoolRegistry>();
            s_instance.Value = registry;
            return registry;
        }
    }

    public static Pool GetPool(Template template)
    {
        var registry = Instance;
        if (!registry._pools.TryGetValue(template, out var pool))
            registry._pools[template] = pool = new Pool(template, registry.Transform);
        return pool;
    }

    public static SceneObject Spawn(Template template) => GetPool(template).Spawn();

    /// <summary>A pooled copy goes back to its pool; anything else is destroyed.</summary>
    public static void Unspawn(SceneObject instance)
    {
        if (instance.GetComponent<PoolComponent>() is { Pool: not null } pooled)
            pooled.Unspawn();
        else
            SceneObject.Destroy(instance);
    }
}

/// <summary>Tells the pooled parts of an object, inactive ones too, that it was handed out or taken back.</summary>
public static class PoolableUtils
{
    public static void NotifySpawn(SceneObject root)
    {
        foreach (var poolable in root.GetComponentsInChildren<IPoolable>(includeInactive: true))
            poolable.OnSpawn();
    }

    public static void NotifyUnspawn(SceneObject root)
    {
        foreach (var poolable in root.GetComponentsInChildren<IPoolable>(includeInactive: true))
            poolable.OnUnspawn();
    }
}
