using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Hopvault.Components;
using AllModules = Kestrune.Common.Modules.Modules;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Hopvault.Managers;

/// <summary>
/// Builds the level that the shell's progress points at, shows it to the shell, and once the ball
/// is home throws the confetti, advances the counter and hands the round back.
/// </summary>
public sealed class MHVGameplay : Component
{
    /// <summary>The pause before a level is built, the first one included.</summary>
    public const float LoadDelay = 0.3f;

    public ParticleEffect? _confettiFx;
    public Camera? GameCamera;

    private CHVGameplay? contract;
    private CHVConfig? _config;
    private MData? _data;
    private HVLevel? currentLevel;
    private readonly CompositeDisposable levelDisposables = new();
    private readonly CompositeDisposable lifetimeDisposables = new();

    // Bumped by every enabling, disabling and load, so that a sequence overtaken by one of them
    // stops where it is instead of registering twice or building a second level.
    private int _run;
    private int _load;

    public HVLevel? CurrentLevel => currentLevel;

    protected override void OnLifecycleEnable() => StartUp();

    protected override void OnLifecycleDisable()
    {
        _run++;
        levelDisposables.Clear();
        lifetimeDisposables.Clear();
    }

    private async void StartUp()
    {
        int run = ++_run;
        contract = this.Get<CHVGameplay>();
        contract.GameCam = GameCamera;
        _config = await HVApp.Common.ResolveWhileAlive<CHVConfig>(this);
        if (_config is null || run != _run)
            return;
        _data = await ShellManagers.ResolveAsync<MData>();
        if (_data is null || run != _run)
            return;
        lifetimeDisposables.Add(contract.LoadNextLevel.Subscribe(LoadNextLevel));
        lifetimeDisposables.Add(contract.RestartLevel.Subscribe(_ => LoadNextLevel(false)));
        lifetimeDisposables.Add(HVApp.Common.Register(contract));
        var vibrations = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        if (vibrations is null || run != _run)
            return;
        vibrations.VibrationsEnabled.Value = false;
        LoadLevel();
    }

    /// <summary>Replaces the level with the one the counter now points at, after a short pause.</summary>
    public void LoadLevel() => Load();

    public void LoadNextLevel(bool result)
    {
        if (result && _data is not null)
            _data.HopvaultLevel.Value += 1;
        LoadLevel();
    }

    private async void Load()
    {
        int run = _run,
            load = ++_load;
        if (currentLevel is not null)
        {
            levelDisposables.Clear();
            SceneObject.Destroy(currentLevel.SceneObject);
            currentLevel = null;
        }
        await Frames.Delay(LoadDelay, this);
        if (run != _run || load != _load || _config is null || _data is null || contract is null)
            return;
        var template = HVLevelChoice.For(_config.Core, _data.HopvaultLevel.Value, GameEngine.Current.Random);
        var level = template.Instantiate(Transform);
        currentLevel = level;
        contract.CurrentLevel.Value = level;

        var games = await ShellManagers.ResolveAsync<MGames>();
        if (games is null || run != _run || load != _load)
            return;
        // The camera first: the shell's tutorial reads it as soon as it sees the level.
        games.CurrentGameCam.Value = GameCamera;
        games.CurrentHVLevel.Value = level;
        levelDisposables.Add(level.LevelCompleted.Subscribe(OnLevelCompleted));
    }

    public void OnLevelCompleted(bool result) => Complete(result);

    private async void Complete(bool result)
    {
        int run = _run;
        if (result)
        {
            float celebration = 0;
            if (_confettiFx is not null)
            {
                _confettiFx.Play();
                celebration = _confettiFx.Duration;
            }
            await Frames.Delay(celebration, this);
            if (run != _run || _data is null)
                return;
            _data.HopvaultLevel.Value += 1;
        }
        var games = await ShellManagers.ResolveAsync<MGames>();
        if (games is null || run != _run)
            return;
        games.CurrentHVLevel.Value = null;
        games.CurrentGameCam.Value = null;
        _ = games.FinishGame(result);
    }
}
