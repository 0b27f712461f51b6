using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Vorlane7.Arcade.Skins;
using Vorlane7.Quiltrace.UI;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The collection and gift-skin windows. Both lie under the top panel, so that the money stays in
/// sight, and over a dimmed course.
/// </summary>
public static partial class QTWindows
{
    private static readonly Vector2 CollectionCardSize = new(1000, 1430);

    /// <summary>The gift card's width; it is as tall as what it shows.</summary>
    private static readonly Vector2 GiftCardSize = new(900, 0);

    /// <summary>Where the gift card's top edge stands: with its one button it sits mid-screen.</summary>
    private const float GiftCardTop = 460;
    private static readonly Vector2 BuySize = new(460, 150);

    public static Template<UIBaseX> Collection() =>
        new(
            nameof(UICollection),
            () =>
            {
                var window = Window<UICollection>(out var root, opensAtStart: false);
                window.pageTemplate = new Template("CollectionPage", SkinTiles.Page);
                window.cellTemplate = new Template<UICollectionItem>("CollectionCell", CollectionCell);
                window.paginationDotTemplate = new Template("PageDot", SkinTiles.Dot);
                window.scroll = SkinTiles.Viewport(out var viewport);
                window.viewport = viewport.RectTransform;
                window.pagesParent = window.scroll.Content;

                var dots = Row(20).Named("PageDots");
                window.paginationParent = dots.RectTransform;

                var buy = PrimaryButton("0", out var buyButton, ButtonTone.Green).Named("BUY").Sized(BuySize);
                window.buyButton = buyButton;
                window.priceText = SkinTiles.CoinOnButton(buy);
                var ad = SecondaryButton("+100", out var adButton).Named("AD").Inactive();
                window.adButton = adButton;
                window.adRewardText = ad.Transform.Find("Face/Caption")!.SceneObject.GetComponent<Text>();

                var close = IconButton(Icon.Cross, out window.closeButton, Palette.Pink).Named("CLOSE SKINS");
                close.GetComponent<LayoutElement>()!.IgnoreLayout = true;
                float inner = CollectionCardSize.X - 2 * WidgetStyle.CardPadding;
                var card = Card(
                        CollectionCardSize,
                        Heading("SKINS").Sized(new(560, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                        viewport,
                        dots,
                        Body("Buy a random skin from this page")
                            .Sized(new(inner, WidgetStyle.BodySize * WidgetStyle.LineBox)),
                        buy,
                        ad,
                        close
                    )
                    .Named("CollectionCard")
                    .CentredAt(540, 1040);
                close.Pinned(new Vector2(1, 1), new Vector2(-28, -28));
                // The money over the dimmed top panel, where the panel shows it while the collection is open.
                var band = Band(0, BandTop, Spacer(), MoneyCounter(out var money));
                window.moneyText = money;
                PopIn(root, card);
                return Holding(root, Backdrop(), band, card);
            }
        );

    /// <summary>
    /// The gift bar under a wrapped box; once full, the box gives way to the skin on offer, a
    /// button to take it for a video and, a moment later, a way to pass.
    /// </summary>
    public static Template<UIBaseX> GiftSkin() =>
        new(
            nameof(UIGiftSkin),
            () =>
            {
                var window = Window<UIGiftSkin>(out var root, opensAtStart: false);
                float inner = GiftCardSize.X - 2 * WidgetStyle.CardPadding;
                var stage = SkinTiles.GiftStage(out window.giftBox, out window.giftSkinPreview);
                var bar = SkinTiles.GiftBar(out var meter, out var label);
                window.progressBarGO = bar;
                window.progressBarFilling = meter;
                window.progressBarLabel = label;

                var take = PrimaryButton("GET SKIN", out window.adButton, ButtonTone.Green).Named("GET SKIN");
                var next = PrimaryButton("NEXT", out window.nextButton).Named("GIFT NEXT");
                var pass = SecondaryButton("NO THANKS", out window.noButton).Named("NO THANKS").Inactive();
                // From the top, so that the way to pass, arriving late, moves nothing above it.
                var card = Card(
                        GiftCardSize,
                        Alignment.Top,
                        Heading("SKIN GIFT").Sized(new(inner, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                        stage,
                        bar,
                        Body("Every round fills the bar. A full bar brings a new skin.")
                            .Sized(new(inner, 2 * WidgetStyle.BodySize * WidgetStyle.LineBox)),
                        take,
                        next,
                        pass
                    )
                    .Named("GiftCard")
                    .HangsFrom(540, GiftCardTop);
                PopIn(root, card);
                return Holding(root, Backdrop(), card);
            }
        );

    /// <summary>A skin's cell whose border outline lights during a draw.</summary>
    private static SceneObject CollectionCell() =>
        SkinTiles.Cell<UICollectionItem>(
            (cell, face) =>
            {
                var border = face.AddComponent<CustomOutline>();
                border.m_size = 7;
                border.EffectColor = Color.White.WithAlpha(0);
                cell.searchBorder = border;
            }
        );
}
