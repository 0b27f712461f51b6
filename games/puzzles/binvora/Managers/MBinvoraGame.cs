/*
 * Runs a round from the first level to the report of its result. Enabling publishes the game
 * contract and its commands, and the start callback loads a level; both wait for the
 * configuration, in whichever order they get there. LoadLevel replaces the current level, wakes
 * the systems and executes StartGameplay. A win comes back through OnLevelCompleted, which
 * advances the stored counter and finishes the game with the shell.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Binvora.Components;
using Vorlane7.Glowdeck.AppManagers;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Binvora.Managers;

/// <summary>Builds the level from the shell's stored counter and reports the win to the rotation.</summary>
public sealed class MBinvoraGame : Component
{
    public Camera? _gameCamera;

    /// <summary>Switched on once the first level stands, so that the systems find its platforms.</summary>
    public SceneObject? _systemsRoot;

    private CBinvoraGame? _contract;
    private CBinvoraConfig? _config;
    private MData? _data;
    private MGames? _games;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    private async void Enable()
    {
        _contract = this.Get<CBinvoraGame>();
        _contract.GameCamera = _gameCamera;
        _config = await BinvoraApp.Common.ResolveWhileAlive<CBinvoraConfig>(this);
        // The component may have been disabled during the wait; subscribing now would add entries
        // after OnLifecycleDisable had already cleared them.
        if (_config is null || !IsActiveAndEnabled)
            return;
        _lifetimeDisposables.Add(_contract.RestartLevel.Subscribe(_ => LoadLevel()));
        _lifetimeDisposables.Add(_contract.OnLevelCompleted.Subscribe(OnLevelCompleted));
        _lifetimeDisposables.Add(_contract.StartGameplay.Subscribe(_ => StartGameplay()));
        _lifetimeDisposables.Add(BinvoraApp.Common.Register(_contract));
        var games = await ShellManagers.ResolveAsync<MGames>();
        if (games is null || IsDestroyed)
            return;
        _games = games;
        games.CurrentGameCam.Value = _gameCamera;
    }

    protected override void OnLifecycleDisable()
    {
        _lifetimeDisposables.Clear();
        // The shell's camera reference must not outlive the scene that holds the camera.
        if (_games?.CurrentGameCam.Value is { } camera && camera == _gameCamera)
            _games.CurrentGameCam.Value = null;
    }

    protected override void OnLifecycleStart() => LoadLevel();

    public async void LoadLevel()
    {
        _data ??= await ShellManagers.ResolveAsync<MData>();
        _config ??= await BinvoraApp.Common.ResolveWhileAlive<CBinvoraConfig>(this);
        if (_data is null || _config is null || IsDestroyed)
            return;
        var contract = this.Get<CBinvoraGame>();
        if (contract.CurrentLevel.Value is { } previous)
            SceneObject.Destroy(previous.SceneObject);
        // Gives the destroyed level a moment to go before its successor is built, and makes
        // another check for destruction necessary after the wait.
        await Frames.Delay(TimeSpan.FromTicks(1), this);
        if (IsDestroyed)
            return;

        var core = _config.Core;
        // A negative counter is treated as 0. With 3 main levels, counters 0 to 2 choose them in
        // order, and 3 or more draws a random cycling level, so that list must not be empty.
        int i = Math.Max(0, _data.BinvoraLevel.Value);
        var template =
            i < core.levels.Count
                ? core.levels[i]
                // Every cycling level can come up, the last one too.
                : core.cyclingLevels[GameEngine.Current.Random.Range(0, core.cyclingLevels.Count)];
        contract.CurrentLevel.Value = template.Instantiate(Transform);
        _systemsRoot?.SetActive(true);
        contract.StartGameplay.Execute(Unit.Default);
    }

    public void LoadNextLevel()
    {
        if (_data is null)
            return;
        // OnLevelCompleted raises the same counter on a win, so calling this as well for one win
        // would skip a level.
        _data.BinvoraLevel.Value++;
        LoadLevel();
    }

    public void StartGameplay() { }

    private async void OnLevelCompleted(bool result)
    {
        // The counter goes up before the first wait, so the progress is recorded even if the
        // shell's games manager can't be resolved.
        if (result && _data is not null)
            _data.BinvoraLevel.Value++;
        var games = await ShellManagers.ResolveAsync<MGames>();
        if (games is null)
            return;
        games.CurrentGameCam.Value = null;
        _ = games.FinishGame(result);
    }
}
