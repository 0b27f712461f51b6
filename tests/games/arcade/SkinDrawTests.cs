/*
 * Checks the run of lit cells that SkinDraw makes for a draw, and the arithmetic of the gift bar.
 * The cells differ from draw to draw, so the rules are tried over many draws, each inside an open
 * GameEngine.
 */
using Glowdeck.Engine;
using Vorlane7.Arcade.Skins;
using Xunit;

namespace Glowdeck.Tests.Games.Arcade;

public sealed class SkinDrawTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void The_lights_never_repeat_a_cell_running_and_reach_every_locked_cell(int cells)
    {
        using var engine = new GameEngine();
        for (int run = 0; run < 20; run++)
        {
            var steps = SkinDraw.Steps(cells, t => 1 + t);
            Assert.Equal(cells + SkinDraw.ExtraSteps, steps.Count);
            Assert.All(steps, s => Assert.InRange(s.Cell, 0, cells - 1));
            Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.NotEqual(pair.First.Cell, pair.Second.Cell));
            // The curve over the draw's course, a fifth of it in seconds.
            Assert.Equal(0.2f, steps[0].Seconds, 4);
            // The last step lies at (n - 1) / n of the course, not at its end: 2 cells make 12
            // steps, so it lasts (1 + 11/12) / 5, about 0.383 seconds.
            Assert.Equal((1 + (steps.Count - 1f) / steps.Count) / 5, steps[^1].Seconds, 4);
        }
        // A single draw is not relied on to reach each cell, so 50 draws are pooled; sorted and
        // without repeats, they must be exactly 0 to cells - 1.
        Assert.Equal(
            Enumerable.Range(0, cells),
            Enumerable
                .Range(0, 50)
                .SelectMany(_ => SkinDraw.Steps(cells, _ => 1))
                .Select(s => s.Cell)
                .Distinct()
                .Order()
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void With_nothing_to_draw_between_there_are_no_lights(int cells)
    {
        using var engine = new GameEngine();
        Assert.Empty(SkinDraw.Steps(cells, _ => 1));
    }

    [Fact]
    public void Two_cells_light_alternately_twelve_times()
    {
        using var engine = new GameEngine();
        var cells = SkinDraw.Steps(2, _ => 1).Select(s => s.Cell).ToList();
        Assert.Equal(12, cells.Count);
        Assert.All(cells.Zip(cells.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Theory]
    [InlineData(0, 10, 10, false)]
    [InlineData(90, 10, 100, true)]
    [InlineData(90, 30, 120, true)]
    [InlineData(250, 0, 250, true)]
    public void The_gift_bar_has_no_top_and_offers_from_a_hundred_on(int from, int step, int to, bool offers)
    {
        // The value is kept past 100 while the drawn fill stops at 1: 90 raised by 30 is stored as
        // 120 and drawn full.
        var fill = GiftProgress.Raise(from, step);
        Assert.Equal((from, to), (fill.From, fill.To));
        Assert.Equal(offers, fill.OffersGift);
        Assert.Equal(Math.Min(1, to / 100f), GiftProgress.Fill(to), 4);
    }
}
