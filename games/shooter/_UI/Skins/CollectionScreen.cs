/*
 * Runs the skin shop in two stages. Build, started on creation, resolves the managers one after
 * another and makes the shelf of pages and cells; Init sets up a showing by binding the buttons
 * and copying the stored state into those cells. A purchase travels as events: the buy button
 * executes the collection's command with the page shown, OnItemBought starts the shelf's draw, and
 * OnItemUnlocked marks the cell and renews the offer. Prices come from the config through
 * PagePrice, which the offer calls back.
 */
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Tesselkit.Core.Extensions;
using Vorlane7.Arcade.Skins;
using Vorlane7.Zestmark.Managers;

namespace Vorlane7.Zestmark.Gui;

/// <summary>
/// The skins page by page: a tap on an unlocked skin wears it, the buy button sells a random
/// locked skin of the page shown while its locked cells light at random, and the coin button
/// gives the configured sum.
/// </summary>
public sealed class CollectionScreen : ZMScreen
{
    public global::Glowdeck.Engine.Template? pageTemplate;
    public Template<UICollectionItem>? cellTemplate;
    public global::Glowdeck.Engine.Template? paginationDotTemplate;
    public PagedScrollView? scroll;
    public RectTransform? pagesParent;
    public RectTransform? paginationParent;
    public RectTransform? viewport;
    public Text? moneyText;
    public Button? closeButton;
    public Button? buyButton;
    public Button? adButton;
    public Text? priceText;
    public Text? adRewardText;
    public Curve winAnimationSpeedCurve = Curve.Linear(0, 0.3f, 1, 2.2f);

    private CConfig? _config;
    private CData? _data;
    private CCollection? _collection;
    private SkinShelf<UICollectionItem, CollectionItem>? _shelf;

    // The cells and the page's offer live as long as the screen, across its showings.
    private readonly CompositeDisposable _built = new();

    /// <summary>
    /// Before the shelf exists this hands out a new empty list at each read, so callers can loop
    /// over it without a null check, but anything they add to it is lost.
    /// </summary>
    public List<List<UICollectionItem>> Cells => _shelf?.Cells ?? new();

    public int CurrentPage => _shelf?.CurrentPage ?? 0;

    protected override void OnLifecycleCreate()
    {
        base.OnLifecycleCreate();
        Build();
    }

    protected override void OnLifecycleDestroy()
    {
        _built.Dispose();
        base.OnLifecycleDestroy();
    }

    private async void Build()
    {
        _config = await Game<CConfig>();
        _data = _config is null ? null : await Game<CData>();
        _collection = _data is null ? null : await Game<CCollection>();
        _sound = _collection is null ? null : await Game<CSound>();
        _vibro = _sound is null ? null : await Module<CVibrationsManager>();
        // Each manager is awaited only if the one before it came, so a null anywhere leaves _vibro
        // null and this one test covers all five. The screen may also have been destroyed during
        // the waits.
        if (_vibro is null || IsDestroyed)
            return;
        if (scroll is null || pagesParent is null || paginationParent is null)
            return;
        if (pageTemplate is null || cellTemplate is null || paginationDotTemplate is null)
            return;
        var offer = new SkinOffer(_data!, PagePrice, winAnimationSpeedCurve.Evaluate)
        {
            Buy = buyButton,
            Ad = adButton,
            Close = closeButton,
            Price = priceText,
        };
        _shelf = new(scroll, pagesParent, paginationParent, _collection!.Items, offer);
        _shelf.Build(pageTemplate, cellTemplate, paginationDotTemplate, _built);
        SetText(adRewardText, "+" + _config!.Core.collectionAdReward);
    }

    /// <summary>Turns to page <paramref name="id"/> a moment after it is called.</summary>
    public async void OpenPage(int id)
    {
        // The screen can be destroyed during the wait, hence the check after it.
        await Frames.Delay(0.1f, this);
        if (!IsDestroyed)
            scroll?.GoToPage(id);
    }

    protected override async Task Init()
    {
        var collection = await Game<CCollection>();
        // _data and _config are filled by Build, which runs on its own; a showing that gets here
        // before them binds nothing.
        if (collection is null || !IsActiveAndEnabled || _data is null || _config is null)
            return;
        var data = _data;
        ButtonBindings.Add(collection.OnItemBought.Subscribe(OnItemBought));
        ButtonBindings.Add(collection.OnItemUnlocked.Subscribe(OnItemUnlocked));
        OnClick(
            closeButton,
            () =>
            {
                Feedback();
                Close();
            }
        );
        OnClick(
            buyButton,
            () =>
            {
                Feedback();
                // CurrentPage is read at the click, not when the button is bound, so the draw is
                // made from the page the player has turned to.
                collection.BuyRandomSkinItem.Execute(CurrentPage);
            }
        );
        ButtonBindings.Add(
            data.Money.Subscribe(money =>
            {
                SetText(moneyText, Kit.Amount(money));
                RefreshBuyButton();
            })
        );
        OnClick(
            adButton,
            () =>
            {
                Feedback();
                data.Money.AddCapped(_config.Core.collectionAdReward);
                RefreshBuyButton();
            }
        );
        // The stored lock state is copied in at setup, which catches skins unlocked while this
        // screen was not listening. A cell whose id the collection lacks keeps its state.
        foreach (var cell in Cells.SelectMany(page => page))
            if (collection.GetItem(cell.Id) is { } skin)
                cell.IsUnlocked.Value = skin.IsUnlocked;
        // A skin put on elsewhere (a gift, a chest) becomes the stored one, and every cell shows it.
        if (collection.SelectedItem.Value is { } selected)
        {
            // Storing an id equal to the present one need not raise a change, so the forced notice
            // makes the cells redraw even then.
            data.SelectedSkinId.Value = selected.Id;
            data.SelectedSkinId.ForceNotify();
        }
        if (viewport is not null)
            _shelf?.FitViewport(viewport);
        RefreshBuyButton();
    }

    /// <summary>
    /// The price of a page's next skin, given how many are unlocked, or null where the config has
    /// no such page: with three configured pages, page 2 has a price and page 3 has none.
    /// </summary>
    private int? PagePrice(int page, int unlocked) =>
        page < _config!.CollectionPages.Count
            ? _config.CollectionPages[page].GetSkinItemPrice(unlocked)
            : null;

    private void RefreshBuyButton() => _shelf?.ShowOffer();

    /// <summary>
    /// The routine receives OnItemUnlocked, the same event Init listens to, so its firing leads
    /// back to the handler below.
    /// </summary>
    private void OnItemBought(CollectionItem skin) =>
        StartRoutine(_shelf!.Bought(skin, _collection!.OnItemUnlocked));

    /// <summary>
    /// The unlocked count feeds PagePrice, so the cell is updated first and the offer worked out
    /// again after it.
    /// </summary>
    private void OnItemUnlocked(CollectionItem skin)
    {
        _shelf?.Unlocked(skin);
        RefreshBuyButton();
    }
}
