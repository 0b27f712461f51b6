using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Rides on the root of every object a pool made, so that a despawn finds its pool and template
/// and so that a destroyed instance takes its pool record with it.
/// </summary>
internal sealed class PooledInstance : Component
{
    public ObjectPool Pool = null!;
    public Template Template = null!;
    public bool IsIdle;

    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;

    /// <summary>Keeps the placement the template gave, so a reused instance starts like a new one.</summary>
    public void RememberPlacement()
    {
        _position = Transform.LocalPosition;
        _rotation = Transform.LocalRotation;
        _scale = Transform.LocalScale;
    }

    public void RestorePlacement()
    {
        Transform.LocalPosition = _position;
        Transform.LocalRotation = _rotation;
        Transform.LocalScale = _scale;
    }
}
