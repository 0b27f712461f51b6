using Glowdeck.Engine;
using R3;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// A collection window's offer: its buttons and texts, and the game's values they follow. The
/// buy button (and the advert, where the game shows one) is offered only while a skin of the
/// shown page is locked, and sells only when the money covers the price.
/// </summary>
public sealed class SkinOffer
{
    public SkinOffer(ISkinProgress progress, Func<int, int, int?> pagePrice, Func<float, float> speed)
    {
        Money = progress.Money;
        SelectedId = progress.SelectedSkinId;
        PagePrice = pagePrice;
        Speed = speed;
    }

    public Button? Buy { get; init; }

    /// <summary>The advert's button; none where the game keeps it out of the offer.</summary>
    public Button? Ad { get; init; }
    public Button? Close { get; init; }
    public Text? Price { get; init; }
    public ReactiveProperty<int> Money { get; }

    /// <summary>The worn skin's id, which a tapped or unlocked skin takes.</summary>
    public ReactiveProperty<int> SelectedId { get; }

    /// <summary>The price of a page with so many skins unlocked; none for a page without a price table.</summary>
    public Func<int, int, int?> PagePrice { get; }

    /// <summary>The draw's speed over its course, from 0 to 1.</summary>
    public Func<float, float> Speed { get; }

    public void Show(bool hasLocked, int price)
    {
        Buy?.SceneObject.SetActive(hasLocked);
        Ad?.SceneObject.SetActive(hasLocked);
        if (Price is not null)
            Price.Value = price.ToString();
        if (Buy is not null)
            Buy.Interactable = Money.Value >= price;
    }
}
