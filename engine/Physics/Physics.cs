using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>Queries against the running engine's colliders, and the physics settings.</summary>
public static class Physics
{
    /// <summary>Every layer but the one that rays ignore.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    private static PhysicsWorld World => PhysicsWorld.Of(GameEngine.Current);

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    ) => World.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    ) => World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    public static bool Raycast(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    ) => World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out _);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    ) => World.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask);

    /// <summary>The colliders that touch or lie inside a ball.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything) =>
        World.OverlapSphere(center, radius, layerMask);

    /// <summary>Whether bodies on two layers push each other; every pair does until told otherwise.</summary>
    public static void SetLayerCollision(int layerA, int layerB, bool collide) =>
        World.SetLayerCollision(layerA, layerB, collide);

    public static bool GetLayerCollision(int layerA, int layerB) => World.GetLayerCollision(layerA, layerB);

    /// <summary>
    /// Every pair of layers collides again. The matrix lasts the whole run while each game numbers
    /// its own layers, so a game sets it from here rather than on top of the last game's.
    /// </summary>
    public static void ResetLayerCollisions() => World.ResetLayerCollisions();
}
