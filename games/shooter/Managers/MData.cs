/*
 * Moves progress between the settings store and CData in stages, each waiting for a contract.
 * CConfig comes first, since its skins and guns size the lists that LoadData fills, and CData is
 * registered only once loaded. Saving starts last, when CCollection and the vibrations module have
 * both resolved. The registration and the subscriptions share one disposable list, so disabling
 * ends them together.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Arcade.Progress;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Managers;

/// <summary>
/// Loads the shooter's progress from the settings store into its data contract and writes every
/// change back, once the shared vibrations module is present.
/// </summary>
public sealed partial class MData : Component
{
    private CData? _contract;
    /// <summary>
    /// Set by the first wait in Enable; the counts, and so LoadData and the default lists, need it.
    /// </summary>
    private CConfig? _config;
    private CCollection? _collection;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    private static SettingsStore Store => GameEngine.Current.Store;

    protected override void OnLifecycleEnable() => Enable();

    /// <summary>
    /// Clear, unlike Dispose, leaves the list usable for the next enable.
    /// </summary>
    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var contract = _contract = this.Get<CData>();
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        // Null means the wait ended without a contract. The second check covers a component
        // disabled meanwhile, whose list has already been cleared and must not be filled again.
        if (_config is null || !IsActiveAndEnabled)
            return;
        LoadData();
        // Has to precede the wait for CCollection: MCollection waits for CData before registering
        // its own contract, so the other order would leave both waiting for good.
        _lifetimeDisposables.Add(App.Common.Register(contract));
        _collection = await App.Common.ResolveWhileAlive<CCollection>(this);
        if (_collection is null || !IsActiveAndEnabled)
            return;
        BindDataSaving();
        // A key belongs to one level number: the next number offers a key of its own.
        _lifetimeDisposables.Add(
            contract.CurrentLevelNumber.Skip(1).Subscribe(_ => contract.CollectKeyAtCurrentLvl.Value = false)
        );
        _lifetimeDisposables.Add(contract.ResetData.Subscribe(_ => Store.DeleteAll()));
    }

    public void LoadData()
    {
        var data = _contract!;
        data.CurrentLevelNumber.Value = Store.GetInt(PrefsNames.CURRENT_LEVEL);
        data.Money.Value = Store.GetInt(PrefsNames.MONEY);
        int selectedSkin = Store.GetInt(PrefsNames.SELECTED_SKIN);
        data.SelectedGunId.Value = Store.GetInt(PrefsNames.SELECTED_GUN);
        data.VibrationEnabled.Value = GetBoolFromPrefs(PrefsNames.VIBRATION, false);
        data.SoundEnabled.Value = GetBoolFromPrefs(PrefsNames.SOUND, false);
        data.GiftSkinProgress.Value = Store.GetInt(PrefsNames.GIFT_SKIN);
        data.Keys.Value = Store.GetInt(PrefsNames.KEYS);
        // Enable skips the first level number it receives, because subscribing replays the current
        // one and would clear this loaded flag.
        data.CollectKeyAtCurrentLvl.Value = GetBoolFromPrefs(PrefsNames.COLLECT_KEY, false);

        // Lists written by the other arcade game, by an older configuration or by hand are
        // repaired: what is missing is filled in, what is extra is kept.
        string defaultUpgrades = GetDefaultUpgradesData();
        // A null, from a missing key or from Read, brings in the defaults: with 3 guns, three
        // levels of 0.
        var upgrades = Store.HasKey(PrefsNames.UPGRADES)
            ? UpgradeListForm.Read(Store.GetString(PrefsNames.UPGRADES))
            : null;
        data.UpgradeLevels.Value = UpgradeListForm.Fit(
            upgrades ?? UpgradeListForm.Read(defaultUpgrades),
            GunCount
        );

        // Each flag's position becomes the skin id. With pages of 9 and 6 skins the ids run from 0
        // to 14, and the second page starts at 9.
        data.SkinItemsData.Value = SkinListForm
            .Load(Store, PrefsNames.SKIN_ITEMS, SkinCount)
            .Select(f => new SkinItemData { IsUnlocked = f })
            .ToList();
        data.SelectedSkinId.Value = SkinListForm.Selected(selectedSkin, SkinCount);
    }

    /// <summary>The skins of every page, pages in order; their positions are the skin ids.</summary>
    private int SkinCount => _config!.CollectionPages.Sum(page => page.skinItemConfigs.Count);

    /// <summary>
    /// Goes past the throwing accessor, so a missing upgrade configuration counts as 0 guns.
    /// </summary>
    private int GunCount => _config!.UpgradeConfig.Value?.upgrades.Length ?? 0;

    /// <summary>Every skin locked but the first, in the stored form.</summary>
    public string GetDefaultSkinItemsData() => SkinListForm.Default(SkinCount);

    /// <summary>Every gun at level 0, in the stored form.</summary>
    public string GetDefaultUpgradesData() => UpgradeListForm.Write(new int[GunCount]);

    /// <summary>
    /// Needs the contract and the collection already set, as Enable does before calling.
    /// </summary>
    public async void BindDataSaving()
    {
        var vibrations = await AllModules.All.ResolveWhileAlive<CVibrationsManager>(this);
        if (vibrations is null || !IsActiveAndEnabled)
            return;
        var data = _contract!;
        var d = _lifetimeDisposables;
        // A reactive property delivers its current value on subscribing, so the loaded values are
        // written back at once, then each change.
        d.Add(data.Money.Subscribe(v => Store.SetInt(PrefsNames.MONEY, v)));
        d.Add(data.Keys.Subscribe(v => Store.SetInt(PrefsNames.KEYS, v)));
        d.Add(data.CurrentLevelNumber.Subscribe(v => Store.SetInt(PrefsNames.CURRENT_LEVEL, v)));
        d.Add(data.GiftSkinProgress.Subscribe(v => Store.SetInt(PrefsNames.GIFT_SKIN, v)));
        // Stored from the shared module's switch, not from the contract's VibrationEnabled.
        d.Add(vibrations.VibrationsEnabled.Subscribe(v => SetBoolToPrefs(PrefsNames.VIBRATION, v)));
        d.Add(data.SoundEnabled.Subscribe(v => SetBoolToPrefs(PrefsNames.SOUND, v)));
        d.Add(data.SelectedGunId.Subscribe(v => Store.SetInt(PrefsNames.SELECTED_GUN, v)));
        d.Add(data.CollectKeyAtCurrentLvl.Subscribe(v => SetBoolToPrefs(PrefsNames.COLLECT_KEY, v)));
        d.Add(data.SelectedSkinId.Subscribe(v => Store.SetInt(PrefsNames.SELECTED_SKIN, v)));
        // Changing an element inside the list doesn't make its property emit, so saving hangs on
        // this command, to be executed after the change.
        d.Add(
            data.OnGunUpgrade.Subscribe(_ =>
                Store.SetString(PrefsNames.UPGRADES, UpgradeListForm.Write(data.UpgradeLevels.Value))
            )
        );
        d.Add(_collection!.OnItemUnlocked.Subscribe(OnItemUnlocked));
        d.Add(data.StoreSkinUnlock.Subscribe(OnItemUnlocked));
    }

    /// <summary>
    /// The id serves as index into the stored list; the two lambdas let the shared helper read and
    /// set this game's flag.
    /// </summary>
    private void OnItemUnlocked(CollectionItem item) =>
        SkinListForm.StoreUnlock(
            _contract!.SkinItemsData.Value,
            item.Id,
            s => s.IsUnlocked,
            s => s.IsUnlocked = true
        );

    /// <summary>
    /// Any stored number but 0 is true. The fallback applies only to an absent key, so a stored 0
    /// stays false even when the fallback is true.
    /// </summary>
    public static bool GetBoolFromPrefs(string prefKey, bool noKeyResult) =>
        Store.HasKey(prefKey) ? Store.GetInt(prefKey) != 0 : noKeyResult;

    public static void SetBoolToPrefs(string prefKey, bool setValue) =>
        Store.SetInt(prefKey, setValue ? 1 : 0);
}
