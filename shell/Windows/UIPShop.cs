using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.UI;

/// <summary>The shop panel, left alone by window changes; for now it only keeps the tab it shows.</summary>
public sealed class UIPShop : UISelfDependentPanel
{
    private ItemCategory _currentCategory = ItemCategory.Room;

    public ItemCategory CurrentCategory => _currentCategory;

    /// <summary>Displays the panel on the tab of that category.</summary>
    public void Open(ItemCategory onCategory)
    {
        _ = Display();
        if (Enum.IsDefined(onCategory))
            _currentCategory = onCategory;
    }
}
