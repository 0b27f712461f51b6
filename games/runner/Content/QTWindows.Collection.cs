using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Kestrune.Common.Modules.UI;
using Vorlane7.Quiltrace.UI;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The collection and gift-skin windows. Both lie under the top panel, so that the money stays in
/// sight, and over a dimmed course.
/// </summary>
public static partial class QTWindows
{
    private const float CellSize = 260;
    private const float CellGap = 24;
    private const float PageSide = 3 * CellSize + 2 * CellGap;
    private const float DotSize = 30;
    private static readonly Vector2 CollectionCardSize = new(1000, 1430);
    private static readonly Vector2 GiftCardSize = new(900, 1300);
    private static readonly Vector2 BuySize = new(460, 150);

    public static Template<UIBaseX> Collection() =>
        new(
            nameof(UICollection),
            () =>
            {
                var window = Window<UICollection>(out var root, opensAtStart: false);
                window.pageTemplate = new Template("CollectionPage", CollectionPage);
                window.cellTemplate = new Template<UICollectionItem>("CollectionCell", CollectionCell);
                window.paginationDotTemplate = new Template("PageDot", PageDot);

                var viewport = new SceneObject("Viewport", rect: true);
                Viewport(viewport, new(PageSide + 40, PageSide));
                var image = viewport.AddComponent<Image>();
                // Clear, but it takes the pointer, so a drag between cells still turns the page.
                image.Color = Palette.Ink.WithAlpha(0);
                viewport.AddComponent<Mask>();
                var content = new SceneObject("Pages", viewport.Transform, rect: true);
                window.scroll = viewport.AddComponent<PagedScrollView>();
                window.scroll.Content = content.RectTransform;
                window.viewport = viewport.RectTransform;
                window.pagesParent = content.RectTransform;

                var dots = Row(20).Named("PageDots");
                window.paginationParent = dots.RectTransform;

                var buy = PrimaryButton("0", out var buyButton, ButtonTone.Green).Named("BUY").Sized(BuySize);
                window.buyButton = buyButton;
                window.priceText = PriceOnButton(buy);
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
                var stage = new SceneObject("Gift", rect: true);
                Viewport(stage, new(340, 340));
                var box = Glyph(Icon.Bag, 300).Named("GiftBox");
                box.GetComponent<LayoutElement>()!.IgnoreLayout = true;
                Holding(stage, box);
                window.giftBox = box;
                var preview = new SceneObject("GiftSkinPreview", stage.Transform, rect: true);
                preview.RectTransform!.Stretch();
                window.giftSkinPreview = preview.AddComponent<Image>();
                window.giftSkinPreview.PreserveAspect = true;
                window.giftSkinPreview.TakesPointer = false;
                preview.SetActive(false);

                var bar = Column(
                        12,
                        ProgressBar(out var meter),
                        Label(out var label, "0%", WidgetStyle.PillTextSize, Palette.Gold, outlined: true)
                            .Named("GiftProgress")
                            .Sized(new(300, WidgetStyle.PillTextSize * WidgetStyle.LineBox))
                    )
                    .Named("GiftBar");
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
                    .CentredAt(540, 1010);
                PopIn(root, card);
                return Holding(root, Backdrop(), card);
            }
        );

    /// <summary>A fixed-size part of a card's stack.</summary>
    private static void Viewport(SceneObject obj, Vector2 size)
    {
        var element = obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        obj.RectTransform!.SizeDelta = size;
    }

