using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Arcade.Skins;
using Vorlane7.Zestmark.UI;
using static Glowdeck.Art.Widgets.Kit;
using EngineTemplate = Glowdeck.Engine.Template;

namespace Vorlane7.Zestmark.Gui;

public static partial class ZMScreens
{
    private static readonly Vector2 CollectionCardSize = new(1000, 1500);

    /// <summary>The gift card's width; it is as tall as what it shows.</summary>
    private static readonly Vector2 GiftCardSize = new(900, 0);

    /// <summary>Where the gift card's top edge stands: with its one button it sits mid-screen.</summary>
    private const float GiftCardTop = 460;
    private static readonly Vector2 BuySize = new(460, 150);

    /// <summary>The skins, page by page, over the dimmed city; the money stays in sight above.</summary>
    public static EngineTemplate Collection() =>
        Screen<CollectionScreen>(
            (screen, root) =>
            {
                screen.pageTemplate = new EngineTemplate("CollectionPage", SkinTiles.Page);
                screen.cellTemplate = new Template<UICollectionItem>("CollectionCell", Cell);
                screen.paginationDotTemplate = new EngineTemplate("PageDot", SkinTiles.Dot);
                screen.scroll = SkinTiles.Viewport(out var viewport);
                screen.viewport = viewport.RectTransform;
                screen.pagesParent = screen.scroll.Content;
                var dots = Row(20).Named("PageDots");
                screen.paginationParent = dots.RectTransform;

                var buy = PrimaryButton("0", out screen.buyButton, ButtonTone.Green)
                    .Named("BUY")
                    .Sized(BuySize);
                screen.priceText = SkinTiles.CoinOnButton(buy);
                var coins = SecondaryButton("+0", out screen.adButton)
                    .Named("FREE COINS")
                    .Sized(new(360, 124));
                screen.adRewardText = SkinTiles.CoinOnButton(coins);
                var close = IconButton(Icon.Cross, out screen.closeButton, Palette.Pink).Named("CLOSE SKINS");
                close.GetComponent<LayoutElement>()!.IgnoreLayout = true;
                float inner = CollectionCardSize.X - 2 * WidgetStyle.CardPadding;
                var card = Card(
                        CollectionCardSize,
                        Heading("SKINS").Sized(new(560, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                        viewport,
                        dots,
                        Body("Buy a random skin from this page")
                            .Sized(new(inner, WidgetStyle.BodySize * WidgetStyle.LineBox)),
                        Slot(buy, BuySize),
                        Slot(coins, new(360, 124)),
                        close
                    )
                    .Named("CollectionCard")
                    .CentredAt(540, 1060);
                // On the card's corner, above the first row of cells.
                close.Pinned(new Vector2(1, 1), new Vector2(20, 20));
                var top = Band(
                    0,
                    BandTop,
                    Spacer(),
                    MoneyCounter(out screen.moneyText).Named("Money"),
                    Gap(WidgetStyle.IconButtonSize)
                );
                return Holding(root, Backdrop(), top, card);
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
                float inner = GiftCardSize.X - 2 * WidgetStyle.CardPadding;
                var stage = SkinTiles.GiftStage(out screen.giftBox, out screen.giftSkinPreview);
                var bar = SkinTiles.GiftBar(out screen.progressBarFilling, out screen.progressBarLabel);
                var take = PrimaryButton("GET SKIN", out screen.adButton, ButtonTone.Green).Named("GET SKIN");
                var next = PrimaryButton("NEXT", out screen.nextButton).Named("GIFT NEXT");
                var pass = SecondaryButton("NO THANKS", out screen.noButton).Named("NO THANKS");
                // From the top, so that the way to pass, arriving late, moves nothing above it.
                var card = Card(
                        GiftCardSize,
                        Alignment.Top,
                        Heading("SKIN GIFT").Sized(new(inner, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                        stage,
                        bar,
                        Body("Every win fills the bar. A full bar brings a new skin.")
                            .Sized(new(inner, 2 * WidgetStyle.BodySize * WidgetStyle.LineBox)),
                        take,
                        next,
                        pass
                    )
                    .Named("GiftCard")
                    .HangsFrom(540, GiftCardTop);
                return Holding(root, Backdrop(), card);
            }
        );
}
