/*
 * Checks the two halves of an item's arrival: the particle burst from ItemAppear.Template, and
 * PopIn, which animates the scale of a new look. Both advance only as the engine is stepped, so
 * the tests run it for a set time and then look at the live state.
 */
using System.Numerics;
using Glowdeck.Art.Room;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Room;

public sealed class ItemAppearTests
{
    [Fact]
    public void The_burst_sparkles_and_then_leaves_nothing_alive()
    {
        using var engine = new GameEngine();
        var effect = ItemAppear.Template.Instantiate(null, new Vector3(1, 1, 1), null);
        var bursts = effect.GetComponentsInChildren<ParticleEffect>();
        Assert.NotEmpty(bursts);
        engine.RunFor(0.1f);
        Assert.True(bursts.Sum(b => b.LiveCount) > 20, "sparks at the start");
        Assert.All(bursts.SelectMany(b => b.Particles.ToArray()), p => Assert.True(p.Position.Y > 0.3f));
        // Comes on top of the 0.1 already run, so the last spark must be gone by Seconds + 0.1.
        engine.RunFor(ItemAppear.Seconds);
        Assert.Equal(0, bursts.Sum(b => b.LiveCount));
    }

    [Fact]
    public void A_new_look_pops_past_its_size_and_settles_exactly_on_it()
    {
        using var engine = new GameEngine();
        var look = ItemLooks.Get(RoomItem.Plant, 2).Instantiate();
        // A scale other than 1 shows that the pop returns to the look's own size and not to a
        // fixed one.
        look.Transform.LocalScale = new Vector3(1.5f);
        ItemAppear.PopIn(look);
        // No step has run yet, so PopIn itself must set the small starting scale.
        Assert.Equal(1.5f * ItemAppear.PopFrom, look.Transform.LocalScale.X, 3);
        float biggest = 0;
        for (int i = 0; i < 60; i++)
        {
            engine.Step(draw: false);
            biggest = MathF.Max(biggest, look.Transform.LocalScale.X);
        }
        Assert.True(biggest > 1.5f, $"no overshoot: {biggest}");
        // Compared without tolerance: the animation must end on the target value, not merely near
        // it.
        Assert.Equal(new Vector3(1.5f), look.Transform.LocalScale);
    }
}
