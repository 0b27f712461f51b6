/*
 * Plays one round on a settings folder, closes the game, then opens a second one on the same
 * folder to check what was carried over. The first game is disposed before the second starts, so
 * whatever the second reads must have come from the folder. The temporary folder belongs to the
 * test object and is deleted with it.
 */
using Glowdeck.Engine;
using Vorlane7.Glowdeck;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell;

public sealed class RestartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("glowdeck-shell-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Progress_outlives_the_run_and_the_game_starts_again_on_the_same_store()
    {
        using (var first = TestGame.Start(SettingsStore.Open(_folder)))
        {
            Assert.Equal(24, first.Data.Viewers.Value);
            Assert.False(first.Data.SoundEnabled.Value);
            Assert.False(first.Data.VibrationEnabled.Value);
            var itemLevels = first.Events(AnalyticsTracker.Item_level).ToList();
            Assert.Equal(10, itemLevels.Count);
            Assert.Equal(1, itemLevels.Single(e => (string)e["id"]! == "Monitor")["level"]);
            Assert.Equal(0, itemLevels.Single(e => (string)e["id"]! == "Poster1")["level"]);

            first.PlayRound();
            first.Tap("CONTINUE");
            first.WaitFor<UIWMain>();
        }

        using var second = TestGame.Start(SettingsStore.Open(_folder));
        Assert.True(AppCore.AppInitialized.Value);
        Assert.Equal(1, second.Data.Level.Value);
        // The first round's reward of 60, paid by CONTINUE; the viewers below are the starting 24
        // plus 10.
        Assert.Equal(60, second.Data.Money.Value);
        Assert.Equal(34, second.Data.Viewers.Value);
        Assert.Empty(second.Events(AnalyticsTracker.Item_level));

        second.PlayRound();
        Assert.Equal(2, second.Data.Level.Value);

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsLog.FileName));
        // One start per run, so the second run must append to the log instead of replacing it.
        Assert.Equal(2, lines.Count(l => l.StartsWith("{\"event\":\"Level_start\"")));
        Assert.Contains("{\"event\":\"Level_win\",\"parameters\":{\"level\":2}}", lines);
    }
}
