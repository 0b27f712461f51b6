/*
 * Plays the shipped levels from start to result, once aiming well and once without touching the
 * pointer. `Levels` feeds level indices to two of the theories, while the gun theory keeps to one
 * level and varies the gun.
 */
using Vorlane7.Zestmark.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Every level played through the pointer in the shipped scene.</summary>
public sealed class ShooterPlayTests
{
    /// <summary>
    /// The range follows `ZMLevels.Count`, so a newly added level is tested without a change here.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, ZMLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Aiming_at_each_enemy_in_turn_wins_the_level(int level)
    {
        using var arena = new ShooterArena(levelNumber: level);
        arena.Start();
        Assert.True(arena.PlayWell(), $"level {level + 1} was not won {arena.Describe()}");
        Assert.Empty(arena.LivingEnemies);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_of_the_five_guns_wins_a_level_of_every_kind_of_enemy(int gun)
    {
        // The sixth level has normal, fast and big enemies over several roofs.
        using var arena = new ShooterArena(levelNumber: 5, gun: gun);
        arena.Start();
        // Makes sure the win below is earned by the requested gun and not by another one in the
        // hero's hand.
        Assert.Same(arena.Hero.guns[gun], arena.Hero.gun);
        Assert.True(arena.PlayWell(), $"gun {gun} did not win {arena.Describe()}");
        Assert.Empty(arena.LivingEnemies);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Doing_nothing_loses_the_level(int level)
    {
        using var arena = new ShooterArena(levelNumber: level);
        arena.Start();
        Assert.True(arena.RunUntil(() => arena.Results.Count > 0, 20));
        // Exactly one result, a loss, may have been reported when the run stops.
        Assert.Equal(new[] { false }, arena.Results);
    }
}
