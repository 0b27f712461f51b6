using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Template.Infos;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Infos;

namespace Vorlane7.Zestmark.Managers;

/// <summary>The level of the moment: its hero, its reward, its colour scheme and the commands that start, end and replace it.</summary>
public sealed class CGame : Contract<CGame>
{
    public ReactiveProperty<LevelInfo?> CurrentLevel { get; } = new();

    /// <summary>Coins earned in the current level beyond its base reward.</summary>
    public ReactiveProperty<int> CurrentReward { get; } = new();

    /// <summary>The index into the level list actually loaded.</summary>
    public ReactiveProperty<int> LvlNum { get; } = new();
    public ReactiveProperty<PlayerInfo?> Player { get; } = new();
    public ReactiveCommand OnLobbyScreenOpen { get; } = new();
    public ReactiveCommand StartGameplay { get; } = new();
    public ReactiveCommand LoadNextLevel { get; } = new();

    /// <summary>Builds the level again; the argument makes no difference.</summary>
    public ReactiveCommand<bool> RestartLevel { get; } = new();

    /// <summary>The level ended; true for a win. Only the first result of a level counts.</summary>
    public ReactiveCommand<bool> OnLevelCompleted { get; } = new();
    public ReactiveCommand ChangeLevelBG { get; } = new();
    public ReactiveCommand NextColorScheme { get; } = new();
    public ReactiveProperty<ColorConfig.Scheme> CurrentColorScheme { get; } = new();

    /// <summary>The camera that the player aims through; set by the camera's own component.</summary>
    public Camera? ActiveCamera;
}
