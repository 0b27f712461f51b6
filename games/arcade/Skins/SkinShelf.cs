using System.Collections;
using Glowdeck.Art;
using Glowdeck.Engine;
using R3;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// What the arcade games' collection windows share: the skins laid out page by page in a paged
/// view with a dot for each page, the offer of the shown page, and the draw after a purchase.
/// Each window keeps its own buttons and contracts and hands them in.
/// </summary>
public sealed class SkinShelf<TCell>
    where TCell : SkinCell
{
    private static readonly Color DotOn = Palette.Gold;
    private static readonly Color DotOff = Palette.Paper.WithAlpha(0.35f);

    private readonly PagedScrollView _scroll;
    private readonly RectTransform _pagesParent;
    private readonly RectTransform _paginationParent;
    private readonly List<Image> _dots = new();

    public SkinShelf(PagedScrollView scroll, RectTransform pagesParent, RectTransform paginationParent)
    {
        _scroll = scroll;
        _pagesParent = pagesParent;
        _paginationParent = paginationParent;
    }

    /// <summary>One list of cells for each page, in page order.</summary>
    public List<List<TCell>> Cells { get; } = new();

    public int CurrentPage => _scroll.CurrentPage;

    /// <summary>
    /// Lays out a dot, a page and its cells for each page of skins, each cell handed to
    /// <paramref name="init"/> with its skin. A single page neither scrolls nor shows dots.
    /// The page's dot follows the view into <paramref name="group"/>.
    /// </summary>
    public void Build<TItem>(
        IReadOnlyList<IEnumerable<TItem>> pages,
        Template page,
        Template<TCell> cell,
        Template dot,
        Action<TCell, TItem> init,
        CompositeDisposable group
    )
        where TItem : ISkinItem
    {
        foreach (var skins in pages)
        {
            _dots.Add(dot.Instantiate(_paginationParent).GetComponentInChildren<Image>()!);
            var cells = new List<TCell>();
            Cells.Add(cells);
            var pageObject = page.Instantiate(_pagesParent);
            foreach (var skin in skins)
            {
                var made = cell.Instantiate(pageObject.Transform);
                init(made, skin);
                cells.Add(made);
            }
        }
        bool paged = pages.Count > 1;
        _scroll.Horizontal = paged;
        _paginationParent.SceneObject.SetActive(paged);
        _scroll.RebuildLayout();
        group.Add(_scroll.PageChanged.Subscribe(ShowDot));
        ShowDot(_scroll.CurrentPage);
    }

    /// <summary>The first cell of the skin, pages in order.</summary>
    public TCell? Cell(int id) => Cells.SelectMany(page => page).FirstOrDefault(c => c.Id == id);

    /// <summary>Makes the viewport as tall as the first page.</summary>
    public void FitViewport(RectTransform viewport)
    {
        if (Cells.FirstOrDefault()?.FirstOrDefault()?.Transform.Parent is not RectTransform firstPage)
            return;
        float height = firstPage.Size.Y;
        viewport.SizeDelta = new(viewport.SizeDelta.X, height);
        // Where a layout sizes the viewport, it is asked for that height too.
        if (viewport.SceneObject.GetComponent<LayoutElement>() is { } element)
            element.MinHeight = element.PreferredHeight = height;
    }

    /// <summary>
    /// The offer of the shown page: buying (and the advert, where the game shows one) only while
    /// a skin of it is locked, the price always, and the purchase only when the money covers it.
    /// </summary>
    public static void ShowOffer(
        Button? buy,
        Button? ad,
        Text? priceText,
        bool hasLocked,
        int price,
        int money
    )
    {
        buy?.SceneObject.SetActive(hasLocked);
        ad?.SceneObject.SetActive(hasLocked);
        if (priceText is not null)
            priceText.Value = price.ToString();
        if (buy is not null)
            buy.Interactable = money >= price;
    }

    /// <summary>
    /// The offer of the shown page from its skins and <paramref name="price"/>, the price of a
    /// page with so many skins unlocked (none for a page without a price table).
    /// </summary>
    public void ShowOffer<TItem>(
        IReadOnlyList<IEnumerable<TItem>> pages,
        Func<int, int, int?> price,
        Button? buy,
        Button? ad,
        Text? priceText,
        int money
    )
        where TItem : ISkinItem
    {
        int page = CurrentPage;
        if (page >= pages.Count || price(page, SkinPages.UnlockedCount(pages[page])) is not { } cost)
            return;
        ShowOffer(buy, ad, priceText, pages[page].Any(skin => !skin.IsUnlocked), cost, money);
    }

    /// <summary>
    /// After a purchase: while other skins of the shown page stay locked, the buttons rest during
    /// the draw and close wakes again; then <paramref name="unlocked"/>. The last skin of a page
    /// unlocks at once.
    /// </summary>
    public IEnumerator Bought<TItem>(
        IReadOnlyList<IEnumerable<TItem>> pages,
        Button? buy,
        Button? close,
        Func<float, float> speed,
        Action unlocked
    )
        where TItem : ISkinItem
    {
        int page = CurrentPage;
        bool pageStillLocked = page < pages.Count && pages[page].Any(skin => !skin.IsUnlocked);
        if (pageStillLocked && page < Cells.Count)
        {
            if (buy is not null)
                buy.Interactable = false;
            if (close is not null)
                close.Interactable = false;
            // The page holds still while its cells light.
            bool scrolls = _scroll.Horizontal;
            _scroll.Horizontal = false;
            var locked = Cells[page].Where(c => !c.IsUnlocked.Value).ToList();
            foreach (var (index, seconds) in SkinDraw.Steps(locked.Count, speed))
            {
                locked[index].SetRandomBorder(seconds);
                yield return Wait.Seconds(seconds);
            }
            _scroll.Horizontal = scrolls;
            if (close is not null)
                close.Interactable = true;
        }
        unlocked();
    }

    private void ShowDot(int page)
    {
        for (int i = 0; i < _dots.Count; i++)
            _dots[i].Color = i == page ? DotOn : DotOff;
    }
}
