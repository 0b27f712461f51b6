using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.OperationsCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.UI;

namespace Vorlane7.Glowdeck.AppOperations;

/// <summary>
/// Ends a round: back to the main window, and while anything can still be bought, the shop opens
/// every few levels, or else on the tab of the first item that the money now covers.
/// </summary>
public sealed class OpenMainMenuOperation : OperationBase
{
    public override async Task Run()
    {
        await UIM.OpenWindow<UIWMain>();
        if (await Managers.ResolveAsync<MData>() is not { } data)
            return;
        if (await Managers.ResolveAsync<MConfig>() is not { } config)
            return;
        var items = config.Core.StreamerItems!.Items;
        var types = Enum.GetValues<ItemType>();
        int VariationCount(ItemType type) => items[type].LeveledVariations.Count;
        if (!types.Any(type => data.StreamerItemsLevels[type].Value < VariationCount(type)))
            return;
        if (data.Level.Value % config.Core.OpenShopEveryXLevels == 0)
        {
            _ = UIM.DisplayPanel<UIPShop>();
            return;
        }
        foreach (var type in types)
        {
            int level = data.StreamerItemsLevels[type].Value;
            if (level >= VariationCount(type))
                continue;
            if (items[type].LeveledVariations[level].Price > data.Money.Value)
                continue;
            UIM.ResolveUIEntity<UIPShop>()?.Open(items[type].Category);
            return;
        }
    }
}
