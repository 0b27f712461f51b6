using Glowdeck.Engine;
using Kestrune.Common;
using R3;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Infos;

namespace Vorlane7.Binvora.Managers;

/// <summary>The game manager's side of the game: its camera, the level it built and its commands.</summary>
public sealed class CBinvoraGame : Contract<CBinvoraGame>
{
    public ReactiveProperty<BinvoraLevel?> CurrentLevel { get; } = new();
    public ReactiveCommand StartGameplay { get; } = new();

    /// <summary>Builds the level again at the same counter.</summary>
    public ReactiveCommand RestartLevel { get; } = new();

    /// <summary>Executed with true once every platform meets its target.</summary>
    public ReactiveCommand<bool> OnLevelCompleted { get; } = new();

    /// <summary>The item up in the air, from its pick until it lets go over its platform.</summary>
    public ReactiveProperty<ItemInfo?> CarriedItem { get; } = new();

    /// <summary>The camera the systems cast their rays from.</summary>
    public Camera? GameCamera { get; set; }
}
