using Glowdeck.Playtest.Cli;
using Glowdeck.Playtest.Play;
using Xunit;

namespace Glowdeck.Tests.Tools;

/// <summary>
/// A short form of the long runs: two turns of the rotation with each bot on the shipped game.
/// Whatever a round leaves behind at the menu shows here as a count that climbs or as heap.
/// </summary>
public sealed class EnduranceTests
{
    // Two turns of the rotation: the early heap is read after the first, the late after the second.
    private const int Rounds = 8;

    // Rounds between the two heap readings leave a few hundred kilobytes at most (chat history, the
    // analytics record); an unloaded game scene kept alive is several megabytes a round.
    private const double MaxHeapGrowthMb = 3;

    [Fact]
    public void Forty_rounds_of_the_whole_rotation_are_won_without_an_error_or_a_stall()
    {
        var summary = PlayRun.Run(new PlayCommand { Rounds = 40, Seed = 40 });
        Assert.Equal((40, 40, 0, 0), (summary.Rounds, summary.Wins, summary.Errors, summary.Stalls));
    }

    [Theory]
    [InlineData(BotKind.Skilled, 21UL)]
    [InlineData(BotKind.Monkey, 22UL)]
    public void Rounds_leave_the_menu_as_they_found_it(BotKind bot, ulong seed)
    {
        var summary = PlayRun.Run(
            new PlayCommand
            {
                Rounds = Rounds,
                Bot = bot,
                Seed = seed,
            }
        );

        Assert.Equal((Rounds, 0, 0), (summary.Rounds, summary.Errors, summary.Stalls));
        Assert.Empty(summary.Growing);
        var (first, last) = (summary.CountsFirst!, summary.CountsLast!);
        foreach (string fixedCount in new[] { "physicsBodies", "physicsShapes", "awaits" })
            Assert.True(
                first[fixedCount] == last[fixedCount],
                $"{fixedCount}: {first[fixedCount]} after the first round, {last[fixedCount]} after the last"
            );
        double growth = summary.HeapMbLate - summary.HeapMbEarly!.Value;
        Assert.True(growth < MaxHeapGrowthMb, $"the heap grew by {growth:F1} MB over {Rounds / 2} rounds");
    }

    [Theory]
    [InlineData(true, 10, 11, 12, 13, 14, 15)] // one left behind each round
    [InlineData(true, 10, 10, 10, 12, 12, 12)] // left behind all at once, late
    [InlineData(false, 10, 13, 15, 15, 15, 15)] // a cache that fills and stays full
    [InlineData(false, 10, 14, 10, 15, 11, 14)] // what the menu happens to show
    [InlineData(false, 10, 9, 8, 8, 7, 7)]
    [InlineData(false, 10, 20)] // too few readings to tell
    public void A_count_is_a_leak_only_when_it_keeps_climbing(bool leak, params int[] readings)
    {
        var counts = new MenuCounts();
        foreach (int value in readings)
            counts.Add(new Dictionary<string, int> { ["sceneObjects"] = value, ["routines"] = 2 });

        Assert.Equal(leak ? ["sceneObjects"] : Array.Empty<string>(), counts.Growing());
    }
}
