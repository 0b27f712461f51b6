/*
 * Plays single moves in a running round and checks what happens on the way, not just where the
 * item ends up. Each test starts its own BinvoraRound, clicks at screen points computed from world
 * positions, and advances the engine by short spans so that it can look at an item while it is
 * lifted, travelling or falling. Settle then lets the move finish before the resting stacks are
 * checked. The timing matters: states such as the red line or the stretch are gone once the round
 * has settled.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Binvora.Building;
using Vorlane7.Binvora.Content;
using Vorlane7.Binvora.Infos;
using Xunit;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

public sealed class BinvoraMovingTests
{
    /// <summary>The first level with more items than a platform holds and a third platform to carry them from.</summary>
    private static int LevelToFillAPlatformIn() =>
        Enumerable
            .Range(1, BinvoraLevels.Main.Length - 1)
            .First(i =>
            {
                // With more items in total than one platform's capacity, at least one item is
                // still elsewhere after a platform has been filled, so there is one left to try to
                // drop on it. The range starts at 1, which leaves out the tutorial, where drops
                // are restricted. First throws if no level fits.
                var platforms = BinvoraLevels.Main[i].Parsed.Platforms.ToList();
                return platforms.Count >= 3
                    && platforms.Sum(p => p.Weights.Count) > BinvoraSettings.PlatformCapacity;
            });

    [Fact]
    public void A_second_drop_while_the_item_moves_to_the_first_is_ignored_and_the_item_lands_once()
    {
        using var round = BinvoraRound.Start(4);
        // Sorted from left to right in row 0. The item starts on the leftmost platform, is sent to
        // the third and then called to the second, so this level needs at least three platforms in
        // that row.
        var platforms = round.Platforms.Where(p => p.Row == 0).OrderBy(p => p.Transform.Position.X).ToList();
        var (from, first, second) = (platforms[0], platforms[2], platforms[1]);
        Assert.NotEmpty(from.Items);
        var item = from.Items[^1];
        int counts = first.Items.Count + second.Items.Count;

        round.Click(round.OnScreen(item.Transform.Position));
        round.Engine.RunFor(0.4f);
        // Each click advances a single frame, so the second drop arrives while the item is still
        // on its way to the first platform.
        round.Click(round.OnScreen(first.Transform.Position));
        round.Click(round.OnScreen(second.Transform.Position));
        round.Settle();

        Assert.Same(item, first.Items[^1]);
        Assert.Same(first, item.CurrentPlatform);
        Assert.Equal(counts + 1, first.Items.Count + second.Items.Count);
        round.AssertStacksStand();
    }

    [Fact]
    public void Pressing_a_stack_s_bottom_item_lifts_its_top_and_a_full_platform_sends_it_home_with_its_row_flashing_red()
    {
        using var round = BinvoraRound.Start(LevelToFillAPlatformIn());
        var full = round.Platforms.MaxBy(p => p.Items.Count)!;
        // TapTap settles after each move, so the count has grown by one before it is read again.
        // Taking from the fullest other platform avoids picking an empty one.
        while (full.Items.Count < BinvoraSettings.PlatformCapacity)
            round.TapTap(round.Platforms.Where(p => p != full).MaxBy(p => p.Items.Count)!, full);
        var from = round.Platforms.Where(p => p != full).MaxBy(p => p.Items.Count)!;
        var top = from.Items[^1];
        // Each row has its own line material, so the flash is looked up by the row of the platform
        // that refuses the item, not of the one it came from.
        var line = round.Level.SceneObject.GetComponent<EnvironmentInfo>()!.lines[full.Row].Material!;

        round.Click(round.OnScreen(from.Items[0].Transform.Position));
        round.Engine.RunFor(0.4f);
        Assert.True(top.rb!.IsKinematic);
        // The carried height depends on the row the item was lifted from. It is read after 0.4
        // seconds, when the lift has to be complete to within 0.01.
        float lift = from.Row == 0 ? BinvoraLayout.FrontLiftHeight : BinvoraLayout.BackLiftHeight;
        Assert.Equal(lift, top.Transform.Position.Y, 0.01f);
        round.Click(round.OnScreen(full.Transform.Position));
        round.Engine.Step(draw: false);

        // The colour is read before Settle, because the line is expected to be white again by the
        // time the round has settled.
        Assert.Equal(Palette.Red, line.Color);
        round.Settle();
        Assert.Equal(Color.White, line.Color);
        Assert.Same(top, from.Items[^1]);
        Assert.Equal(BinvoraSettings.PlatformCapacity, full.Items.Count);
        round.AssertStacksStand();
    }

    [Fact]
    public void A_dropped_item_stretches_as_it_falls_squashes_as_it_lands_and_its_new_platform_answers_the_weight()
    {
        using var round = BinvoraRound.Start(4);
        // The solver's From and To index the platforms in table order, which is also the order of
        // round.Platforms, so its first move is a legal one to play here.
        var move = BinvoraSolver.Solve(BinvoraLevels.Main[4].Parsed, BinvoraSettings.PlatformCapacity)![0];
        var (from, to) = (round.Platforms[move.From], round.Platforms[move.To]);
        var item = from.Items[^1];
        var squash = item.Animator!;
        var platform = to.SceneObject.GetComponentInChildren<Animator>()!;

        round.Click(round.OnScreen(item.Transform.Position));
        round.Engine.RunFor(0.5f);
        // The platform answers as soon as the item is its own, while the item still travels to it.
        bool solves = to.Items.Sum(i => i.weight) + item.weight == to.targetWeight;
        // Worked out before the drop, while the platform's items do not yet include the carried
        // one. With 3 on the platform, an item of 2 and a target of 5 the answer is Hop; with a
        // target of 6 it is Wobble.
        string answer = solves ? "Hop" : "Wobble";
        round.Click(round.OnScreen(to.Transform.Position + to.Transform.Up * 0.1f));
        bool answered = false,
            stretchedWhileFalling = false;
        float tallest = 0;
        Assert.True(
            round.Engine.RunUntil(
                () =>
                {
                    // The condition also records what it sees on each check. The flags latch and
                    // the height keeps its maximum, since these animations may be over by the time
                    // the squash ends the wait. A body that is not kinematic is falling, so a
                    // stretch counts only then.
                    answered |= platform.IsPlaying(answer);
                    if (!item.rb!.IsKinematic && squash.IsPlaying("Stretch"))
                        stretchedWhileFalling = true;
                    tallest = MathF.Max(tallest, squash.Transform.LocalScale.Y);
                    return squash.IsPlaying("Squash");
                },
                3
            ),
            "never landed"
        );
        Assert.True(answered, $"the platform did not {answer}");
        Assert.True(stretchedWhileFalling && tallest > 1.05f, $"stretched to {tallest}");
        bool Resting(Animator animator) => animator.GetCurrentStateInfo(0).IsName("Rest");
        Assert.True(
            round.Engine.RunUntil(() => Resting(squash) && Resting(platform), 2),
            "the item and the platform did not come to rest"
        );
        Assert.Equal(Vector3.One, squash.Transform.LocalScale);
        Assert.Equal(Vector3.One, platform.Transform.LocalScale);
    }
}
