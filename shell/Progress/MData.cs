/*
 * Loads the shell's progress into reactive values that the game rotation, the shop and the income
 * bonus work on. Initialization waits for the configuration, because the starting viewers and the
 * list of items come from it, and then binds each value to a settings key. Every item gets two
 * entries: its level and its count of purchases toward the next level. Changes of item levels
 * after loading also go to analytics.
 */
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Modules.Data;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>The shell's stored progress, each value bound to its key of the settings store.</summary>
public sealed class MData : DataManager<MData>
{
    public const string LevelKey = "Level";
    public const string MoneyKey = "Money";
    public const string ViewersKey = "Viewers";
    /// <summary>
    /// An enum value formats as its member name, so a type Abc is stored under "StreamerItem[Abc]";
    /// renaming the member would leave the stored level behind under the old key.
    /// </summary>
    public const string ItemLevelKey = "StreamerItem[{0}]";
    public const string ItemUpgradeKey = "StreamerItemUI[{0}]";

    public readonly ReactiveProperty<bool> SoundEnabled = new(false);
    public readonly ReactiveProperty<bool> VibrationEnabled = new(false);
    public readonly ReactiveProperty<int> Level = new(0);
    public readonly ReactiveProperty<int> Money = new(0);
    public readonly ReactiveProperty<int> Viewers = new(0);
    public readonly ReactiveProperty<int> RoundsPlayed = new(0);
    public readonly ReactiveProperty<int> WinsInARow = new(0);
    public readonly ReactiveProperty<int> LosesInARow = new(0);
    public readonly ReactiveProperty<int> BinvoraLevel = new(0);
    public readonly ReactiveProperty<int> HopvaultLevel = new(0);
    /// <summary>
    /// 0 means not bought and the item's LeveledVariations.Count is the top level. Shop rows and
    /// the income bonus clamp what they read here.
    /// </summary>
    public Dictionary<ItemType, ReactiveProperty<int>> StreamerItemsLevels = new();
    /// <summary>
    /// Purchases made toward the next level; the shop sets it back to 0 when the level rises.
    /// </summary>
    public Dictionary<ItemType, ReactiveProperty<int>> StreamerItemsUpgradeIteration = new();

    private MConfig? _config;

    protected override async Task ManagerInitialization()
    {
        _config = await Managers.ResolveAsync<MConfig>();
        if (_config is null)
            throw new InvalidOperationException("[DataManager]: the configuration manager is missing");
        var core = _config.Core;

        BindBoolRP(SoundEnabled, "SoundEnabled", false, false);
        BindBoolRP(VibrationEnabled, "VibrationEnabled", false, false);
        BindIntRP(Level, LevelKey, 0, false);
        BindIntRP(Money, MoneyKey, 0, false);
        BindIntRP(Viewers, ViewersKey, core.ViewersOnStart, false);
        BindIntRP(RoundsPlayed, "RoundsPlayed", 0, false);
        BindIntRP(WinsInARow, "WinsInARow", 0, false);
        BindIntRP(LosesInARow, "LosesInARow", 0, false);
        BindIntRP(BinvoraLevel, "BinvoraLevel", 0, false);
        BindIntRP(HopvaultLevel, "HopvaultLevel", 0, false);

        var items = core.StreamerItems!.Items;
        StreamerItemsLevels = new();
        foreach (var (type, item) in items)
        {
            string key = string.Format(ItemLevelKey, type);
            int start = item.OpenedByDefault ? 1 : 0;
            // Asked before the binding touches the key: only an item without a stored level
            // reports its starting level here.
            if (!HasKey(key))
                AnalyticsTracker.ItemLevel(type.ToString(), start);
            var level = new ReactiveProperty<int>(0);
            BindIntRP(level, key, start, true);
            StreamerItemsLevels.Add(type, level);
        }
        StreamerItemsUpgradeIteration = new();
        foreach (var (type, _) in items)
        {
            var iteration = new ReactiveProperty<int>(0);
            BindIntRP(iteration, string.Format(ItemUpgradeKey, type), 0, true);
            StreamerItemsUpgradeIteration.Add(type, iteration);
        }
        // Subscribing replays the current value, so Skip(1) drops it and only later changes are
        // reported. Done before the bindings, this would report a loaded level as a change.
        foreach (var (type, level) in StreamerItemsLevels)
            LifetimeDisposables.Add(
                level.Skip(1).Subscribe(v => AnalyticsTracker.ItemLevel(type.ToString(), v))
            );
    }

    /// <summary>
    /// Takes "Money" from the store again. The larger mini-games write their coins and purchases
    /// to the same key while they play, so the shell's value is stale once a round has run.
    /// </summary>
    public void ReloadMoney() => Money.Value = GetIntFromPrefs(MoneyKey, Money.Value);

    private static bool HasKey(string key) => global::Glowdeck.Engine.GameEngine.Current.Store.HasKey(key);
}
