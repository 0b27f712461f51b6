/*
 * Checks object pooling: a pool that makes copies from a template and takes them back, the
 * registry that finds the pool for a template, and the spawn notices sent to poolable components.
 * Each test opens its own engine first, then builds its scene objects and pools from a new card
 * template. The card's edges and its two counters, one of them on an inactive child, are the
 * values that the later assertions read back.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Gui.GuiPool;
using Vorlane7.Utils;
using Xunit;

namespace Glowdeck.Tests.Kit;

public sealed class KitPoolTests
{
    /// <summary>
    /// Tallies the notices it receives, so a test can tell a missed notice from a repeated one.
    /// </summary>
    private sealed class Counter : Component, Vorlane7.Gui.GuiPool.IPoolable
    {
        public int Spawns,
            Unspawns;

        public void OnSpawn() => Spawns++;

        public void OnUnspawn() => Unspawns++;
    }

    private static Template Card() =>
        new(
            "Card",
            static () =>
            {
                var card = new SceneObject("Card", rect: true);
                card.RectTransform!.Stretch();
                // These offsets are what a respawned copy must show again, so the parent test
                // repeats the same numbers.
                card.RectTransform.SetOffsets(new Vector2(10, 20), new Vector2(-30, -40));
                card.AddComponent<Counter>();
                var hidden = new SceneObject("Hidden", card.Transform, rect: true);
                hidden.AddComponent<Counter>();
                // The child is switched off on purpose: a search that skips inactive objects would
                // find one counter instead of two.
                hidden.SetActive(false);
                return card;
            }
        );

    [Fact]
    public void A_pool_hands_out_the_copy_returned_last_and_ignores_copies_it_did_not_hand_out()
    {
        using var engine = new GameEngine();
        var home = new SceneObject("Home");
        var pool = new Pool(Card(), home.Transform);
        pool.Allocate(2);
        Assert.Equal(2, home.Transform.ChildCount);
        Assert.All(home.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));

        var a = pool.Spawn();
        var b = pool.Spawn();
        // Two copies were made ahead, so this third spawn has to make one more, and the child
        // count goes from 2 to 3.
        var c = pool.Spawn();
        Assert.Equal(3, home.Transform.ChildCount);
        // After b and then a go back, a is on top, so the next spawn must return a and leave b as
        // the one free copy.
        pool.Unspawn(b);
        pool.Unspawn(a);
        Assert.Same(a, pool.Spawn());
        Assert.True(a.ActiveSelf);

        var stranger = Card().Instantiate();
        pool.Unspawn(stranger);
        // b is already free here. A second entry for it would make the free count 2 and could hand
        // one object to two users.
        pool.Unspawn(b);
        Assert.True(stranger.ActiveSelf);
        Assert.Equal(1, pool.FreeCount);
        Assert.Same(b, pool.Spawn());
        _ = c;
    }

    [Fact]
    public void A_copy_spawned_into_a_parent_takes_the_templates_edges_not_the_last_ones()
    {
        using var engine = new GameEngine();
        var panel = new SceneObject("Panel", rect: true);
        var pool = new Pool(Card(), null);
        var first = pool.SpawnInParent<Counter>(panel.Transform, saveOffests: true)!.SceneObject;
        // Moves the copy away from the template's edges, so that the next spawn can't pass merely
        // by leaving them alone.
        first.RectTransform!.SetOffsets(new Vector2(1, 1), new Vector2(-1, -1));
        first.RectTransform!.AnchoredPosition = new Vector2(50, 50);
        pool.Unspawn(first);
        // This pool was given no home transform, so a returned copy ends up with no parent.
        Assert.Null(first.Transform.Parent);

        var again = pool.SpawnInParent<Counter>(panel.Transform, saveOffests: true)!.SceneObject;
        Assert.Same(first, again);
        Assert.Same(panel.Transform, again.Transform.Parent);
        Assert.Equal(new Vector2(10, 20), again.RectTransform!.OffsetMin());
        Assert.Equal(new Vector2(-30, -40), again.RectTransform!.OffsetMax());
    }

    [Fact]
    public void The_registry_keeps_a_pool_per_template_destroys_strangers_and_comes_back_when_destroyed()
    {
        using var engine = new GameEngine();
        var template = Card();
        // No pool is set up beforehand: the first spawn is enough for the registry to have one for
        // this template.
        var copy = PoolRegistry.Spawn(template);
        Assert.Same(PoolRegistry.GetPool(template), copy.GetComponent<PoolComponent>()!.Pool);
        var registry = copy.Transform.Parent!.SceneObject;
        Assert.Equal(nameof(PoolRegistry), registry.Name);

        PoolRegistry.Unspawn(copy);
        Assert.False(copy.ActiveSelf);
        Assert.Same(copy, PoolRegistry.Spawn(template));

        var stranger = new SceneObject("Stranger");
        PoolRegistry.Unspawn(stranger);
        // The stranger is checked after a step, which gives a deferred destruction time to take
        // place.
        engine.Step();
        Assert.True(stranger.IsDestroyed);

        // Destroying the registry object takes the free and spawned copies below it along, so the
        // next spawn must build a new registry and a new copy.
        SceneObject.DestroyNow(registry);
        var fresh = PoolRegistry.Spawn(template);
        Assert.NotSame(copy, fresh);
        Assert.False(fresh.Transform.Parent!.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Spawn_notifications_reach_every_poolable_part_inactive_ones_too()
    {
        using var engine = new GameEngine();
        var card = Card().Instantiate();
        PoolableUtils.NotifySpawn(card);
        // One spawn and two unspawns give unequal counts, so swapped notices would show up as (2,
        // 1).
        PoolableUtils.NotifyUnspawn(card);
        PoolableUtils.NotifyUnspawn(card);
        var counters = card.GetComponentsInChildren<Counter>(includeInactive: true);
        Assert.Equal(2, counters.Count);
        Assert.All(counters, c => Assert.Equal((1, 2), (c.Spawns, c.Unspawns)));
    }
}
