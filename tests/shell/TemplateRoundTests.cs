/*
 * Checks the round flow and the streak counters against a started TestGame. The round test
 * launches through MGame, waits for the round-end window and reads the world, the result stream
 * and the progress data. The streak test plays no round: it hands results straight to
 * MDynamicDifficulty and notes the counters after each one.
 */
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell;

public sealed class TemplateRoundTests
{
    [Fact]
    public void A_template_round_builds_its_level_ends_as_a_win_after_a_second_and_pays_the_fixed_reward()
    {
        using var game = TestGame.Start();
        var world = Managers.Resolve<MWorld>()!;
        var results = new List<bool>();
        // Subscribed before the launch so that no result slips past; the list would also show a
        // second report, which a flag would hide.
        using var finished = Managers.Resolve<MGame>()!.OnRoundFinished.Subscribe(results.Add);

        _ = Managers.Resolve<MGame>()!.LaunchRound();
        var roundEnd = game.WaitFor<UIWRoundEnd>();
        game.Engine.RunFor(2);

        Assert.NotNull(world.CurrentLevelObject);
        Assert.Equal(new[] { true }, results);
        Assert.Equal(MGame.FixedReward, roundEnd.Reward);
        Assert.Equal(1, game.Data.Level.Value);
        Assert.Equal(1, game.Data.RoundsPlayed.Value);
    }

    [Fact]
    public void Streaks_count_only_after_the_first_rounds_and_restart_when_they_reach_their_length()
    {
        // The content starts counting after 2 rounds; 3 wins or 2 losses make a streak.
        using var game = TestGame.Start();
        var difficulty = Managers.Resolve<MDynamicDifficulty>()!;
        var seen = new List<(int, int, int)>();
        // Rounds 1 and 2 raise only RoundsPlayed. Wins 3 and 4 count 1 and 2, then the loss in
        // round 5 clears them and counts 1 itself. Losses 7 and 8 reach their length of 2, so the
        // count is back at 0 at once, as it is after wins 9 to 11.
        foreach (bool won in new[] { true, true, true, true, false, true, false, false, true, true, true })
        {
            difficulty.UpdateStreaks(won);
            seen.Add((game.Data.RoundsPlayed.Value, game.Data.WinsInARow.Value, game.Data.LosesInARow.Value));
        }
        Assert.Equal(
            new[]
            {
                (1, 0, 0),
                (2, 0, 0),
                (3, 1, 0),
                (4, 2, 0),
                (5, 0, 1),
                (6, 1, 0),
                (7, 0, 1),
                (8, 0, 0),
                (9, 1, 0),
                (10, 2, 0),
                (11, 0, 0),
            },
            seen
        );
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Store.GetInt("WinsInARow", -1));
        Assert.Equal(11, game.Store.GetInt("RoundsPlayed"));
    }
}
