using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Play;
using Xunit;

namespace Glowdeck.Tests.Tools;

public sealed class RoundTests
{
    private static PlaySummary Play(
        StandInEnding ending,
        BotKind bot,
        int rounds,
        float maxRoundSeconds = 20,
        ulong seed = 1,
        bool withStrategy = true
    ) =>
        PlayRun.Run(
            new PlayCommand
            {
                Rounds = rounds,
                Bot = bot,
                Seed = seed,
                MaxRoundSeconds = maxRoundSeconds,
            },
            game: StandInShell.Game(ending),
            strategies: withStrategy ? StandInShell.Strategies : _ => null
        );

    [Theory]
    [InlineData(BotKind.Skilled, 3, 0)]
    [InlineData(BotKind.Idle, 0, 3)]
    [InlineData(BotKind.Monkey, 3, 0)]
    public void Rounds_are_counted_from_play_to_round_end_with_the_result_shown(
        BotKind bot,
        int wins,
        int losses
    )
    {
        var summary = Play(StandInEnding.WonByTapping, bot, rounds: 3);

        Assert.Equal(
            (3, wins, losses, 0, 0),
            (summary.Rounds, summary.Wins, summary.Losses, summary.Errors, summary.Stalls)
        );
        Assert.NotNull(summary.HeapMbEarly);
        Assert.True(summary.HeapMbLate > 0);
        if (bot == BotKind.Monkey)
            Assert.True(summary.PointerEvents > 20, $"the monkey made only {summary.PointerEvents} events");
    }

    [Theory]
    [InlineData(StandInEnding.Never, true, "round that began on frame")]
    [InlineData(StandInEnding.WonByTapping, false, "round that began on frame")]
    public void A_round_that_does_not_end_in_time_is_one_stall_and_ends_the_run(
        StandInEnding ending,
        bool withStrategy,
        string reason
    )
    {
        // Without a strategy the stand-in cannot be won, but it still ends itself by a loss in time;
        // a limit shorter than that loss catches the wait.
        float limit = withStrategy ? 5 : StandInShell.LoseAfterSeconds / 2;
        var summary = Play(ending, BotKind.Skilled, rounds: 2, limit, withStrategy: withStrategy);

        Assert.Equal((0, 1, 0), (summary.Rounds, summary.Stalls, summary.Errors));
        Assert.Contains(reason, summary.Stall);
        Assert.Contains($"did not end within {limit} s", summary.Stall);
        Assert.True(summary.Frames < (limit + 3) * 60, $"the run went on for {summary.Frames} frames");
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_seed_another()
    {
        var first = Play(StandInEnding.WonByTapping, BotKind.Monkey, rounds: 2, seed: 11);
        var again = Play(StandInEnding.WonByTapping, BotKind.Monkey, rounds: 2, seed: 11);
        var other = Play(StandInEnding.WonByTapping, BotKind.Monkey, rounds: 2, seed: 12);

        Assert.Equal(WithoutHeap(first), WithoutHeap(again));
        Assert.NotEqual(first.PointerTrace, other.PointerTrace);
    }

    internal static PlaySummary WithoutHeap(PlaySummary s) => s with { HeapMbEarly = 0, HeapMbLate = 0 };
}