    /// <summary>A coin before the price on a button's face; the price's text is returned.</summary>
    private static Text PriceOnButton(SceneObject button)
    {
        var face = button.Transform.Find("Face")!.SceneObject;
        var coin = new SceneObject("Coin", face.Transform, rect: true);
        coin.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(76, 76));
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = Icons.Get(Icon.Coin);
        coinImage.PreserveAspect = true;
        coinImage.TakesPointer = false;
        var caption = face.Transform.Find("Caption")!.SceneObject;
        caption.RectTransform!.Stretch();
        caption.RectTransform.SizeDelta = new Vector2(-130, 0);
        caption.RectTransform.AnchoredPosition = new Vector2(50, 0);
        return caption.GetComponent<Text>()!;
    }

    /// <summary>Nine cells, three to a row.</summary>
    private static SceneObject CollectionPage()
    {
        var page = Grid(new Vector2(CellSize, CellSize), 3).Named("Page");
        page.GetComponent<ContentSizeFitter>()!.Enabled = false;
        var grid = page.GetComponent<GridLayoutGroup>()!;
        grid.Spacing = new Vector2(CellGap, CellGap);
        page.RectTransform!.SizeDelta = new Vector2(PageSide, PageSide);
        return page;
    }

    private static SceneObject PageDot()
    {
        var dot = new SceneObject("PageDot", rect: true);
        var element = dot.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = element.MinHeight = element.PreferredHeight = DotSize;
        dot.RectTransform!.SizeDelta = new Vector2(DotSize, DotSize);
        var image = dot.AddComponent<Image>();
        image.Sprite = WidgetSprites.Circle;
        image.TakesPointer = false;
        return dot;
    }

    /// <summary>
    /// A skin on a raised tile: dimmed behind a lock while locked, ringed in green with a tick
    /// while worn, and edged in light while a draw passes over it.
    /// </summary>
    private static SceneObject CollectionCell()
    {
        var root = new SceneObject("Cell", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(CellSize, CellSize);
        var cell = root.AddComponent<UICollectionItem>();

        var face = Tile(root, "Face", 10, Palette.Panel);
        face.GetComponent<Image>()!.TakesPointer = true;
        cell.button = face.AddComponent<Button>();
        cell.button.PressedShade = 1 - WidgetStyle.PressedDarkening;
        var border = face.AddComponent<CustomOutline>();
        border.m_size = 7;
        border.EffectColor = Color.White.WithAlpha(0);
        cell.searchBorder = border;

        var picture = new SceneObject("Preview", face.Transform, rect: true);
        picture.RectTransform!.Stretch(18);
        cell.preview = picture.AddComponent<Image>();
        cell.preview.PreserveAspect = true;
        cell.preview.TakesPointer = false;

        // Dimmed, yet plain enough to tell the skins apart; the lock waits in the corner.
        var locked = Tile(face, "Locked", 0, Palette.Ink.WithAlpha(0.45f));
        var padlock = new SceneObject("Lock", locked.Transform, rect: true);
        padlock.RectTransform!.Place(new Vector2(1, 0), new Vector2(-40, 40), new Vector2(72, 72));
        var lockImage = padlock.AddComponent<Image>();
        lockImage.Sprite = Icons.Get(Icon.Lock);
        lockImage.PreserveAspect = true;
        lockImage.TakesPointer = false;
        cell.lockedView = locked;

        // A green frame round the tile and a tick in its corner, over everything else.
        var worn = Tile(root, "Selected", 0, Palette.Green);
        var frame = worn.GetComponent<Image>()!;
        frame.FillCenter = false;
        frame.BorderScale = 0.4f;
        var tick = new SceneObject("Tick", worn.Transform, rect: true);
        tick.RectTransform!.Place(new Vector2(1, 0), new Vector2(-36, 36), new Vector2(68, 68));
        var tickFace = tick.AddComponent<Image>();
        tickFace.Sprite = WidgetSprites.Circle;
        tickFace.Color = Palette.Green;
        tickFace.TakesPointer = false;
        var check = new SceneObject("Check", tick.Transform, rect: true);
        check.RectTransform!.Stretch(12);
        var checkImage = check.AddComponent<Image>();
        checkImage.Sprite = Icons.GetPlain(Icon.Check);
        checkImage.Color = Palette.Paper;
        checkImage.PreserveAspect = true;
        checkImage.TakesPointer = false;
        worn.SetActive(false);
        cell.selectedView = worn;
        cell.unlockFx = new Template(
            "UnlockBurst",
            () => new SceneObject("UnlockBurst", rect: true).With<UnlockBurst>()
        );
        return root;
    }

    private static SceneObject With<T>(this SceneObject obj)
        where T : Component, new()
    {
        obj.AddComponent<T>();
        return obj;
    }

    private static SceneObject Tile(SceneObject parent, string name, float inset, Color colour)
    {
        var tile = new SceneObject(name, parent.Transform, rect: true);
        tile.RectTransform!.Stretch(inset);
        var image = tile.AddComponent<Image>();
        image.Sprite = WidgetSprites.Card;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        image.TakesPointer = false;
        return tile;
    }
}
