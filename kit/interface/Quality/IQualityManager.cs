namespace Vorlane7.GameGraphics;

/// <summary>The graphics level in force, and the way to change it.</summary>
public interface IQualityManager
{
    Quality Quality { get; }

    /// <summary>The data of the level in force once it has been applied; none before.</summary>
    QualityData? CurrentQualityData { get; }

    /// <summary>Reads the stored level (or rates the device), applies its data and adds the image effects.</summary>
    void InitManager();

    /// <summary>Puts a level in force, stores it and tells listeners.</summary>
    void SetQuality(Quality quality);

    event Action OnQualityChanged;
}
