using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Components;

/// <summary>
/// Shapes a paint bullet's look in flight: it leaves the muzzle small and swells to full size at
/// once, and stretches along its way the faster it flies, so that a shot reads as a streak of
/// paint rather than a ball hanging before the gun.
/// </summary>
public sealed class PaintDrop : Component
{
    public Rigidbody? body;

    /// <summary>How long a drop takes to reach its full size after leaving the muzzle.</summary>
    public float growSeconds = 0.08f;

    /// <summary>Its size at the muzzle, as a share of the full size.</summary>
    public float startSize = 0.3f;

    /// <summary>How much longer than wide it grows at speed, at most.</summary>
    public float maxStretch = 2.2f;

    private float _age;

    protected override void OnLifecycleEnable()
    {
        _age = 0;
        Shape();
    }

    protected override void OnLateFrameUpdate()
    {
        _age += Time.DeltaTime;
        Shape();
    }

    private void Shape()
    {
        float grown = startSize + (1 - startSize) * Math.Clamp(_age / growSeconds, 0, 1);
        var velocity = body?.Velocity ?? Vector3.Zero;
        float speed = velocity.Length();
        float stretch = 1;
        if (speed > 0.5f)
        {
            var along = velocity / speed;
            var up = MathF.Abs(along.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
            Transform.Rotation = Mathx.LookRotation(along, up);
            stretch = 1 + MathF.Min(maxStretch - 1, speed * 0.04f);
        }
        float across = grown / MathF.Sqrt(stretch);
        Transform.LocalScale = new Vector3(across, across, grown * stretch);
    }
}
