using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.Arcade.Progress;
using Vorlane7.Arcade.Scenes;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Quiltrace.UI;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>
/// The runner's level flow: builds the level of the stored counter, starts play when the shell's
/// rotation says so, and settles a finished level (difficulty, counter, the rotation's finish step).
/// </summary>
public sealed class MGame : Component
{
    /// <summary>How long the ended level stays in view before it is settled.</summary>
    public static readonly TimeSpan SettleDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>Where a building stands in the building phase.</summary>
    public static readonly Vector3 BuildingPosition = new(0, 0, 3);

    private CGame? _contract;
    private CConfig? _config;
    private CData? _data;
    private CCollection? _collection;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var contract = _contract = this.Get<CGame>();
        var common = App.Common;
        _config = await common.ResolveWhileAlive<CConfig>(this);
        _data = _config is null ? null : await common.ResolveWhileAlive<CData>(this);
        _collection = _data is null ? null : await common.ResolveWhileAlive<CCollection>(this);
        if (_collection is null || !IsActiveAndEnabled)
            return;

        var life = _lifetimeDisposables;
        life.Add(contract.LoadNextLevel.Subscribe(_ => LoadNextLevel()));
        life.Add(contract.RestartLevel.Subscribe(_ => Restart()));
        life.Add(contract.SkipLevel.Subscribe(_ => SkipLevel()));
        life.Add(contract.OnLevelCompleted.Subscribe(OnLevelCompleted));
        life.Add(contract.StartGameplay.Subscribe(_ => StartGameplay()));
        life.Add(contract.FinishBuilding.Subscribe(FinishBuilding));
        life.Add(contract.FinishBurning.Subscribe(_ => FinishBurning()));
        life.Add(common.Register(contract));
        LoadLevel(false);

