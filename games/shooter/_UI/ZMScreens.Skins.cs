using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Arcade.Interface;
using Vorlane7.Arcade.Skins;
using Vorlane7.Zestmark.UI;
using static Glowdeck.Art.Widgets.Kit;
using static Vorlane7.Arcade.Interface.ArcadeWidgets;
using EngineTemplate = Glowdeck.Engine.Template;

namespace Vorlane7.Zestmark.Gui;

public static partial class ZMScreens
{
    private static readonly Vector2 CollectionCardSize = new(1000, 1500);
    private static readonly Vector2 CoinsSize = new(360, 124);

    /// <summary>The skins, page by page, over the dimmed city; the money stays in sight above.</summary>
    public static EngineTemplate Collection() =>
        Screen<CollectionScreen>(
            (screen, root) =>
            {
                screen.pageTemplate = SkinTiles.PageTemplate();
                screen.cellTemplate = new Template<UICollectionItem>("CollectionCell", Cell);
                screen.paginationDotTemplate = SkinTiles.DotTemplate();
                screen.scroll = SkinTiles.Viewport(out var viewport);
                screen.viewport = viewport.RectTransform;
                screen.pagesParent = screen.scroll.Content;
                var dots = Row(20).Named("PageDots");
                screen.paginationParent = dots.RectTransform;

                var buy = SkinTiles.BuyButton(out screen.buyButton, out screen.priceText);
                var coins = SecondaryButton("+0", out screen.adButton).Named("FREE COINS").Sized(CoinsSize);
                screen.adRewardText = SkinTiles.CoinOnButton(coins);
                // The cross on the card's corner, above the first row of cells.
                var card = SkinTiles
                    .CollectionCard(
                        CollectionCardSize,
                        viewport,
                        dots,
                        Slot(buy, SkinTiles.BuySize),
                        Slot(coins, CoinsSize),
                        out screen.closeButton,
                        closeAt: new Vector2(20, 20)
                    )
                    .CentredAt(540, 1060);
                var top = MoneyBand(out screen.moneyText);
                return root.Holding(Backdrop(), top, card);
            }
        );

    /// <summary>A skin's cell whose border lights as a sheet of light over its face.</summary>
    private static SceneObject Cell() =>
        SkinTiles.Cell<UICollectionItem>(
            (cell, face) =>
            {
                var glow = SkinTiles.Tile(face, "Border", -6, Color.White.WithAlpha(0));
                var image = glow.GetComponent<Image>()!;
                image.FillCenter = false;
                image.BorderScale = 0.35f;
                cell.searchBorder = image;
            }
        );

    /// <summary>
    /// The gift bar under a wrapped box; once full, the box gives way to the skin on offer, a
    /// button to take it and, a moment later, a way to pass.
    /// </summary>
    public static EngineTemplate GiftSkin() =>
        Screen<GiftSkinScreen>(
            (screen, root) =>
            {
                var card = SkinTiles.GiftCard(
                    "Every win fills the bar. A full bar brings a new skin.",
                    out screen.giftBox,
                    out screen.giftSkinPreview,
                    out _,
                    out screen.progressBarFilling,
                    out screen.progressBarLabel,
                    out screen.adButton,
                    out screen.nextButton,
                    out _,
                    out screen.noButton
                );
                return root.Holding(Backdrop(), card);
            }
        );
}
