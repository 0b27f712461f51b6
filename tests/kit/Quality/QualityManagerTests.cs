/*
 * Tests QualityManager from score to applied settings: how a rating becomes a level, how the
 * manager publishes its contract, what SetQuality changes at once, and what InitManager adds on a
 * full start. Each test runs in its own GameEngine and takes its manager from QualityFixture with
 * the bounds 100, 200 and 300. Values put into the store must be there before InitManager, which
 * reads them to decide whether the device is rated at all.
 */
using Glowdeck.Engine;
using Kestrune.Common.Modules;
using Vorlane7.GameGraphics;
using Xunit;
using Level = Vorlane7.GameGraphics.Quality;

namespace Glowdeck.Tests.Kit.Quality;

public sealed class QualityManagerTests
{
    /// <summary>
    /// Bounds are inclusive upward: 100 is still Low and 100.5 is Medium, while anything over 300
    /// is Ultra.
    /// </summary>
    [Theory]
    [InlineData(0f, Level.Low)]
    [InlineData(50f, Level.Low)]
    [InlineData(100f, Level.Low)]
    [InlineData(100.5f, Level.Medium)]
    [InlineData(200f, Level.Medium)]
    [InlineData(250f, Level.High)]
    [InlineData(300f, Level.High)]
    [InlineData(301f, Level.Ultra)]
    public void Each_score_bound_belongs_to_the_level_below_it(float score, Level expected)
    {
        using var engine = new GameEngine();
        QualityFixture.Rate(engine, score);
        Assert.Equal(expected, QualityFixture.Manager().GetAndroidRecommendedQuality());
    }

    [Fact]
    public void With_every_bound_left_at_zero_any_positive_score_means_ultra_and_zero_still_means_low()
    {
        using var engine = new GameEngine();
        var rating = QualityFixture.Rate(engine, 0.01f);
        var manager = QualityFixture.Manager();
        // With all bounds at 0, a score of 0.01 exceeds each of them and ends at Ultra, while 0
        // still fits the Low bound because the comparison includes it.
        manager._lowMaxScores = manager._mediumMaxScores = manager._highMaxScores = 0;
        Assert.Equal(Level.Ultra, manager.GetAndroidRecommendedQuality());
        // The fixed rating passes a new Score on only when rated, so the Low answer also shows
        // that the second call rates the device again.
        rating.Score = 0;
        Assert.Equal(Level.Low, manager.GetAndroidRecommendedQuality());
    }

    [Fact]
    public void The_manager_publishes_itself_once_however_often_it_is_enabled()
    {
        using var engine = new GameEngine();
        var manager = QualityFixture.Manager();
        var contract = Modules.All.Resolve<CQM>();
        Assert.Same(manager, contract?.QualityManager.Value);
        Assert.Equal(Level.Low, manager.Quality);
        // Enabling publishes the manager but applies no level data; that waits for InitManager.
        Assert.Null(manager.CurrentQualityData);

        manager.SceneObject.SetActive(false);
        manager.SceneObject.SetActive(true);
        Assert.Same(contract, Modules.All.Resolve<CQM>());

        // A second manager is a second contract of one type, which the container refuses.
        var log = new Framework.LogCapture(engine);
        QualityFixture.Manager();
        Assert.Contains(log.Exceptions, e => e.Contains("is exists in container"));
    }