        // Once per visit: a restart inside the visit waits for the lobby's play button.
        await ShellRotation.StartOnce(this, life, () => contract.StartGameplay.Execute(Unit.Default));
    }

    /// <summary>The stored level counter; a negative one (a damaged store) counts as the first level.</summary>
    private int LevelNumber => Math.Max(0, _data!.CurrentLevelNumber.Value);

    public void StartGameplay()
    {
        _data!.LevelPaperCollected.Value = 0;
        App.Systems?.SetActive(true);
    }

    /// <summary>Builds the level of the current counter, banking the reward of the level it replaces.</summary>
    /// <param name="showLobyUI">Kept for its callers; the lobby shows itself.</param>
    public void LoadLevel(bool showLobyUI)
    {
        var contract = _contract!;
        var core = _config!.Core;
        if (contract.CurrentLevel.Value is { IsDestroyed: false } previous)
        {
            SceneObject.Destroy(previous.SceneObject);
            _data!.Money.AddCapped(contract.CurrentReward.Value);
            contract.CurrentReward.Value = 0;
        }

        int level = LevelNumber;
        contract.BonusLevel.Value = IsBonus(level, core.bonusLevelFrequency);
        if (SchemeFor(level, core.bonusLevelFrequency, _config.Color) is { } scheme)
            contract.CurrentColorScheme.Value = scheme;

        var levelObject = core.levels[LevelIndex(level, core.levels.Count, core.cyclingLevel)]
            .Instantiate(Transform);
        contract.CurrentLevel.Value = levelObject.GetComponent<Level>();
        contract.Player.Value = core.playerTemplate?.Instantiate(levelObject.Transform);
    }

    /// <summary>The entry of the level list that a counter plays: past the end, the levels from the cycling one repeat.</summary>
    public static int LevelIndex(int level, int count, int cyclingLevel)
    {
        int index = Math.Max(0, level);
        if (index >= count)
            index = cyclingLevel + (index - cyclingLevel) % (count - cyclingLevel);
        return index;
    }

    /// <summary>Every <paramref name="frequency"/>-th level is a bonus level.</summary>
    public static bool IsBonus(int level, int frequency) => (Math.Max(0, level) + 1) % frequency == 0;

    /// <summary>
    /// The last scheme dresses bonus levels; the others take turns, each for a run of
    /// <paramref name="frequency"/> levels. None when there are no schemes.
    /// </summary>
    public static Configs.ColorConfig.Scheme? SchemeFor(int level, int frequency, Configs.ColorConfig? colors)
    {
        if (colors?.colorSchemes is not { Length: > 0 } schemes)
            return null;
        level = Math.Max(0, level);
        int n = schemes.Length;
        if (n == 1)
            return schemes[0];
        return IsBonus(level, frequency) ? schemes[n - 1] : schemes[level / frequency % (n - 1)];
    }

    public void LoadNextLevel()
    {
        _data!.CurrentLevelNumber.Value = LevelNumber + 1;
        AnalyticsTracker.PlayerLevel(_data.CurrentLevelNumber.Value);
        _collection!.OpenIfAvailable.Execute(Unit.Default);
    }

    private void Restart()
    {
        App.Systems?.SetActive(false);
        LoadLevel(false);
    }

    private async void OnLevelCompleted(bool result)
    {
        App.Systems?.SetActive(false);
        await Frames.Delay(SettleDelay, this);
        if (IsDestroyed)
            return;
        CalculateDifficulty(result ? 1 : -1);
        if (result)
            _data!.CurrentLevelNumber.Value = LevelNumber + 1;
        await ShellRotation.Finish(this, result);
    }

    /// <summary>
    /// The dynamic difficulty: a run of wins makes the roll shrink faster, a run of losses slower.
    /// A result against the run starts a new one.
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
            data.CurrentTimeDamage,
            new DynamicDifficulty.Rules(
                core.winsForIncrease,
                core.failsForDecrease,
                core.increaseValue,
                core.decreaseValue,
                core.minTimeDamage,
                core.maxTimeDamage
            )
        );
    }

    public void SkipLevel()
    {
        App.Systems?.SetActive(false);
        CalculateDifficulty(1);
        LoadNextLevel();
    }

    public void FinishBuilding(bool result)
    {
        _data!.LevelPaperCollected.Value = 0;
        // A finished building waits for the fire; an unfinished one lets the player go on.
        if (UIManagerX.Windows.Resolve<CUIBuilding>() is { } window)
        {
            window.ShowHoldToBuild.Execute(false);
            (result ? window.ShowTapToBurn : window.ShowTapToContinue).Execute(true);
        }
    }

    public void FinishBurning() =>
        UIManagerX.Windows.Resolve<CUIBuilding>()?.ShowTapToOpenChest.Execute(true);

    public void UpdatePlayerSpeedSettings() { }

    /// <summary>The building phase: the roll stands before a building and winds it up from the paper it gathered.</summary>
    public void StartBuilding()
    {
        var contract = _contract!;
        var core = _config!.Core;
        if (core.buildingLevel is null)
            return;
        if (contract.CurrentLevel.Value is { IsDestroyed: false } previous)
            SceneObject.Destroy(previous.SceneObject);
        var level = core.buildingLevel.Instantiate(Transform);
        contract.CurrentLevel.Value = level.GetComponent<Component>();
        var player = core.playerTemplate?.Instantiate(level.Transform);
        contract.Player.Value = player;
        if (player is null)
            return;
        player.MoveToBuildingPos();
        if (player.rb is { } body)
            Destroy(body);
        contract.StartBuilding.Execute(Unit.Default);
        UIManagerX.Windows.Resolve<CUIBuilding>()?.Open.Execute(Unit.Default);

        PaperBuilding? building = null;
        int id = _data!.CurrentBuildingId.Value;
        if (id >= 0 && id < core.buildingTemplates.Count)
        {
            building = core.buildingTemplates[id]
                .Instantiate(level.Transform, BuildingPosition, Quaternion.Identity)
                .GetComponent<PaperBuilding>();
            contract.Building.Value = building;
        }
        if (player.Root is { } root)
        {
            var rest = root.Transform.LocalPosition;
            root.Transform.LocalPosition = rest with { Z = -5 };
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2 * MathF.PI / 180);
            root.Transform.MoveLocalTo(rest, 2)
                .OnUpdate(() => root.Transform.LocalRotation *= roll)
                .OnComplete(() => building?.StartBuilding());
        }
        else
            building?.StartBuilding();
    }
}
