/*
 * Keeps round and streak counters in MData and turns a long enough streak into a difficulty
 * change. Initialization resolves MData before it subscribes to MGame.OnRoundFinished, so a
 * round's result reaches UpdateStreaks only after that lookup. UpdateStreaks then compares the
 * streak with the thresholds in the config.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Counts the template rounds played and the current win or loss streak.</summary>
public sealed class MDynamicDifficulty : Manager<MDynamicDifficulty>
{
    public DynamicDifficultyConfig? _difConfig;
    private MData? _data;
    private MGame? _game;

    protected override async Task ManagerInitialization()
    {
        // Checked before anything is subscribed, because UpdateStreaks reads the config without a
        // null check.
        if (_difConfig is null)
        {
            GameLog.Error("[DynamicDifficultyManager]: Difficulty config is not stated");
            AbortRegistration();
            return;
        }
        _data = await Managers.ResolveAsync<MData>();
        _game = await Managers.ResolveAsync<MGame>();
        if (_game is not null)
            LifetimeDisposables.Add(_game.OnRoundFinished.Subscribe(UpdateStreaks));
    }

    /// <summary>Counts a finished round, then its streak once the first rounds have passed.</summary>
    public void UpdateStreaks(bool roundWon)
    {
        var data = _data!;
        var config = _difConfig!;
        data.RoundsPlayed.Value += 1;
        // The round is counted before this test, so with a value of 3 rounds 1 to 3 leave the
        // streaks alone and round 4 is the first to count.
        if (data.RoundsPlayed.Value <= config.MatchesCoundStartAfter)
            return;
        if (roundWon)
        {
            data.WinsInARow.Value += 1;
            data.LosesInARow.Value = 0;
            if (data.WinsInARow.Value >= config.WinsInARowToIncreaseDifficulty)
            {
                // Starting again from zero means a further change needs a whole new streak: with a
                // threshold of 3, wins 3 and 6 in a row trigger it.
                ResetStreaks(data);
                IncreaseDifficulty();
            }
        }
        else
        {
            data.WinsInARow.Value = 0;
            data.LosesInARow.Value += 1;
            if (data.LosesInARow.Value >= config.LosesInARowToDecreaseDifficulty)
            {
                ResetStreaks(data);
                DecreaseDifficulty();
            }
        }
    }

    private static void ResetStreaks(MData data)
    {
        data.WinsInARow.Value = 0;
        data.LosesInARow.Value = 0;
    }

    public void IncreaseDifficulty() { }

    public void DecreaseDifficulty() { }

    public void ApplyDifficulty() { }
}
