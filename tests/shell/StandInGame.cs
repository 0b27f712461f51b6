using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;

namespace Glowdeck.Tests.Shell;

/// <summary>How the stand-in mini-game plays its round.</summary>
public sealed class StandInRound
{
    public bool Win = true;

    /// <summary>How often the game reports its result.</summary>
    public int Reports = 1;

    /// <summary>What the game leaves under "Money" in the store, as the larger games do with their coins.</summary>
    public int? MoneyInStore;

    public int RoundsStarted;
}

/// <summary>A mini-game scene that waits for the start flag, plays a moment and reports its result.</summary>
public sealed class StandInGame : Component
{
    public StandInRound Round = new();

    protected internal override void OnLifecycleStart() => Play();

    private async void Play()
    {
        var games = await Managers.ResolveAsync<MGames>();
        await Frames.Until(() => games!.GameShouldStart.Value, this);
        Round.RoundsStarted++;
        await Frames.Delay(0.5f, this);
        if (Round.MoneyInStore is { } money)
            GameEngine.Current.Store.SetInt("Money", money);
        for (int i = 0; i < Round.Reports; i++)
            _ = games!.FinishGame(Round.Win);
    }

    public static SceneDefinition Scene(int buildIndex, StandInRound round) =>
        new(
            "StandInGame",
            buildIndex,
            _ => new SceneObject("StandInGame").AddComponent<StandInGame>().Round = round
        );
}
