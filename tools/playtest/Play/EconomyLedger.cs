using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;

namespace Glowdeck.Playtest.Play;

/// <summary>
/// What the stream has earned and bought as each round begins: coins, viewers, and the purchases
/// made in the shop since the last round began, counted as a player counts them (buying an item
/// is one, each upgrade another).
/// </summary>
internal sealed class EconomyLedger
{
    private Dictionary<ItemType, int> _purchases = new();

    /// <summary>The state at the start of the round just begun, or null where the shell's data is not up.</summary>
    public string? Note { get; private set; }

    public void RoundStarted()
    {
        if (Managers.Resolve<MData>() is not { } data || Managers.Resolve<MConfig>() is not { } config)
        {
            Note = null;
            return;
        }
        var items = config.Core.StreamerItems!.Items;
        var now = items.ToDictionary(i => i.Key, i => Purchases(i.Value, data, i.Key));
        var bought = new List<string>();
        foreach (var (type, count) in now)
        {
            // A store played before holds purchases of earlier runs: the first round names none.
            int added = _purchases.TryGetValue(type, out int before) ? count - before : 0;
            if (added > 0)
                bought.Add(items[type].Name + (added > 1 ? $" ×{added}" : ""));
        }
        int done = now.Values.Sum() - items.Values.Sum(Starting);
        int all = items.Values.Sum(i => Purchases(i, i.LeveledVariations.Count, 0) - Starting(i));
        Note =
            $"began with {data.Money.Value} coins, {data.Viewers.Value} viewers, {done}/{all} purchases"
            + (bought.Count > 0 ? $", bought {string.Join(", ", bought)}" : "");
        _purchases = now;
    }

    private static int Starting(StreamerItem item) => item.OpenedByDefault ? 1 : 0;

    private static int Purchases(StreamerItem item, MData data, ItemType type) =>
        Purchases(item, data.StreamerItemsLevels[type].Value, data.StreamerItemsUpgradeIteration[type].Value);

    /// <summary>Purchases that bring an item to a level and iteration: one for each level, and one for each upgrade within them.</summary>
    private static int Purchases(StreamerItem item, int level, int iteration)
    {
        var looks = item.LeveledVariations;
        level = Math.Clamp(level, 0, looks.Count);
        int count = level;
        for (int l = 1; l < level; l++)
            count += looks[l].UpgradesToLevelUp;
        return level is > 0 && level < looks.Count ? count + iteration : count;
    }
}
