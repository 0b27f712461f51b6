using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace._Components;

/// <summary>Spins a saw blade about its local down axis.</summary>
public sealed class Saw : Component
{
    public float RotateSpeed = 300;

    protected override void OnFrameUpdate() =>
        Transform.Rotate(new Vector3(0, -RotateSpeed * Time.DeltaTime, 0));
}
