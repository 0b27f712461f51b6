using Kestrune.Common.Extensions;
using R3;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// The collection logic that the arcade games share: skins numbered over all pages, looked up by
/// id, and sold one random locked skin of a page at a time.
/// </summary>
public static class SkinPages
{
    /// <summary>
    /// Fills <paramref name="items"/> with one list per configured page, ids running on from page
    /// to page; each skin is unlocked as entry id of the stored list says (locked beyond its end).
    /// </summary>
    public static void Build<TItem, TConfig>(
        List<ObservableList<TItem>> items,
        IEnumerable<IEnumerable<TConfig>> pages,
        Func<int, bool> storedUnlocked,
        Func<TConfig, int, bool, TItem> make
    )
    {
        items.Clear();
        int id = 0;
        foreach (var page in pages)
        {
            var list = new ObservableList<TItem>();
            foreach (var skin in page)
            {
                list.Add(make(skin, id, storedUnlocked(id)));
                id++;
            }
            items.Add(list);
        }
    }

    /// <summary>The first skin of that id, pages in order, or none.</summary>
    public static TItem? GetItem<TItem>(IEnumerable<IEnumerable<TItem>> pages, int id)
        where TItem : class, ISkinItem
    {
        foreach (var page in pages)
        foreach (var item in page)
            if (item.Id == id)
                return item;
        return null;
    }

    /// <summary>Every locked skin, pages in order.</summary>
    public static List<TItem> GetLockedItems<TItem>(IEnumerable<IEnumerable<TItem>> pages)
        where TItem : ISkinItem => pages.SelectMany(page => page).Where(item => !item.IsUnlocked).ToList();

    public static int UnlockedCount<TItem>(IEnumerable<TItem> page)
        where TItem : ISkinItem => page.Count(item => item.IsUnlocked);

    /// <summary>
    /// Sells a random locked skin of the page for <paramref name="price"/>: the money is charged
    /// and the drawn skin unlocked in memory. None is sold, and nothing charged, when the money is
    /// short or the page has no locked skin that can be drawn (a skin of weight 0 never is).
    /// </summary>
    public static TItem? Buy<TItem>(IEnumerable<TItem> page, int price, ReactiveProperty<int> money)
        where TItem : class, ISkinItem
    {
        var drawable = page.Where(item => !item.IsUnlocked && item.Weight > 0).ToArray();
        if (drawable.Length == 0 || money.Value < price)
            return null;
        money.Value -= price;
        var item = drawable.GetRandomWeight();
        item.IsUnlocked = true;
        return item;
    }

    /// <summary>
    /// The collection's purchase on a page: a page outside the lists sells nothing; a skin sold is
    /// stored together with its payment (<paramref name="storeUnlock"/>) before the collection
    /// hears of it (<paramref name="bought"/>), so that quitting during the draw never takes the
    /// money without the skin.
    /// </summary>
    public static void BuyOnPage<TItem>(
        IReadOnlyList<IEnumerable<TItem>> pages,
        int page,
        int pagesPriced,
        Func<int, int> price,
        ReactiveProperty<int> money,
        ReactiveCommand<TItem> storeUnlock,
        ReactiveCommand<TItem> bought
    )
        where TItem : class, ISkinItem
    {
        if (page < 0 || page >= pages.Count || page >= pagesPriced)
            return;
        if (Buy(pages[page], price(page), money) is not { } item)
            return;
        storeUnlock.Execute(item);
        bought.Execute(item);
    }
}
