/*
 * Builds the level object for a template round and replaces the one before it. MGame.LaunchRound
 * awaits LoadLevel, which clears, announces the reload, instantiates and fills in that order.
 * LevelLoaded turns true at the end, and MGame sets it back to false once the round has started.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Holds the template rounds' current level, built from the level of the stored progress.</summary>
public sealed class MWorld : Manager<MWorld>
{
    public readonly ReactiveProperty<bool> LevelLoaded = new(false);
    public readonly ReactiveCommand<Unit> LevelReloading = new();
    public LevelsConfig? _levelsConfig;
    private MData? _data;
    private SceneObject? _currentLevelObject;

    public SceneObject? CurrentLevelObject => _currentLevelObject;

    protected override async Task ManagerInitialization()
    {
        LevelLoaded.Value = false;
        _data = await Managers.ResolveAsync<MData>();
    }

    public async Task LoadLevel()
    {
        await ClearLevel();
        LevelReloading.Execute(Unit.Default);
        var config = _levelsConfig!;
        // MGame raises the stored level after a win, so the next load picks the following level
        // while a loss repeats this one.
        var template = config.GetLevel(_data!.Level.Value).LevelTemplate!;
        _currentLevelObject = template.Instantiate(null, config.LevelSpawnPosition, null);
        GC.Collect();
        await FillLevel();
        LevelLoaded.Value = true;
    }

    public Task ClearLevel()
    {
        LevelLoaded.Value = false;
        if (_currentLevelObject.IsAlive())
            SceneObject.Destroy(_currentLevelObject);
        // Dropped even if the object was already destroyed, so CurrentLevelObject gives null until
        // the next template is instantiated.
        _currentLevelObject = null;
        return Task.CompletedTask;
    }

    public Task FillLevel() => Task.CompletedTask;
}
