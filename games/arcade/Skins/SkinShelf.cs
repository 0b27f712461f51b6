using System.Collections;
using Glowdeck.Art;
using Glowdeck.Engine;
using R3;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// What the arcade games' collection windows share: the skins laid out page by page in a paged
/// view with a dot for each page, the offer of the shown page, and the draw after a purchase.
/// Each window keeps its own contracts and the times it binds, and hands in its parts.
/// </summary>
public sealed class SkinShelf<TCell, TItem>
    where TCell : SkinCell
    where TItem : ISkinItem
{
    private static readonly Color DotOn = Palette.Gold;
    private static readonly Color DotOff = Palette.Paper.WithAlpha(0.35f);

    private readonly PagedScrollView _scroll;
    private readonly RectTransform _pagesParent;
    private readonly RectTransform _paginationParent;
    private readonly IReadOnlyList<IEnumerable<TItem>> _pages;
    private readonly SkinOffer _offer;
    private readonly List<Image> _dots = new();

    public SkinShelf(
        PagedScrollView scroll,
        RectTransform pagesParent,
        RectTransform paginationParent,
        IReadOnlyList<IEnumerable<TItem>> pages,
        SkinOffer offer
    )
    {
        _scroll = scroll;
        _pagesParent = pagesParent;
        _paginationParent = paginationParent;
        _pages = pages;
        _offer = offer;
    }

    /// <summary>One list of cells for each page, in page order.</summary>
    public List<List<TCell>> Cells { get; } = new();

    public int CurrentPage => _scroll.CurrentPage;

    /// <summary>
    /// Lays out a dot, a page and its cells for each page of skins; a tap on an unlocked cell
    /// wears its skin. A single page neither scrolls nor shows dots. The page's dot and offer
    /// follow the view into <paramref name="group"/>.
    /// </summary>
    public void Build(Template page, Template<TCell> cell, Template dot, CompositeDisposable group)
    {
        foreach (var skins in _pages)
        {
            _dots.Add(dot.Instantiate(_paginationParent).GetComponentInChildren<Image>()!);
            var cells = new List<TCell>();
            Cells.Add(cells);
            var pageObject = page.Instantiate(_pagesParent);
            foreach (var skin in skins)
            {
                var made = cell.Instantiate(pageObject.Transform);
                int id = skin.Id;
                made.Init(id, skin.Preview, () => _offer.SelectedId.Value = id);
                cells.Add(made);
            }
        }
        bool paged = _pages.Count > 1;
        _scroll.Horizontal = paged;
        _paginationParent.SceneObject.SetActive(paged);
        _scroll.RebuildLayout();
        group.Add(_scroll.PageChanged.Subscribe(ShowDot));
        ShowDot(_scroll.CurrentPage);
        group.Add(_scroll.PageChanged.Subscribe(_ => ShowOffer()));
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

    /// <summary>The offer of the shown page, from its skins and its price.</summary>
    public void ShowOffer()
    {
        int page = CurrentPage;
        if (
            page >= _pages.Count
            || _offer.PagePrice(page, SkinPages.UnlockedCount(_pages[page])) is not { } cost
        )
            return;
        _offer.Show(_pages[page].Any(skin => !skin.IsUnlocked), cost);
    }

    /// <summary>
    /// After a purchase: while other skins of the shown page stay locked, the buttons rest during
    /// the draw and close wakes again; then the skin goes to <paramref name="unlock"/>. The last
    /// skin of a page unlocks at once.
    /// </summary>
    public IEnumerator Bought(TItem skin, ReactiveCommand<TItem> unlock)
    {
        int page = CurrentPage;
        bool pageStillLocked = page < _pages.Count && _pages[page].Any(s => !s.IsUnlocked);
        if (pageStillLocked && page < Cells.Count)
        {
            if (_offer.Buy is not null)
                _offer.Buy.Interactable = false;
            if (_offer.Close is not null)
                _offer.Close.Interactable = false;
            // The page holds still while its cells light.
            bool scrolls = _scroll.Horizontal;
            _scroll.Horizontal = false;
            var locked = Cells[page].Where(c => !c.IsUnlocked.Value).ToList();
            foreach (var (index, seconds) in SkinDraw.Steps(locked.Count, _offer.Speed))
            {
                locked[index].SetRandomBorder(seconds);
                yield return Wait.Seconds(seconds);
            }
            _scroll.Horizontal = scrolls;
            if (_offer.Close is not null)
                _offer.Close.Interactable = true;
        }
        unlock.Execute(skin);
    }

    /// <summary>A skin unlocked from anywhere: its cell unlocks and the skin is worn.</summary>
    public void Unlocked(TItem skin)
    {
        Cell(skin.Id)?.Unlock();
        _offer.SelectedId.Value = skin.Id;
    }

    private void ShowDot(int page)
    {
        for (int i = 0; i < _dots.Count; i++)
            _dots[i].Color = i == page ? DotOn : DotOff;
    }
}
