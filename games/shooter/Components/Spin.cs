using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Components;

/// <summary>Turns its object about the vertical, for pickups that should catch the eye.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 90;

    protected override void OnFrameUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            degreesPerSecond * MathF.PI / 180 * Time.DeltaTime
        );
}
