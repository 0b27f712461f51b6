/*
 * Plays whole Binvora rounds through the pointer, from the start of a level to the round-end
 * window. The tutorial is stepped by hand; the other levels go through Win, which asks
 * BinvoraSolver for the shortest moves and performs them on the live platforms. Solver indices and
 * round.Platforms must share one order for this to work. Progress is read from the saved level
 * counter, which goes up by one on a win.
 */
using Vorlane7.Binvora.Building;
using Vorlane7.Binvora.Content;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

public sealed class BinvoraPlayTests
{
    [Fact]
    public void The_tutorial_points_the_finger_at_each_step_and_takes_a_drop_only_on_the_step_s_platform()
    {
        using var round = BinvoraRound.Start(0);
        var platforms = round.Platforms;
        var finger = round.Games.CurrentBinvoraTutorFingerTarget;
        Assert.Same(platforms[0].Transform, finger.Value);

        // The first click lifts the item, and the finger moves on to the drop platform only after
        // that.
        round.Click(round.OnScreen(platforms[0].Items[^1].Transform.Position));
        round.Engine.RunFor(0.5f);
        Assert.Same(platforms[1].Transform, finger.Value);
        // Back onto its own platform is not the step: the item stays up, waiting.
        round.Click(round.OnScreen(platforms[0].Transform.Position));
        round.Engine.RunFor(1);
        // A lifted item stays in its platform's Items until it is dropped elsewhere, so the count
        // is still 2 while it hangs in the air.
        Assert.Equal(2, platforms[0].Items.Count);
        Assert.Same(platforms[1].Transform, finger.Value);

        round.Click(round.OnScreen(platforms[1].Transform.Position));

        Assert.True(round.Engine.RunUntil(() => round.Won, 5), "the tutorial was not won");
        Assert.Null(finger.Value);
        Assert.Equal(1, round.Data.BinvoraLevel.Value);
    }

    /// <summary>
    /// Index 0 is left out because the tutorial has its own test. With 20 main levels this yields 1
    /// to 19.
    /// </summary>
    public static TheoryData<int> MainLevels => new(Enumerable.Range(1, BinvoraLevels.Main.Length - 1));

    [Theory]
    [MemberData(nameof(MainLevels))]
    public void Every_level_is_won_through_the_pointer_by_its_shortest_moves_dragged_and_tapped_in_turn(
        int level
    )
    {
        using var round = BinvoraRound.Start(level);
        Assert.Equal(BinvoraLevels.Main[level].Name, round.Level.Name);

        Win(round, BinvoraLevels.Main[level]);

        Assert.Equal(level + 1, round.Data.BinvoraLevel.Value);
    }

    [Fact]
    public void Past_the_main_levels_every_cycling_level_comes_up_and_is_won()
    {
        var unseen = BinvoraLevels.Cycling.Select(s => s.Name).ToHashSet();
        // Starting at a counter equal to the number of main levels brings up a cycling level that
        // depends on the seed. Seeds are tried until each name has come up, 80 at most. Remove
        // returns false for a name already won, and that round is skipped.
        for (ulong seed = 1; seed <= 80 && unseen.Count > 0; seed++)
        {
            using var round = BinvoraRound.Start(BinvoraLevels.Main.Length, seed);
            var sheet = BinvoraLevels.Cycling.Single(s => s.Name == round.Level.Name);
            if (!unseen.Remove(sheet.Name))
                continue;
            Win(round, sheet);
        }
        Assert.Empty(unseen);
    }

    [Fact]
    public void A_platform_s_number_and_its_outline_take_one_colour_by_how_the_stack_meets_the_target()
    {
        using var round = BinvoraRound.Start(19);
        var move = BinvoraSolver.Solve(BinvoraLevels.Main[19].Parsed, BinvoraSettings.PlatformCapacity)![0];
        round.Drag(round.Platforms[move.From], round.Platforms[move.To]);

        foreach (var p in round.Platforms)
        {
            // Below, at and above the target each have a colour. For a target of 5, a stack of 4
            // takes lessColor, 5 equalColor and 6 moreColor.
            var expected =
                p.CurrentWeight == p.targetWeight ? p.equalColor
                : p.CurrentWeight < p.targetWeight ? p.lessColor
                : p.moreColor;
            Assert.Equal(expected, p.progressLabel!.Color);
            Assert.Equal(expected, p.outline!.EffectColor);
            Assert.True(p.outline.IsActiveAndEnabled);
        }
    }

    /// <summary>
    /// Needs a round that is still in its starting position, since the moves are solved from the
    /// sheet and not from the live stacks.
    /// </summary>
    private static void Win(BinvoraRound round, BinvoraLevelSheet sheet)
    {
        var moves = BinvoraSolver.Solve(sheet.Parsed, BinvoraSettings.PlatformCapacity)!;
        var platforms = round.Platforms;
        for (int i = 0; i < moves.Count; i++)
        {
            Assert.False(round.Won, $"'{sheet.Name}' was won before its last move");
            var (from, to) = (platforms[moves[i].From], platforms[moves[i].To]);
            // Read before the move, because afterwards the top of the source stack is another item
            // or none. The landing is then checked by weight, not by identity.
            int weight = from.Items[^1].weight;
            // Even moves are dragged and odd ones tapped, so a level of two or more moves uses
            // both ways of playing.
            if (i % 2 == 0)
                round.Drag(from, to);
            else
                round.TapTap(from, to);
            Assert.True(
                to.Items[^1].weight == weight,
                $"'{sheet.Name}' move {i + 1} did not land on platform {moves[i].To}"
            );
            round.AssertStacksStand();
        }
        Assert.True(round.Engine.RunUntil(() => round.Won, 5), $"'{sheet.Name}' was not won");
    }
}
