/*
 * Plays small levels through an arena to check where keys lie, in what order the hero visits
 * platforms, when a platform counts as cleared and how waiting enemies behave. Most tests lay out
 * roofs with `Arena`, call `Start`, then advance the arena by frames or until a condition holds,
 * and read the platforms, store and results. Anything that must catch or influence the beginning,
 * such as a subscription or a saved flag, is set up before `Start`. The key rule and the camera's
 * target choice are called directly, without an arena.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark;
using Vorlane7.Zestmark.Systems;
using Xunit;
using static Glowdeck.Tests.Games.Shooter.ShooterRoofs;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ShooterPlatformTests
{
    /// <summary>
    /// With period 3 the levels that hold a key are 1, 4 and 7, those leaving remainder 1 when
    /// divided by 3. A period of 1 leaves no such level, and a period of 0 must answer false rather
    /// than fail on a division.
    /// </summary>
    [Theory]
    // level number, key period, whether the level holds a key
    [InlineData(1, 3, true)]
    [InlineData(4, 3, true)]
    [InlineData(7, 3, true)]
    [InlineData(0, 3, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, false)]
    [InlineData(5, 1, false)]
    [InlineData(1, 0, false)]
    public void A_key_lies_on_one_level_in_each_period_and_on_none_without_one(
        int level,
        int every,
        bool key
    ) => Assert.Equal(key, SPlatforms.LevelHoldsKey(level, every));

    [Fact]
    public void The_key_waits_where_the_hero_stops_on_the_second_platform_and_is_taken_once()
    {
        using var arena = Arena(levelNumber: 1, roofs: new[] { new Roof(0), new Roof(1), new Roof(2) });
        arena.Start();
        var second = arena.Platforms.Single(p => p.order == 1);
        // `Single` also proves that the platform carries exactly one key.
        var key = second
            .SceneObject.GetComponentsInChildren<Collider>()
            .Single(c => c.SceneObject.CompareTag(ShooterTags.Key));
        Assert.Equal(second.playerPosition!.Position, key.Transform.Position);

        // The roofs have no enemies, so the hero walks on to the key without any input from the
        // test.
        Assert.True(arena.RunUntil(() => key.SceneObject.IsDestroyed, 15));
        Assert.Equal(1, arena.Data.Keys.Value);
        Assert.True(arena.Data.CollectKeyAtCurrentLvl.Value);
        Assert.Equal(1, arena.Store.GetInt("keys"));
    }

    [Fact]
    public void A_level_number_whose_key_was_taken_offers_none_again()
    {
        using var arena = Arena(levelNumber: 1, roofs: new[] { new Roof(0), new Roof(1) });
        // Level number 1 lays a key in the test above, so it is this flag, set before the start,
        // that keeps the key away.
        arena.Data.CollectKeyAtCurrentLvl.Value = true;
        arena.Start();
        Assert.DoesNotContain(
            arena.Game.CurrentLevel.Value!.SceneObject.GetComponentsInChildren<Collider>(),
            c => c.SceneObject.CompareTag(ShooterTags.Key)
        );
    }

    [Theory]
    [InlineData(new[] { 0, 5, 2 }, new[] { 0, 2, 5 })]
    [InlineData(new[] { 0, 2, 2 }, new[] { 0, 2, 2 })]
    public void The_hero_walks_to_the_uncleared_platform_of_lowest_order_and_the_last_clearing_wins(
        int[] laid,
        int[] walked
    )
    {
        using var arena = Arena(roofs: laid.Select(o => new Roof(o)).ToArray());
        var visits = new List<PlatformInfo>();
        // Subscribing before the start catches the arrival at the very first platform too.
        arena
            .Game.Player.Where(p => p is not null)
            .Subscribe(p => p!.OnReachActivePlatform.Subscribe(visits.Add));
        arena.Start();
        Assert.True(arena.RunUntil(() => arena.Results.Count > 0, 30));
        Assert.Equal(walked, visits.Select(p => p.order));
        // Platforms of one order are taken in the order they were laid.
        var platforms = arena.Platforms.ToList();
        // A platform visited twice would make `visits` longer than its distinct list and fail
        // here. For the orders 0, 2, 2 the tie is broken by position in the row.
        Assert.Equal(visits.Distinct().OrderBy(p => p.order).ThenBy(platforms.IndexOf), visits);
        Assert.Equal(new[] { true }, arena.Results);
    }

    [Fact]
    public void A_fallen_enemy_leaves_its_platform_a_moment_later_and_only_that_clears_it()
    {
        using var arena = Arena(roofs: new[] { new Roof(0, ('n', 0, 5)), new Roof(1) });
        arena.Start();
        var start = arena.Hero.ActivePlatform.Value!;
        var enemy = start.Enemies.Single();
        // Raising the death directly stands in for shooting. The enemy is still listed after 12
        // frames and gone after 22, so the delay must end between those two.
        enemy.OnDied.Execute(Unit.Default);
        arena.Frames(12);
        Assert.Contains(enemy, start.Enemies);
        Assert.False(start.Cleared.Value);
        arena.Frames(10);
        Assert.Empty(start.Enemies);
        Assert.True(start.Cleared.Value);
    }

    [Fact]
    public void Enemies_stand_facing_the_hero_until_their_platform_is_reached()
    {
        using var arena = Arena(roofs: new[] { new Roof(0), new Roof(1, ('n', 2, 5)) });
        arena.Start();
        var later = arena.Platforms.Single(p => p.order == 1).Enemies.Single();
        arena.Frames(30);
        Assert.False(later.Walking.Value);
        // The direction is flattened to the ground. The enemy stands 2 to the side and 10.4 beyond
        // the stand, so looking straight down the row gives a dot product of about 0.98 and fails
        // the 0.99 limit: it must really turn towards the stand.
        var toStand = Vector3.Normalize(
            (
                later.Transform.Position - arena.Platforms.Single(p => p.order == 1).playerPosition!.Position
            ) with
            {
                Y = 0,
            }
        );
        Assert.True(Vector3.Dot(later.Transform.Forward, -toStand) > 0.99f);
        Assert.True(arena.RunUntil(() => later.Walking.Value, 10));
    }

    /// <summary>
    /// A lead of 0.8 is too small to switch and one of 1.2 is enough, so the margin lies between
    /// them at this distance.
    /// </summary>
    [Theory]
    // distance to the current target, distance to the other, whether the camera switches
    [InlineData(10.8f, 10f, false)]
    [InlineData(11.2f, 10f, true)]
    [InlineData(10f, 10.5f, false)]
    public void The_camera_leaves_its_enemy_only_for_one_clearly_nearer(
        float current,
        float other,
        bool switches
    )
    {
        using var engine = new GameEngine(new EngineOptions { Store = SettingsStore.InMemory() });
        var held = Enemy(current);
        var nearer = Enemy(other);
        var chosen = SCameraMovement.ChooseTarget(Vector3.Zero, new[] { nearer, held }, held);
        Assert.Same(switches ? nearer : held, chosen);
        // With no target held the margin plays no part: at 10.8 against 10 the enemy at 10 is
        // chosen at once.
        Assert.Same(
            nearer.Transform.Position.Z < held.Transform.Position.Z ? nearer : held,
            SCameraMovement.ChooseTarget(Vector3.Zero, new[] { nearer, held }, null)
        );
    }

    /// <summary>
    /// The enemy stands on the z axis, so `z` is its distance from the origin that the camera
    /// choice measures from.
    /// </summary>
    private static EnemyMainInfo Enemy(float z) =>
        new SceneObject("Enemy").At(new Vector3(0, 0, z)).AddComponent<EnemyMainInfo>();
}
