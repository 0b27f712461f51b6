using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Quiltrace.Configs;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>The level of the moment: its player, its reward and the commands that start, end and restart it.</summary>
public sealed class CGame : Contract<CGame>
{
    /// <summary>The level's root object in the scene.</summary>
    public ReactiveProperty<Component?> CurrentLevel { get; } = new();

    /// <summary>Coins collected in the current level.</summary>
    public ReactiveProperty<int> CurrentReward { get; } = new();

    /// <summary>The reward multiplier of the level's end: the last finish zone's, or 1.</summary>
    public ReactiveProperty<float> CurrentMultiplier { get; } = new();
    public ReactiveProperty<ColorConfig.Scheme> CurrentColorScheme { get; } = new();
    public ReactiveProperty<bool> BonusLevel { get; } = new();
    public ReactiveCommand StartGameplay { get; } = new();
    public ReactiveCommand LoadNextLevel { get; } = new();
    public ReactiveCommand RestartLevel { get; } = new();

    /// <summary>The level ended; true for a win.</summary>
    public ReactiveCommand<bool> OnLevelCompleted { get; } = new();
    public ReactiveCommand Revive { get; } = new();
    public ReactiveCommand SkipLevel { get; } = new();
    public ReactiveCommand StartBuilding { get; } = new();
    public ReactiveCommand<bool> FinishBuilding { get; } = new();
    public ReactiveCommand FinishBurning { get; } = new();
    public ReactiveProperty<Player?> Player { get; } = new();
    public ReactiveProperty<Component?> Building { get; } = new();
}
