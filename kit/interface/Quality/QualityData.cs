namespace Vorlane7.GameGraphics;

/// <summary>What one graphics level asks of the picture and the frame rate.</summary>
[Serializable]
public sealed class QualityData
{
    public GeneralDownsample GeneralDownsample = GeneralDownsample.Native;

    /// <summary>Kept with the level's data; the smoothing in force comes from the engine's configuration.</summary>
    public AntiAliasing GeneralAntiAliasing = AntiAliasing.None;

    public TargetFps GeneralTargetFps = TargetFps.Fps30;
    public bool PostProcessEnabled = true;
}

/// <summary>Each level's data, keyed by the level's name ("Low", "Medium", "High", "Ultra").</summary>
[Serializable]
public sealed class QualitySettingsDict : Dictionary<string, QualityData>;

/// <summary>The designer's graphics data for every level.</summary>
public sealed class QualityConfig
{
    public QualitySettingsDict qualitySettingsDict = new();
}
