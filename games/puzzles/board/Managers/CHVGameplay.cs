using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Hopvault.Managers;

/// <summary>The gameplay manager's side of the game: its camera, the level it built and its commands.</summary>
public sealed class CHVGameplay : Contract<CHVGameplay>
{
    public ReactiveProperty<HVLevel?> CurrentLevel { get; } = new();
    public ReactiveCommand StartGameplay { get; } = new();

    /// <summary>Builds the level again at the same counter.</summary>
    public ReactiveCommand RestartLevel { get; } = new();

    /// <summary>Advances the counter when the value is true, then builds the level.</summary>
    public ReactiveCommand<bool> LoadNextLevel { get; } = new();

    /// <summary>The game's camera; each level places it.</summary>
    public Camera? GameCam { get; set; }
}
