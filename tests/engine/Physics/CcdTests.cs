using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Physics;

using Physics = Glowdeck.Engine.Physics;

public sealed class CcdTests
{
    /// <summary>
    /// Fires 50 small bullets at 25 units a second at a thin limb, each a little further along
    /// its path when the first step comes, and counts those that end beyond it.
    /// </summary>
    private static int PassedThrough(bool ccd)
    {
        using var engine = new GameEngine();
        Physics.Gravity = Vector3.Zero;
        var limb = new SceneObject("limb").AddComponent<BoxCollider>();
        limb.Size = new Vector3(0.04f, 60, 120);
        var bullets = new List<Rigidbody>();
        for (int i = 0; i < 50; i++)
        {
            // Spread apart so that they never meet each other, and out of phase with the step.
            var at = new Vector3(-3 - i * 0.5f / 50, (i % 10) * 2 - 10, (i / 10) * 2 - 5);
            var bullet = new SceneObject($"bullet {i}").At(at);
            bullet.AddComponent<SphereCollider>().Radius = 0.05f;
            var body = bullet.AddComponent<Rigidbody>();
            body.EnableCcd = ccd;
            body.Velocity = new Vector3(25, 0, 0);
            bullets.Add(body);
        }
        engine.RunFor(0.5f);
        return bullets.Count(b => b.Position.X > 0);
    }

    [Fact]
    public void A_fast_small_body_never_passes_a_thin_collider_with_ccd_on()
    {
        Assert.Equal(0, PassedThrough(ccd: true));
        // Without the sweep the same volley goes through at least sometimes, so the fixture is fair.
        Assert.True(PassedThrough(ccd: false) > 0);
    }
}
