using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Play;
using Xunit;

namespace Glowdeck.Tests.Tools;

public sealed class RoundTests
{
    /// <summary>A run on the stand-in whose rounds are won by tapping WIN.</summary>
    private static PlaySummary Play(
        BotKind bot,
        int rounds,
        ulong seed = 1,
        string? game = null,
        StandInShop? shop = null
    ) =>
        PlayRun.Run(
            new PlayCommand
            {
                Rounds = rounds,
                Bot = bot,
                Seed = seed,
                MaxRoundSeconds = 20,
                Game = game,
            },
            game: StandInShell.Game(StandInEnding.WonByTapping, shop),
            strategies: StandInShell.Strategies
        );

    [Theory]
    [InlineData(BotKind.Skilled, 3, 0, 1)]
    [InlineData(BotKind.Idle, 0, 3, 0)]
    [InlineData(BotKind.Monkey, 3, 0, 1)]
    public void Rounds_are_counted_from_play_to_round_end_with_the_result_shown_and_only_the_skilled_shop(
        BotKind bot,
        int wins,
        int losses,
        int purchases
    )
    {
        var shop = new StandInShop();
        var summary = Play(bot, rounds: 3, shop: shop);

        Assert.Equal(
            (3, wins, losses, 0, 0, purchases),
            (summary.Rounds, summary.Wins, summary.Losses, summary.Errors, summary.Stalls, shop.Purchases)
        );
        Assert.NotNull(summary.HeapMbEarly);
        Assert.True(summary.HeapMbLate > 0);
        if (bot == BotKind.Monkey)
            Assert.True(summary.PointerEvents > 20, $"the monkey made only {summary.PointerEvents} events");
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "no strategy plays Hopvault")]
    public void A_round_that_does_not_end_in_time_is_one_stall_and_ends_the_run(
        bool withStrategy,
        string note
    )
    {
        const float limit = 5;
        var diagnostics = new StringWriter();
        var summary = PlayRun.Run(
            new PlayCommand { Rounds = 2, MaxRoundSeconds = limit },
            diagnostics: diagnostics,
            game: StandInShell.Game(StandInEnding.Never),
            strategies: withStrategy ? StandInShell.Strategies : _ => null
        );

        // The unfinished round is not counted in Rounds, and although two were asked for there is
        // one stall, since the first ends the run.
        Assert.Equal((0, 1, 0), (summary.Rounds, summary.Stalls, summary.Errors));
        Assert.Matches(
            $"^the Hopvault round that began on frame [0-9]+ did not end within {limit} s$",
            summary.Stall
        );
        // With a limit of 5 this allows 600 frames, or ten seconds at 60 a second: the limit
        // itself and five more for the start and the lobby.
        Assert.True(summary.Frames < (limit + 5) * 60, $"the run went on for {summary.Frames} frames");
        Assert.Contains($"[stall] {summary.Stall}", diagnostics.ToString());
        // An empty note is contained in any text, so this line tests only the row without a
        // strategy.
        Assert.Contains(note, diagnostics.ToString());
    }

    [Theory]
    [InlineData("Hopvault", 2, null)]
    [InlineData("Binvora", 0, "Binvora did not come up in 5 rounds")]
    public void A_chosen_game_counts_alone_and_one_that_never_comes_up_is_a_stall(
        string game,
        int losses,
        string? stall
    )
    {
        // The idle bot loses the chosen game's rounds; the skilled one plays the rest.
        var summary = Play(BotKind.Idle, rounds: 2, game: game);

        // Zero wins matter in both rows: rounds of other games, won by the skilled bot on the way,
        // must not enter the summary.
        Assert.Equal((losses, 0, stall), (summary.Losses, summary.Wins, summary.Stall));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_seed_another()
    {
        var first = Play(BotKind.Monkey, rounds: 2, seed: 11);
        var again = Play(BotKind.Monkey, rounds: 2, seed: 11);
        var other = Play(BotKind.Monkey, rounds: 2, seed: 12);

        Assert.Equal(WithoutHeap(first), WithoutHeap(again));
        // The traces are compared, not the summaries, because a summary holds its seed and would
        // differ even if the play were the same.
        Assert.NotEqual(first.PointerTrace, other.PointerTrace);
    }

    /// <summary>
    /// The summary as its line, without what measures the process rather than the play: the heap,
    /// and the counts, whose subscriptions in a second run in one process come out a few apart.
    /// </summary>
    internal static string WithoutHeap(PlaySummary s) =>
        (
            s with
            {
                HeapMbEarly = 0,
                HeapMbLate = 0,
                CountsFirst = null,
                CountsLast = null,
                CountsOff = null,
            }
        ).ToJson();
}
