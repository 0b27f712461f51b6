using Glowdeck.Engine;

namespace Vorlane7.Zestmark;

/// <summary>
/// Spawns from the scene's shared pool and remembers what is out, so that the end of a level can
/// take every bullet, fragment and splash back, wherever it was put.
/// </summary>
public static class PoolSpawns
{
    private static readonly RunLocal<List<SceneObject>> s_out = new(() => new());

    public static SceneObject Spawn(
        ObjectPool pool,
        global::Glowdeck.Engine.Template template,
        Transform? parent = null
    )
    {
        var obj = pool.Spawn(template, parent);
        var spawned = s_out.Value;
        spawned.RemoveAll(o => !o.IsAlive() || !o.ActiveSelf);
        spawned.Add(obj);
        return obj;
    }

    /// <summary>Puts every instance still out back in the pool, first moving it under the pool so that it leaves no parent behind.</summary>
    public static void DespawnAll(ObjectPool pool)
    {
        var spawned = s_out.Value.ToArray();
        s_out.Value.Clear();
        foreach (var obj in spawned)
        {
            if (!obj.IsAlive() || !obj.ActiveSelf)
                continue;
            obj.Transform.SetParent(pool.Transform, worldPositionStays: true);
            pool.Despawn(obj);
        }
    }
}
