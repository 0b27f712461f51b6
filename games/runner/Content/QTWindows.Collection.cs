using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Vorlane7.Arcade.Interface;
using Vorlane7.Arcade.Skins;
using Vorlane7.Quiltrace.UI;
using static Glowdeck.Art.Widgets.Kit;
using static Vorlane7.Arcade.Interface.ArcadeWidgets;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The collection and gift-skin windows. Both lie under the top panel, so that the money stays in
/// sight, and over a dimmed course.
/// </summary>
public static partial class QTWindows
{
    private static readonly Vector2 CollectionCardSize = new(1000, 1430);

    public static Template<UIBaseX> Collection() =>
        new(
            nameof(UICollection),
            () =>
            {
                var window = Window<UICollection>(out var root, opensAtStart: false);
                window.pageTemplate = SkinTiles.PageTemplate();
                window.cellTemplate = new Template<UICollectionItem>("CollectionCell", CollectionCell);
                window.paginationDotTemplate = SkinTiles.DotTemplate();
                window.scroll = SkinTiles.Viewport(out var viewport);
                window.viewport = viewport.RectTransform;
                window.pagesParent = window.scroll.Content;

                var dots = Row(20).Named("PageDots");
                window.paginationParent = dots.RectTransform;

                var buy = SkinTiles.BuyButton(out window.buyButton, out window.priceText);
                var ad = SecondaryButton("+100", out window.adButton).Named("AD").Inactive();
                window.adRewardText = ad.Transform.Find("Face/Caption")!.SceneObject.GetComponent<Text>();
                var card = SkinTiles
                    .CollectionCard(
                        CollectionCardSize,
                        viewport,
                        dots,
                        buy,
                        ad,
                        out window.closeButton,
                        closeAt: new Vector2(-28, -28)
                    )
                    .CentredAt(540, 1040);
                // The money over the dimmed top panel, where the panel shows it while the collection is open.
                var band = Band(0, BandTop, Spacer(), MoneyCounter(out var money));
                window.moneyText = money;
                PopIn(root, card);
                return root.Holding(Backdrop(), band, card);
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
                var card = SkinTiles.GiftCard(
                    "Every round fills the bar. A full bar brings a new skin.",
                    out window.giftBox,
                    out window.giftSkinPreview,
                    out window.progressBarGO,
                    out window.progressBarFilling,
                    out window.progressBarLabel,
                    out window.adButton,
                    out window.nextButton,
                    out var pass,
                    out window.noButton
                );
                pass.SetActive(false);
                PopIn(root, card);
                return root.Holding(Backdrop(), card);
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
