using Vorlane7.Zestmark.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

/// <summary>Every level played through the pointer in the shipped scene.</summary>
public sealed class ShooterPlayTests
{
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
    [MemberData(nameof(Levels))]
    public void Doing_nothing_loses_the_level(int level)
    {
        using var arena = new ShooterArena(levelNumber: level);
        arena.Start();
        Assert.True(arena.RunUntil(() => arena.Results.Count > 0, 20));
        Assert.Equal(new[] { false }, arena.Results);
    }
}
