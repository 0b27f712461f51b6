using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Progress;
using Vorlane7.Arcade.Scenes;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Infos;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Managers;

/// <summary>
/// The shooter's level flow: builds the level of the stored counter, starts play and equips the
/// selected gun when the shell's rotation says so, and settles the first result of each level.
/// </summary>
public sealed class MGame : Component
{
    /// <summary>How long play waits after switching the systems on before it equips the gun.</summary>
    public static readonly TimeSpan EquipDelay = TimeSpan.FromTicks(10);

    private CGame? _contract;
    private CConfig? _config;
    private CData? _data;
    private CCollection? _collection;
    private ObjectPool? _pool;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    private bool _loadingQueueFinished;

    /// <summary>The wait for the shell's start flag has begun.</summary>
    public bool LoadingQueueFinished => _loadingQueueFinished;

    /// <summary>The level being played has reported its result; a second report is ignored.</summary>
    private bool _levelFinished;

    /// <summary>The index into the level list of the level being played.</summary>
    public int lvlNum { get; private set; }

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var contract = _contract = this.Get<CGame>();
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _data = _config is null ? null : await common.ResolveWhileAlive<CData>(this);
        if (_data is null || !IsActiveAndEnabled)
            return;
        await Frames.Delay(TimeSpan.FromTicks(1), this);
        _pool = SharedPool.Find();

        var life = _lifetimeDisposables;
        life.Add(contract.LoadNextLevel.Subscribe(_ => LoadNextLevel()));
        life.Add(contract.RestartLevel.Subscribe(_ => LoadLevel(RandomScheme(), true)));
        life.Add(contract.OnLevelCompleted.Subscribe(OnLevelCompleted));
        life.Add(contract.StartGameplay.Subscribe(_ => StartGameplay()));
        life.Add(contract.NextColorScheme.Subscribe(_ => LoadLevel(NextScheme(), true)));
        // The hero appears as the systems wake, before those that take his gun as they start:
        // equipping him then gives them the selected gun rather than the template's.
        life.Add(contract.Player.Where(p => p is not null).Subscribe(_ => Equip()));
        LoadLevel(RandomScheme(), true);

        _collection = await common.ResolveWhileAlive<CCollection>(this);
        if (_collection is null || !IsActiveAndEnabled)
            return;
        life.Add(common.Register(contract));

        var vibrations = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        if (vibrations is null || !IsActiveAndEnabled)
            return;
        vibrations.VibrationsEnabled.Value = false;
        OnLoadingQueueFinished();
    }

    /// <summary>Waits for the shell's start flag; play starts once per load of the scene.</summary>
    public async void OnLoadingQueueFinished()
    {
        _loadingQueueFinished = true;
        await Frames.Delay(TimeSpan.FromTicks(10), this);
        await ShellRotation.StartOnce(
            this,
            _lifetimeDisposables,
            () => _contract!.StartGameplay.Execute(Unit.Default)
        );
    }

    public async void StartGameplay()
    {
        App.Systems?.SetActive(true);
        await Frames.Delay(EquipDelay, this);
        if (!IsDestroyed)
            Equip();
    }

    /// <summary>
    /// Shows only the selected gun and makes it the hero's. A stored id the hero has no gun for
    /// selects his first gun, and the selection is corrected so that the fire rate follows it.
    /// </summary>
    private void Equip()
    {
        if (_contract!.Player.Value is not { IsDestroyed: false } player || player.guns.Length == 0)
            return;
        int id = _data!.SelectedGunId.Value;
        if (id < 0 || id >= player.guns.Length)
            _data.SelectedGunId.Value = id = 0;
        foreach (var gun in player.guns)
            gun.SceneObject.SetActive(false);
        player.guns[id].SceneObject.SetActive(true);
        player.gun = player.guns[id];
    }

    private int SchemeCount => _config!.ColorConfig.Value?.colorSchemes.Length ?? 0;

    private int RandomScheme() => SchemeCount == 0 ? 0 : Rng.Range(0, SchemeCount);

    private int NextScheme() =>
        SchemeCount == 0 ? 0 : (_contract!.CurrentColorScheme.Value.id + 1) % SchemeCount;

    /// <summary>Replaces the level on show by the level of the stored counter, in the given colour scheme.</summary>
    public void LoadLevel(int colorScheme, bool ChangeLvlNum)
    {
        var contract = _contract!;
        var core = _config!.Core;
        GC.Collect();
        if (contract.CurrentLevel.Value is { IsDestroyed: false } previous)
            SceneObject.Destroy(previous.SceneObject);
        if (ChangeLvlNum)
            UpdateLvlNum();
        if (SchemeCount > 0)
            contract.CurrentColorScheme.Value = _config.Color.colorSchemes[colorScheme];
        contract.LvlNum.Value = lvlNum;
        contract.CurrentReward.Value = 0;
        _levelFinished = false;
        contract.CurrentLevel.Value = core.levels[lvlNum].Instantiate(Transform);
    }

    /// <summary>
    /// The stored counter's level; past the end of the list one drawn from the cycling part, the
    /// last level aside, afresh at every load.
    /// </summary>
    public void UpdateLvlNum()
    {
        var core = _config!.Core;
        lvlNum = Math.Max(0, _data!.CurrentLevelNumber.Value);
        if (lvlNum >= core.levels.Count)
            lvlNum = Rng.Range(core.cyclingLevel, Math.Max(core.cyclingLevel + 1, core.levels.Count - 1));
    }

    /// <summary>Moves the counter on, offers the gun that the new level brings, and builds that level.</summary>
    public void LoadNextLevel()
    {
        var data = _data!;
        data.CurrentLevelNumber.Value++;
        if (_contract!.Player.Value is { IsDestroyed: false } player)
            for (int id = 0; id < player.guns.Length; id++)
                if (player.guns[id].lvl == data.CurrentLevelNumber.Value + 1)
                {
                    data.SelectedGunId.Value = id;
                    break;
                }
        LoadLevel(RandomScheme(), true);
    }

    public async void OnLevelCompleted(bool result)
    {
        // An enemy can reach the hero in the frame that the last platform is cleared.
        if (_levelFinished)
            return;
        _levelFinished = true;
        if (_pool is { IsDestroyed: false } pool)
            PoolSpawns.DespawnAll(pool);
        App.Systems?.SetActive(false);
        if (result)
            _data!.CurrentLevelNumber.Value++;
        await ShellRotation.Finish(this, result);
    }

    /// <summary>
    /// The dynamic difficulty: a run of wins makes the enemies faster, a run of losses slower. A
    /// result against the run starts a new one.
    /// </summary>
    public void CalculateDifficulty(int result)
    {
        var core = _config!.Core;
        var data = _data!;
        if (data.CurrentLevelNumber.Value < core.startLevel)
            return;
        DynamicDifficulty.Step(
            result,
            data.DynamicDifficultyCounter,
            data.CurrentEnemySpeedCoef,
            new DynamicDifficulty.Rules(
                core.winsForIncrease,
                core.failsForDecrease,
                core.increaseValue,
                core.decreaseValue,
                core.minEnemySpeedCoef,
                core.maxEnemySpeedCoef
            )
        );
    }
}
