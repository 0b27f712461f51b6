/*
 * Fills the skin collection contract from the configured pages and the stored skin list, and
 * registers it only after that, so whoever resolves it finds the items in place. The subscriptions
 * then carry the work: a purchase request goes to the shared page sale with prices from PagePrice,
 * a new selected id republishes the selected item, and a change of money works out again whether
 * any page can be afforded. Disabling clears the subscriptions and the registration together, and
 * enabling runs the whole sequence again.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Arcade.Skins;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.UI;

namespace Vorlane7.Quiltrace.Managers;

/// <summary>
/// Builds the skin collection from the configured pages and the stored skin list, sells random
/// locked skins page by page, and follows the stored selection.
/// </summary>
public sealed class MCollection : Component
{
    private CCollection? _contract;
    private CData? _data;
    private CConfig? _config;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        _contract = this.Get<CCollection>();
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _data = _config is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        // Either wait can end in null, and the component may have been disabled meanwhile; going
        // on would add subscriptions after the disable had already cleared the list.
        if (_data is null || !IsActiveAndEnabled)
            return;
        BuildItems();
        var contract = _contract;
        var d = _lifetimeDisposables;
        // Disabling unregisters, so that enabling again registers the same contract afresh.
        d.Add(App.Common.Register(contract));
        d.Add(contract.BuyRandomSkinItem.Subscribe(BuyRandomSkinItem));
        d.Add(contract.OpenIfAvailable.Subscribe(_ => OpenIfAvailable()));
        // A reactive property hands its current value to a new subscriber, so the selected item is
        // set here at once and not only on the next change. It needs the items built above.
        d.Add(_data.SelectedSkinId.Subscribe(id => contract.SelectedItem.Value = contract.GetItem(id)));
        d.Add(contract.OnItemUnlocked.Subscribe(_ => OnItemUnlocked()));
        d.Add(_data.Money.Subscribe(CheckEnoughMoney));
    }

    private void BuildItems()
    {
        var stored = _data!.SkinItemsData.Value;
        // Ids past the end of the stored list count as locked: with 10 stored entries, id 10 is
        // never read from the list and its skin starts locked.
        SkinPages.Build(
            _contract!.Items,
            _config!.CollectionPages.Select(page => page.skinItemConfigs),
            id => id < stored.Count && stored[id].IsUnlocked,
            (skin, id, unlocked) =>
                new CollectionItem
                {
                    Id = id,
                    Preview = skin.preview,
                    Weight = skin.weight,
                    PlayerTexture = skin.playerTexture,
                    TrailTexture = skin.trailTexture,
                    IsUnlocked = unlocked,
                }
        );
    }

    /// <summary>The price of the page's next skin, from the number already unlocked on it.</summary>
    public int PagePrice(int page) =>
        _config!.CollectionPages[page].GetSkinItemPrice(SkinPages.UnlockedCount(_contract!.Items[page]));

    private void BuyRandomSkinItem(int page) =>
        SkinPages.BuyOnPage(
            _contract!.Items,
            page,
            _config!.CollectionPages.Count,
            PagePrice,
            _data!.Money,
            _data.StoreSkinUnlock,
            _contract.OnItemBought
        );

    private void OpenIfAvailable()
    {
        var contract = _contract!;
        if (contract.GetLockedItems().Count == 0)
            return;
        // The first affordable page in order wins: with money 300 and prices 500, 250 and 100,
        // page 1 opens and page 2 is not looked at.
        for (int page = 0; page < contract.Items.Count; page++)
        {
            if (PagePrice(page) > _data!.Money.Value)
                continue;
            UIManagerX.Windows.Resolve<CUICollection>()?.OpenPage.Execute(page);
            return;
        }
    }

    private void OnItemUnlocked()
    {
        // While any skin is still locked, the flag keeps the value from the last change of money.
        if (_contract!.GetLockedItems().Count == 0)
            _contract.EnoughMoney.Value = false;
    }

    private void CheckEnoughMoney(int money)
    {
        var contract = _contract!;
        // With nothing left to buy the flag is left alone, so money earned later can't raise it
        // again after OnItemUnlocked has lowered it.
        if (contract.GetLockedItems().Count == 0)
            return;
        bool affordable = false;
        for (int page = 0; page < contract.Items.Count; page++)
            affordable |= PagePrice(page) <= money;
        contract.EnoughMoney.Value = affordable;
    }
}
