/*
 * Fires a small, fast bullet at a larger kinematic sphere, with continuous collision on, and
 * checks that the bullet's enter handler names the target exactly once. The two runs hold the
 * target still or send it towards the bullet. Comparing the whole list catches a missed touch and
 * a repeated one alike.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

using Physics = Glowdeck.Engine.Physics;

public sealed class GlancingContactTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_fast_body_that_strikes_and_bounces_off_within_one_step_is_told_it_touched(float targetSpeed)
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var target = new SceneObject("target").At(new Vector3(0, 0, 2));
        target.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = target.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Velocity = new Vector3(0, 0, targetSpeed);

        // The sideways 0.05 makes the blow a glancing one: radii sum to 0.3, so contact comes with
        // centres about 0.296 apart along z.
        var bullet = new SceneObject("bullet").At(new Vector3(0.05f, 0, -3));
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        var shot = bullet.AddComponent<Rigidbody>();
        shot.EnableCcd = true;
        shot.Velocity = new Vector3(0, 0, 25);
        var log = bullet.AddComponent<EnterLog>();
        engine.RunFor(0.5f);

        Assert.Equal(new[] { "target" }, log.Entered);
    }

    private sealed class EnterLog : Component, ICollisionEnterHandler
    {
        public readonly List<string> Entered = new();

        public void OnCollisionEnter(Collision collision) => Entered.Add(collision.SceneObject.Name);
    }
}
