using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Arcade.Skins;

namespace Vorlane7.Zestmark.Managers;

/// <summary>The skin collection: its pages (each a list of skins in display order), the selected skin, and the commands to buy and unlock skins.</summary>
public sealed class CCollection : Contract<CCollection>
{
    /// <summary>Buys a random locked skin of the page.</summary>
    public ReactiveCommand<int> BuyRandomSkinItem { get; } = new();
    public ReactiveCommand OpenIfAvailable { get; } = new();
    public List<ObservableList<CollectionItem>> Items { get; } = new();
    public ReactiveProperty<CollectionItem?> SelectedItem { get; } = new();
    public ReactiveCommand<CollectionItem> OnItemBought { get; } = new();

    /// <summary>A skin whose unlocking is to be stored and shown.</summary>
    public ReactiveCommand<CollectionItem> OnItemUnlocked { get; } = new();

    public CollectionItem? GetItem(int id) => SkinPages.GetItem(Items, id);

    public List<CollectionItem> GetLockedItems() => SkinPages.GetLockedItems(Items);
}
