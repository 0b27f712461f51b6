using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules;
using R3;
using Vorlane7.Utils;

namespace Vorlane7.GameGraphics;

/// <summary>
/// Owns the graphics level: publishes itself through <see cref="CQM"/> when enabled, stores the
/// level that is set, and switches the engine's quality configuration of the same name.
/// </summary>
public sealed class QualityManager : Component, IQualityManager
{
    public const string QualityFileName = "qualitySettings";

    /// <summary>Screens denser than this get their picture drawn at half size when the level asks for the full one.</summary>
    private const float DenseScreenDpi = 640;

    /// <summary>The highest device score that still means <see cref="Quality.Low"/>.</summary>
    public float _lowMaxScores;

    public float _mediumMaxScores;
    public float _highMaxScores;

    /// <summary>The object that receives the image effects.</summary>
    public SceneObject? _qualityCamera;

    public QualityConfig? _qualityConfig;

    private CQM? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    public Quality Quality { get; private set; } = Quality.Low;

    public QualityData? CurrentQualityData { get; private set; }

    public event Action? OnQualityChanged;

    protected override void OnLifecycleEnable()
    {
        _contract = this.Get<CQM>();
        _contract.QualityManager.Value = this;
        // Enabled again before a mini-game's teardown emptied the container: it is already there.
        if (Modules.All.Resolve<CQM>() != _contract)
            Modules.All.Register(_contract);
    }

    public void InitManager()
    {
        ReadQuality();
        ApplyGraphicSettings();
        Vorlane7Log.Log("Quality level: " + Quality);
        if (_qualityCamera.IsAlive())
            _qualityCamera!.AddComponent<ImageEffects>();
    }

    public void SetQuality(Quality quality)
    {
        Quality = quality;
        StoreQuality();
        SetEngineConfigurationByName(quality.ToString());
        OnQualityChanged?.Invoke();
    }

    public void Dispose() => _lifetimeDisposables.Clear();

    /// <summary>The level that suits this device, from its rating and the designer's bounds.</summary>
    public Quality GetAndroidRecommendedQuality()
    {
        var rating = DeviceRating.Of(GameEngine.Current);
        rating.Rate();
        float score = rating.AverageScore;
        if (score == 0)
        {
            Vorlane7Log.Log("The device has no rating; the lowest quality is recommended.");
            return Quality.Low;
        }
        Vorlane7Log.Log("Device score: " + score);
        // Each bound belongs to the level below it.
        if (score <= _lowMaxScores)
            return Quality.Low;
        if (score <= _mediumMaxScores)
            return Quality.Medium;
        if (score <= _highMaxScores)
            return Quality.High;
        return Quality.Ultra;
    }

    private Quality GetRecommendedQuality() => GetAndroidRecommendedQuality();

    private void ReadQuality()
    {
        var store = GameEngine.Current.Store;
        int stored = store.GetInt(QualityFileName, -1);
        // A stored value that names no level (a damaged or foreign entry) is treated as none.
        if (store.HasKey(QualityFileName) && Enum.IsDefined((Quality)stored))
            Quality = (Quality)stored;
        else
        {
            Quality = GetRecommendedQuality();
            StoreQuality();
        }
        SetEngineConfigurationByName(Quality.ToString());
        OnQualityChanged?.Invoke();
    }

    private void ApplyGraphicSettings()
    {
        if (_qualityConfig?.qualitySettingsDict.GetValueOrDefault(Quality.ToString()) is not { } data)
        {
            // Without the level's data the frame rate and the picture stay as they are.
            Vorlane7Log.LogWarning("No quality data for the level " + Quality + ".");
            CurrentQualityData = null;
            return;
        }
        CurrentQualityData = data;
        Vorlane7Log.LogFormat("Target frame rate: {0}", data.GeneralTargetFps);
        var engine = GameEngine.Current;
        engine.Time.TargetFrameRate = (int)data.GeneralTargetFps;
        QualityConfigurations.Of(engine).VSyncCount = 0;
        OverrideAndroidGraphicsSettings();
    }

    // The game plays the phone's part on every platform, so the dense-screen rule always applies.
    private void OverrideAndroidGraphicsSettings()
    {
        var data = CurrentQualityData;
        if (data is null)
            return;
        // Changed in the shared data itself, so it holds for the rest of the run.
        if (
            GameEngine.Current.Screen.Density > DenseScreenDpi
            && data.GeneralDownsample == GeneralDownsample.Native
        )
            data.GeneralDownsample = GeneralDownsample.Downsample2x2;
    }

    private void StoreQuality()
    {
        var store = GameEngine.Current.Store;
        store.SetInt(QualityFileName, (int)Quality);
        store.Flush();
    }

    private static void SetEngineConfigurationByName(string name)
    {
        var configurations = QualityConfigurations.Current;
        var names = configurations.Names;
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name)
            {
                configurations.SetIndex(i);
                return;
            }
        Vorlane7Log.LogError("There is no engine quality configuration named " + name + ".");
    }
}
