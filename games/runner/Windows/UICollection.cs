using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Arcade.Skins;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.UI;

/// <summary>
/// The skin collection, page by page: a tap on an unlocked skin wears it, and the buy button
/// sells a random locked skin of the shown page, lighting its locked cells in turn until the
/// light stops on the one drawn.
/// </summary>
public sealed class UICollection : UIWindowX
{
    public Template? pageTemplate;
    public Template<UICollectionItem>? cellTemplate;
    public Template? paginationDotTemplate;
    public Button? closeButton;
    public Button? buyButton;

    /// <summary>Kept out of view: no advert is served that could pay its reward.</summary>
    public Button? adButton;
    public Text? adRewardText;

    /// <summary>The money, in sight over the dimmed course while buying.</summary>
    public Text? moneyText;
    public Text? priceText;
    public PagedScrollView? scroll;
    public RectTransform? pagesParent;
    public RectTransform? paginationParent;
    public RectTransform? viewport;
    public Curve winAnimationSpeedCurve = Curve.Linear(0, 0.3f, 1, 2.2f);

    private CUICollection? _contract;
    private CCollection? _collection;
    private CData? _data;
    private CConfig? _config;
    private SkinShelf<UICollectionItem, CollectionItem>? _shelf;

    /// <summary>Counts shows and hides, so that a binding awaited past a hide is dropped.</summary>
    private int _showing;

    public List<List<UICollectionItem>> Cells => _shelf?.Cells ?? new();

    public int CurrentPage => _shelf?.CurrentPage ?? 0;

    public override Contract GetContract() => _contract ??= this.Get<CUICollection>();

    public override async void OnZoneLoaded()
    {
        var contract = (CUICollection)GetContract();
        BindContract(contract.Open, contract.Hide, contract.Close);
        LifetimeDisposables.Add(
            contract.OpenPage.Subscribe(page =>
            {
                contract.Open.Execute(Unit.Default);
                scroll?.GoToPage(page);
            })
        );
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _data = _config is null ? null : await App.Common.ResolveWhileAlive<CData>(this);
        _collection = _data is null ? null : await App.Common.ResolveWhileAlive<CCollection>(this);
        if (_collection is null || !IsActiveAndEnabled)
            return;
        if (scroll is null || pagesParent is null || paginationParent is null)
            return;
        if (pageTemplate is null || cellTemplate is null || paginationDotTemplate is null)
            return;
        // A zone loaded again lays the pages out afresh.
        foreach (var old in pagesParent.Children.Concat(paginationParent.Children).ToArray())
        {
            // Out of the pages and the dots' row at once; the object itself goes at the frame's end.
            old.SceneObject.SetActive(false);
            SceneObject.Destroy(old.SceneObject);
        }
        var collection = _collection;
        // The advert stays out of the offer: nothing could pay its reward.
        var offer = new SkinOffer(_data!, PagePrice, winAnimationSpeedCurve.Evaluate)
        {
            Buy = buyButton,
            Close = closeButton,
            Price = priceText,
        };
        _shelf = new(scroll, pagesParent, paginationParent, collection.Items, offer);
        _shelf.Build(pageTemplate, cellTemplate, paginationDotTemplate, LifetimeDisposables);
        if (adRewardText is not null)
            adRewardText.Value = _config!.Core.collectionAdReward.ToString();
        LifetimeDisposables.Add(collection.OnItemBought.Subscribe(OnItemBought));
        LifetimeDisposables.Add(collection.OnItemUnlocked.Subscribe(OnItemUnlocked));
        if (State == VisibilityState.Opened)
            RefreshBuyButton();
    }

    public override async void OnShowBegin()
    {
        base.OnShowBegin();
        int showing = ++_showing;
        var collection = await App.Common.ResolveWhileAlive<CCollection>(this);
        if (collection is null || showing != _showing || _data is null)
            return;
        var contract = (CUICollection)GetContract();
        if (closeButton is not null)
            ButtonBindings.Add(closeButton.Clicked.Subscribe(_ => contract.Close.Execute(Unit.Default)));
        if (buyButton is not null)
            ButtonBindings.Add(
                buyButton.Clicked.Subscribe(_ => collection.BuyRandomSkinItem.Execute(CurrentPage))
            );
        ButtonBindings.Add(
            _data.Money.Subscribe(money =>
            {
                if (moneyText is not null)
                    moneyText.Value = Kit.Amount(money);
                RefreshBuyButton();
            })
        );
        if (viewport is not null)
            _shelf?.FitViewport(viewport);
        RefreshBuyButton();
    }

    public override void OnHideBegin()
    {
        base.OnHideBegin();
        _showing++;
    }

    private int? PagePrice(int page, int unlocked) =>
        page < _config!.CollectionPages.Count
            ? _config.CollectionPages[page].GetSkinItemPrice(unlocked)
            : null;

    private void RefreshBuyButton()
    {
        if (_shelf is null)
            return;
        _shelf.ShowOffer();
        adButton?.SceneObject.SetActive(false);
    }

    private void OnItemBought(CollectionItem skin) =>
        StartRoutine(_shelf!.Bought(skin, _collection!.OnItemUnlocked));

    private void OnItemUnlocked(CollectionItem skin)
    {
        _shelf?.Unlocked(skin);
        RefreshBuyButton();
    }
}