    [Fact]
    public void Setting_a_level_stores_it_at_once_switches_the_engine_and_tells_listeners()
    {
        var folder = Directory.CreateTempSubdirectory("quality-store").FullName;
        try
        {
            // The engine lives inside the try block, so it is disposed before the finally block
            // deletes the folder its store writes to.
            using var engine = new GameEngine(new EngineOptions { Store = SettingsStore.Open(folder) });
            var manager = QualityFixture.Manager();
            int told = 0;
            manager.OnQualityChanged += () => told++;

            manager.SetQuality(Level.Medium);

            Assert.Equal(1, told);
            Assert.Equal(1, QualityConfigurations.Current.Index);
            // Read while the engine is still running, so the level must have been written by
            // SetQuality itself and not on shutdown.
            Assert.Contains("\"qualitySettings\":1", File.ReadAllText(Path.Combine(folder, "settings.json")));
            // Only a full start applies the level's data.
            Assert.Null(manager.CurrentQualityData);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_developer_step_after_ultra_comes_back_to_low()
    {
        using var engine = new GameEngine();
        var manager = QualityFixture.Manager();
        manager.SetQuality(Level.Ultra);
        Assert.Equal(3, QualityConfigurations.Current.Index);
        // Ultra is 3, so (3 + 1) % 4 gives 0, which is Low.
        manager.SetQuality((Level)(((int)manager.Quality + 1) % 4));
        Assert.Equal(Level.Low, manager.Quality);
        Assert.Equal(0, QualityConfigurations.Current.Index);
    }

    [Fact]
    public void A_level_the_engine_has_no_configuration_for_leaves_the_engine_as_it_was_but_is_still_announced()
    {
        using var engine = new GameEngine();
        QualityConfigurations.Current.Define(new QualityConfiguration[] { new("Low"), new("High") }, 1);
        var manager = QualityFixture.Manager();
        int told = 0;
        manager.OnQualityChanged += () => told++;
        manager.SetQuality(Level.Medium);
        Assert.Equal(1, QualityConfigurations.Current.Index);
        // The manager's level and the engine's index can part: Quality reports Medium although the
        // engine has only Low and High defined.
        Assert.Equal(Level.Medium, manager.Quality);
        Assert.Equal(1, told);
    }

    [Fact]
    public void Starting_with_a_stored_level_takes_it_without_rating_the_device_and_applies_its_data()
    {
        using var engine = new GameEngine();
        engine.Store.SetInt(QualityManager.QualityFileName, 1);
        // A score of 999 would mean Ultra, so ending at Medium can only come from the stored 1.
        var rating = QualityFixture.Rate(engine, 999);
        var config = QualityFixture.Config(TargetFps.Fps30);
        var camera = new SceneObject("quality camera");
        var manager = QualityFixture.Manager(config, camera);
        // Set to 1 beforehand so that the 0 asserted below shows InitManager switching vertical
        // sync off.
        QualityConfigurations.Current.VSyncCount = 1;

        manager.InitManager();

        Assert.Equal(0, rating.Ratings);
        Assert.Equal(Level.Medium, manager.Quality);
        Assert.Equal(1, QualityConfigurations.Current.Index);
        Assert.Same(config.qualitySettingsDict["Medium"], manager.CurrentQualityData);
        Assert.Equal(30, engine.Time.TargetFrameRate);
        Assert.Equal(0, QualityConfigurations.Current.VSyncCount);
        Assert.NotNull(camera.GetComponent<ImageEffects>());
    }

    /// <summary>
    /// Null leaves the store empty, while 7 and -1 lie outside the levels 0 to 3. All three fall
    /// back to the rating, where 250 gives High, stored as 2.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Starting_without_a_usable_stored_level_rates_the_device_and_stores_its_level(int? stored)
    {
        using var engine = new GameEngine();
        if (stored is int value)
            engine.Store.SetInt(QualityManager.QualityFileName, value);
        var rating = QualityFixture.Rate(engine, 250);
        var manager = QualityFixture.Manager();

        manager.InitManager();

        Assert.Equal(1, rating.Ratings);
        Assert.Equal(Level.High, manager.Quality);
        Assert.Equal(2, engine.Store.GetInt(QualityManager.QualityFileName));
        Assert.Equal(60, engine.Time.TargetFrameRate);
        Assert.NotNull(manager.CurrentQualityData);
    }

    [Fact]
    public void A_level_without_data_keeps_the_frame_rate_and_has_no_current_data()
    {
        using var engine = new GameEngine();
        engine.Time.TargetFrameRate = 60;
        engine.Store.SetInt(QualityManager.QualityFileName, 3);
        var config = QualityFixture.Config(TargetFps.Fps30);
        // The remaining levels ask for 30 frames, so keeping 60 shows that no other level's data
        // stands in for the missing one. The engine still switches to index 3.
        config.qualitySettingsDict.Remove("Ultra");
        var manager = QualityFixture.Manager(config);
        manager.InitManager();
        Assert.Null(manager.CurrentQualityData);
        Assert.Equal(60, engine.Time.TargetFrameRate);
        Assert.Equal(3, QualityConfigurations.Current.Index);
    }

    [Theory]
    [InlineData(700f, GeneralDownsample.Native, GeneralDownsample.Downsample2x2)]
    [InlineData(640f, GeneralDownsample.Native, GeneralDownsample.Native)]
    [InlineData(700f, GeneralDownsample.Downsample4x4, GeneralDownsample.Downsample4x4)]
    public void A_very_dense_screen_halves_a_full_size_picture_for_the_rest_of_the_run(
        float density,
        GeneralDownsample designed,
        GeneralDownsample expected
    )
    {
        using var engine = new GameEngine();
        engine.Screen.Density = density;
        engine.Store.SetInt(QualityManager.QualityFileName, 0);
        var config = QualityFixture.Config(downsample: designed);
        var manager = QualityFixture.Manager(config);
        manager.InitManager();
        // The change is made in the config object itself and only for the level being applied: Low
        // is halved at density 700, High keeps its designed value. At 640 nothing changes, and a
        // picture already at 4x4 is not raised to 2x2.
        Assert.Equal(expected, config.qualitySettingsDict["Low"].GeneralDownsample);
        Assert.Equal(designed, config.qualitySettingsDict["High"].GeneralDownsample);
    }
}
