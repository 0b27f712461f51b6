/*
 * Builds what the quality tests share: level data, a ready QualityManager and a device rating
 * under the test's control. A GameEngine must exist first, and Rate has to register its rating
 * before the manager asks for one.
 */
using Glowdeck.Engine;
using Vorlane7.GameGraphics;

namespace Glowdeck.Tests.Kit.Quality;

/// <summary>A device whose rating a test sets, counting how often it is asked.</summary>
internal sealed class FixedRating(float score) : IDeviceRating
{
    public int Ratings;
    public float Score = score;

    public float AverageScore { get; private set; }

    /// <summary>
    /// AverageScore stays 0 until this runs, so a changed Score counts only after the next rating.
    /// </summary>
    public void Rate()
    {
        Ratings++;
        AverageScore = Score;
    }
}

internal static class QualityFixture
{
    public static QualityConfig Config(
        TargetFps fps = TargetFps.Fps60,
        GeneralDownsample downsample = GeneralDownsample.Native,
        bool postProcess = true
    )
    {
        var config = new QualityConfig();
        // Keyed by enum name, with a separate QualityData per level, so changing one level's data
        // leaves the others alone.
        foreach (var name in Enum.GetNames<Vorlane7.GameGraphics.Quality>())
            config.qualitySettingsDict[name] = new QualityData
            {
                GeneralTargetFps = fps,
                GeneralDownsample = downsample,
                PostProcessEnabled = postProcess,
            };
        return config;
    }

    /// <summary>An enabled quality manager with the bounds 100, 200 and 300 and the given data.</summary>
    public static QualityManager Manager(QualityConfig? config = null, SceneObject? qualityCamera = null)
    {
        var obj = new SceneObject("quality");
        // Kept inactive while the fields are filled, so the manager is first enabled with its
        // bounds, data and camera in place.
        obj.SetActive(false);
        var manager = obj.AddComponent<QualityManager>();
        manager._lowMaxScores = 100;
        manager._mediumMaxScores = 200;
        manager._highMaxScores = 300;
        manager._qualityConfig = config ?? Config();
        manager._qualityCamera = qualityCamera;
        obj.SetActive(true);
        return manager;
    }

    public static FixedRating Rate(GameEngine engine, float score)
    {
        var rating = new FixedRating(score);
        engine.Service<IDeviceRating>(_ => rating);
        return rating;
    }
}
