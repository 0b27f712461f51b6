using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>
/// The one named pool of a mini-game's scene from which bullets, sheets, texts and effects are
/// spawned, and to which finished effects return.
/// </summary>
public static class SharedPool
{
    public const string Name = "SharedPool";

    /// <summary>The scene's enabled shared pool, or null when there is none.</summary>
    public static ObjectPool? Find() => ObjectPool.Find(Name);

    /// <summary>
    /// Once <paramref name="effect"/> has finished, sends <paramref name="obj"/> back to the pool
    /// (<paramref name="known"/> while it lives, else the scene's); with no pool to go back to, a
    /// finished effect must not linger for the rest of the level and is destroyed. No effect, or
    /// a destroyed one, keeps the object out. Returns the pool to remember.
    /// </summary>
    public static ObjectPool? ReturnFinished(SceneObject obj, ParticleEffect? effect, ObjectPool? known)
    {
        if (effect is not { IsDestroyed: false, IsAlive: false })
            return known;
        var pool = known is { IsDestroyed: false } ? known : Find();
        if (pool is null)
            SceneObject.Destroy(obj);
        else
            pool.Despawn(obj);
        return pool;
    }
}
