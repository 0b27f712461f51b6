/*
 * Covers the settings that belong to one engine: the list of quality configurations, the rating of
 * the machine, and the vertical sync that a desktop window takes from the quality settings. The
 * first two need just an engine. The window test also opens a hidden DesktopSession and gives up
 * early where there is no display or the display refuses a swap interval.
 */
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;

namespace Glowdeck.Tests.Engine;

public sealed class GraphicsQualityTests
{
    [Fact]
    public void Quality_configurations_switch_by_index_within_the_list_and_start_afresh_with_each_engine()
    {
        using (var engine = new GameEngine())
        {
            var quality = QualityConfigurations.Of(engine);
            Assert.Equal(new[] { "Low", "Medium", "High", "Ultra" }, quality.Names);
            Assert.Equal((2, 2), (quality.Index, quality.AntiAliasing));
            int changes = 0;
            quality.Changed += () => changes++;
            // Index 9 is outside the four entries and is ignored without raising Changed, so the
            // two calls together count one change and leave index 3.
            quality.SetIndex(9);
            quality.SetIndex(3);
            Assert.Equal((3, 4, 1), (quality.Index, quality.AntiAliasing, changes));
            // Replacing the list also raises Changed, bringing the count to 2. "Fast" names no
            // anti-aliasing and so reads 0.
            quality.Define(new QualityConfiguration[] { new("Fast"), new("Pretty", 8) }, 0);
            Assert.Equal(("Fast", 0, 2), (quality.Configuration.Name, quality.AntiAliasing, changes));
            // Values above the range are clamped: 9 is stored as 4.
            quality.VSyncCount = 9;
            Assert.Equal(4, quality.VSyncCount);
            Assert.Throws<ArgumentException>(() => quality.Define(Array.Empty<QualityConfiguration>(), 0));
        }
        // The first engine is disposed by now, so Current must resolve to this one, with the
        // standard list back and none of the "Fast" or VSyncCount changes.
        using var next = new GameEngine();
        Assert.Equal(
            ("High", 1),
            (QualityConfigurations.Current.Configuration.Name, QualityConfigurations.Current.VSyncCount)
        );
    }

    [Fact]
    public void This_machine_is_rated_from_processors_memory_and_speed()
    {
        using var engine = new GameEngine();
        var rating = (DeviceRating)DeviceRating.Of(engine);
        // Scores stay at zero until Rate has run.
        Assert.Equal(0, rating.AverageScore);
        rating.Rate();
        // Each processor is worth 25 points, so 8 of them score 200. The average below is the
        // plain mean of the three scores.
        Assert.Equal(25f * Environment.ProcessorCount, rating.ProcessorScore);
        Assert.True(
            rating.MemoryScore > 0 && rating.SpeedScore > 0,
            $"{rating.MemoryScore} {rating.SpeedScore}"
        );
        Assert.Equal(
            (rating.ProcessorScore + rating.MemoryScore + rating.SpeedScore) / 3,
            rating.AverageScore,
            3
        );
    }

    [Fact]
    public void The_window_follows_the_games_vertical_sync()
    {
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        var quality = QualityConfigurations.Of(engine);
        // VSync = false in the window options has reached the game's own setting as a count of 0.
        Assert.Equal(0, quality.VSyncCount);
        session.Window.Show();
        if (!session.Window.SetSwapInterval(0))
        {
            Console.WriteLine("This display cannot pace pictures: vertical sync not exercised.");
            return;
        }
        quality.VSyncCount = 1;
        // The count is not asserted on the window until frames have run, since the session carries
        // it over while running them.
        session.RunFrames(2);
        Assert.Equal(1, session.Window.SwapInterval);
        quality.VSyncCount = 0;
        session.RunFrames(2);
        Assert.Equal(0, session.Window.SwapInterval);
    }
}
