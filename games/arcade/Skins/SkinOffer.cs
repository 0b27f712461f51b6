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
    public Button? Buy { get; init; }

    /// <summary>The advert's button; none where the game keeps it out of the offer.</summary>
    public Button? Ad { get; init; }
    public Button? Close { get; init; }
    public Text? Price { get; init; }
    public required ReactiveProperty<int> Money { get; init; }

    /// <summary>The worn skin's id, which a skin takes as it unlocks.</summary>
    public required ReactiveProperty<int> SelectedId { get; init; }

    /// <summary>The price of a page with so many skins unlocked; none for a page without a price table.</summary>
    public required Func<int, int, int?> PagePrice { get; init; }

    /// <summary>The draw's speed over its course, from 0 to 1.</summary>
    public required Func<float, float> Speed { get; init; }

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
