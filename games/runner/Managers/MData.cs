/*
 * Moves the runner's progress between the settings store and the data contract in two stages.
 * First, with the configuration resolved, LoadData fills the contract, correcting values that are
 * out of range, and the contract is registered. Then, once the collection and the vibrations
 * module have arrived, BindDataSaving subscribes a writer to the values, so a change made before
 * that point is written when its writer is attached. Disabling drops the writers and the
 * registration together.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Progress;
using Vorlane7.Quiltrace.Configs;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>
/// Loads the runner's progress from the settings store into its data contract and writes every
/// change back, once the shared vibrations module is present.
/// </summary>
public sealed partial class MData : Component
{
    private CData? _contract;
    private CConfig? _config;
    private CCollection? _collection;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    private static SettingsStore Store => GameEngine.Current.Store;

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        _contract = this.Get<CData>();
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        if (_config is null || !IsActiveAndEnabled)
            return;
        LoadData();
        // Registered before the collection is awaited, because MCollection itself waits for this
        // contract; in the other order each would wait for the other.
        _lifetimeDisposables.Add(App.Common.Register(_contract));
        _collection = await App.Common.ResolveWhileAlive<CCollection>(this);
        if (_collection is null || !IsActiveAndEnabled)
            return;
        BindDataSaving();
        // Clears the store only: the values in the contract stay as they are, and the next change
        // of one writes its key again.
        _lifetimeDisposables.Add(_contract.ResetData.Subscribe(_ => Store.DeleteAll()));
    }

    public void LoadData()
    {
        var data = _contract!;
        var core = _config!.Core;
        data.CurrentLevelNumber.Value = Store.GetInt(PrefsNames.CURRENT_LEVEL);
        data.Money.Value = Store.GetInt(PrefsNames.MONEY);
        // A level below zero buys nothing and would price the next level wrongly.
        data.SpeedUpgradeLvl.Value = Math.Max(0, Store.GetInt(PrefsNames.SPEED_UPGRADE_LVL));
        data.StartSizeUpgradeLvl.Value = Math.Max(0, Store.GetInt(PrefsNames.START_SIZE_UPGRADE_LVL));
        int selected = Store.GetInt(PrefsNames.SELECTED_SKIN);
        data.VibrationEnabled.Value = Store.GetInt(PrefsNames.VIBRATION) != 0;
        data.SoundEnabled.Value = Store.GetInt(PrefsNames.SOUND) != 0;

        // Each flag is wrapped in a mutable object, so a later unlock can flip it in place within
        // this list.
        data.SkinItemsData.Value = SkinListForm
            .Load(Store, PrefsNames.SKIN_ITEMS, SkinCount)
            .Select(f => new SkinItemData { IsUnlocked = f })
            .ToList();
        data.SelectedSkinId.Value = SkinListForm.Selected(selected, SkinCount);

        data.DynamicDifficultyCounter.Value = Store.GetInt(PrefsNames.DYNAMIC_DIFFICULTY);
        // A number that isn't finite gives way to the configured damage, and others are held to
        // the configured range. The upper bound is raised to the lower one if it lies below it,
        // since Math.Clamp throws when the minimum exceeds the maximum: 2 and 1 become the range 2
        // to 2.
        float damage = Store.GetFloat(PrefsNames.TIME_DAMAGE, core.timeDamage);
        data.CurrentTimeDamage.Value = float.IsFinite(damage)
            ? Math.Clamp(damage, core.minTimeDamage, Math.Max(core.minTimeDamage, core.maxTimeDamage))
            : core.timeDamage;
        data.GiftSkinProgress.Value = Store.GetInt(PrefsNames.GIFT_SKIN_PROGRESS);
        data.CurrentBuildingId.Value = Store.GetInt(PrefsNames.CURRECT_BUILDING_ID);
        data.CurrentBuildingPartsCollected.Value = Store.GetInt(PrefsNames.CURRENT_BUILDING_PARTS_COLLECTED);
        data.LevelPaperCollected.Value = Store.GetInt(PrefsNames.LEVEL_PAPER_COLLECTED);
        data.CurrentAdMultiplier.Value = Store.GetFloat(
            PrefsNames.CURRENT_AD_MULTIPLIER,
            core.minAdRewardMultiplier
        );
    }

    /// <summary>The skins of every page, pages in order; their positions are the skin ids.</summary>
    private int SkinCount => _config!.CollectionPages.Sum(page => page.skinItemConfigs.Count);

    /// <summary>Every skin locked but the first, in the stored form.</summary>
    public string GetDefaultSkinItemsData() => SkinListForm.Default(SkinCount);

    /// <summary>
    /// Attaches the writers after loading. Each property passes on its current value when
    /// subscribed to, so the loaded values are written back straight away, corrections included: a
    /// speed level stored as -3 was loaded as 0 and is now stored as 0.
    /// </summary>
    public async void BindDataSaving()
    {
        var vibrations = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        if (vibrations is null || !IsActiveAndEnabled)
            return;
        var data = _contract!;
        var d = _lifetimeDisposables;
        d.Add(data.Money.Subscribe(v => Store.SetInt(PrefsNames.MONEY, v)));
        d.Add(data.CurrentLevelNumber.Subscribe(v => Store.SetInt(PrefsNames.CURRENT_LEVEL, v)));
        d.Add(data.SpeedUpgradeLvl.Subscribe(v => Store.SetInt(PrefsNames.SPEED_UPGRADE_LVL, v)));
        d.Add(data.StartSizeUpgradeLvl.Subscribe(v => Store.SetInt(PrefsNames.START_SIZE_UPGRADE_LVL, v)));
        // The flag saved here is the vibrations module's own, whereas LoadData reads the same key
        // into the contract's VibrationEnabled.
        d.Add(vibrations.VibrationsEnabled.Subscribe(v => SetBoolToPrefs(PrefsNames.VIBRATION, v)));
        d.Add(data.SoundEnabled.Subscribe(v => SetBoolToPrefs(PrefsNames.SOUND, v)));
        d.Add(data.SelectedSkinId.Subscribe(v => Store.SetInt(PrefsNames.SELECTED_SKIN, v)));
        d.Add(_collection!.OnItemUnlocked.Subscribe(OnItemUnlocked));
        // StoreSkinUnlock is the command MCollection passes to its page sale, so a bought skin
        // reaches the same handler as the collection's OnItemUnlocked.
        d.Add(data.StoreSkinUnlock.Subscribe(OnItemUnlocked));
        d.Add(data.DynamicDifficultyCounter.Subscribe(v => Store.SetInt(PrefsNames.DYNAMIC_DIFFICULTY, v)));
        d.Add(data.CurrentTimeDamage.Subscribe(v => Store.SetFloat(PrefsNames.TIME_DAMAGE, v)));
        d.Add(data.GiftSkinProgress.Subscribe(v => Store.SetInt(PrefsNames.GIFT_SKIN_PROGRESS, v)));
        d.Add(data.CurrentBuildingId.Subscribe(v => Store.SetInt(PrefsNames.CURRECT_BUILDING_ID, v)));
        d.Add(
            data.CurrentBuildingPartsCollected.Subscribe(v =>
                Store.SetInt(PrefsNames.CURRENT_BUILDING_PARTS_COLLECTED, v)
            )
        );
        d.Add(data.LevelPaperCollected.Subscribe(v => Store.SetInt(PrefsNames.LEVEL_PAPER_COLLECTED, v)));
        d.Add(data.CurrentAdMultiplier.Subscribe(v => Store.SetFloat(PrefsNames.CURRENT_AD_MULTIPLIER, v)));
    }

    /// <summary>
    /// The item's id is its position in the loaded list; the two lambdas let the shared code read
    /// and set the flag without knowing the entry type.
    /// </summary>
    private void OnItemUnlocked(CollectionItem item) =>
        SkinListForm.StoreUnlock(
            _contract!.SkinItemsData.Value,
            item.Id,
            s => s.IsUnlocked,
            s => s.IsUnlocked = true
        );

    /// <summary>
    /// The fallback answers only for a missing key: a stored 0 reads as false even when noKeyResult
    /// is true, and any other number reads as true.
    /// </summary>
    public static bool GetBoolFromPrefs(string prefKey, bool noKeyResult) =>
        Store.HasKey(prefKey) ? Store.GetInt(prefKey) != 0 : noKeyResult;

    /// <summary>
    /// Stored as 1 or 0, which the non-zero tests in GetBoolFromPrefs and LoadData turn back into
    /// the same value.
    /// </summary>
    public static void SetBoolToPrefs(string prefKey, bool setValue) =>
        Store.SetInt(prefKey, setValue ? 1 : 0);
}
