using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Publishes the shell's configuration and the income bonus of the bought items.</summary>
public sealed class MConfig : Manager<MConfig>
{
    public CoreConfig? _coreConfig;
    public ChatConfig? _chatConfig;
    private MData? _data;

    public CoreConfig Core => _coreConfig!;
    public ChatConfig Chat => _chatConfig!;

    protected override async Task ManagerInitialization()
    {
        if (_coreConfig is null || _chatConfig is null)
        {
            GameLog.Error(
                _coreConfig is null
                    ? "[ConfigManager]: CoreConfig is not stated"
                    : "[ConfigManager]: ChatConfig is not stated"
            );
            GameLog.Error("[ConfigManager]: Couldn't initialize due to errors");
            AbortRegistration();
            return;
        }
        // Registered before the wait, so that the data manager, which awaits this one, can bind.
        ForceRegistration();
        _data = await Managers.ResolveAsync<MData>();
    }

    /// <summary>1 plus the percent of income that the items' current levels add.</summary>
    public float GetIncomeMultiplier()
    {
        float bonus = 0;
        var data = _data ?? Managers.Resolve<MData>();
        foreach (var (type, item) in Core.StreamerItems!.Items)
            if (item.Improve.Type == ImproveType.Income)
                // A stored level outside the item's range pays as the nearest real level.
                bonus +=
                    item.Improve.Value
                    * Math.Clamp(data!.StreamerItemsLevels[type].Value, 0, item.LeveledVariations.Count)
                    / 100f;
        return bonus + 1;
    }
}
