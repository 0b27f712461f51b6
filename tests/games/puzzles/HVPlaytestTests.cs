using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Play;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles;

public sealed class HVPlaytestTests
{
    [Fact]
    public void The_skilled_bot_wins_every_Hopvault_round_past_the_main_levels_without_an_error()
    {
        // Twenty-two rounds reach the cycling levels.
        var summary = PlayRun.Run(
            new PlayCommand
            {
                Rounds = 22,
                Seed = 11,
                Game = "Hopvault",
                MaxRoundSeconds = 60,
            }
        );

        Assert.Equal((22, 22, 0, 0), (summary.Rounds, summary.Wins, summary.Errors, summary.Stalls));
    }
}
