using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using R3;
using Vorlane7.Arcade.Skins;

namespace Vorlane7.Zestmark.Managers;

/// <summary>
/// Builds the skin collection from the configured pages and the stored skin list, sells random
/// locked skins page by page, and follows the stored selection.
/// </summary>
public sealed class MCollection : Component
{
    private CCollection? _contract;
    private CData? _data;
    private CConfig? _config;
    private CGame? _game;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable() => Enable();

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private async void Enable()
    {
        var contract = _contract = this.Get<CCollection>();
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _data = _config is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        if (_data is null || !IsActiveAndEnabled)
            return;
        BuildItems();
        var d = _lifetimeDisposables;
        // Disabling unregisters, so that enabling again registers the same contract afresh.
        d.Add(App.Common.Register(contract));
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        if (_game is null || !IsActiveAndEnabled)
            return;
        d.Add(contract.BuyRandomSkinItem.Subscribe(BuyRandomSkinItem));
        // Nothing opens the collection by itself in this game.
        d.Add(contract.OpenIfAvailable.Subscribe(_ => { }));
        d.Add(_data.SelectedSkinId.Subscribe(id => contract.SelectedItem.Value = contract.GetItem(id)));
    }

    private void BuildItems()
    {
        var stored = _data!.SkinItemsData.Value;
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
                    BulletMaterial = skin.bulletMaterial,
                    EnemyMaterial = skin.enemyMaterial,
                    BoxMaterial = skin.boxMaterial,
                    PaintColor = skin.paintColor,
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
}
