using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Arcade.Interface;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Arcade.Skins;

/// <summary>
/// The pieces both collection windows are laid out from: a page of nine cells, the page dots,
/// and a skin's cell on its raised tile. Each game hands in its own cell type and border.
/// </summary>
public static class SkinTiles
{
    public const float CellSize = 260;
    public const float CellGap = 24;
    public const float PageSide = 3 * CellSize + 2 * CellGap;
    public const float DotSize = 30;

    /// <summary>Nine cells, three to a row.</summary>
    public static SceneObject Page()
    {
        var page = Kit.Grid(new Vector2(CellSize, CellSize), 3);
        page.Name = "Page";
        page.GetComponent<ContentSizeFitter>()!.Enabled = false;
        page.GetComponent<GridLayoutGroup>()!.Spacing = new Vector2(CellGap, CellGap);
        page.RectTransform!.SizeDelta = new Vector2(PageSide, PageSide);
        return page;
    }

    public static SceneObject Dot()
    {
        var dot = new SceneObject("PageDot", rect: true);
        Fixed(dot, new Vector2(DotSize, DotSize));
        var image = dot.AddComponent<Image>();
        image.Sprite = WidgetSprites.Circle;
        image.TakesPointer = false;
        return dot;
    }

    /// <summary>
    /// The pages' window: clear, but it takes the pointer, so that a drag between cells still
    /// turns the page. Returns the view; its content holds the pages.
    /// </summary>
    public static PagedScrollView Viewport(out SceneObject viewport)
    {
        viewport = new SceneObject("Viewport", rect: true);
        Fixed(viewport, new(PageSide + 40, PageSide));
        viewport.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0);
        viewport.AddComponent<Mask>();
        var content = new SceneObject("Pages", viewport.Transform, rect: true);
        var scroll = viewport.AddComponent<PagedScrollView>();
        scroll.Content = content.RectTransform;
        return scroll;
    }

    /// <summary>A fixed-size part of a card's stack.</summary>
    public static void Fixed(SceneObject obj, Vector2 size)
    {
        var element = obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        obj.RectTransform!.SizeDelta = size;
    }

    /// <summary>
    /// A coin before the amount on a button's face, the amount in the room from <paramref name="gap"/>
    /// past the coin to <paramref name="right"/> short of the button's edge; the amount's text is returned.
    /// </summary>
    public static Text CoinOnButton(
        SceneObject button,
        float coinAt = 70,
        float coinSize = 76,
        float gap = 7,
        float right = 15
    )
    {
        var face = button.Transform.Find("Face")!.SceneObject;
        var coin = new SceneObject("Coin", face.Transform, rect: true);
        coin.RectTransform!.Place(
            new Vector2(0, 0.5f),
            new Vector2(coinAt, 0),
            new Vector2(coinSize, coinSize)
        );
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = Icons.Get(Icon.Coin);
        coinImage.PreserveAspect = true;
        coinImage.TakesPointer = false;
        var caption = face.Transform.Find("Caption")!.SceneObject;
        caption.RectTransform!.Stretch();
        float left = coinAt + coinSize / 2 + gap;
        caption.RectTransform.SizeDelta = new Vector2(-(left + right), 0);
        caption.RectTransform.AnchoredPosition = new Vector2((left - right) / 2, 0);
        return caption.GetComponent<Text>()!;
    }

    /// <summary>
    /// A skin on a raised tile: dimmed behind a lock while locked, ringed in green with a tick
    /// while worn. <paramref name="border"/> gives the cell its lit edge on the tile's face.
    /// </summary>
    public static SceneObject Cell<TCell>(Action<TCell, SceneObject> border)
        where TCell : SkinCell, new()
    {
        var root = new SceneObject("Cell", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(CellSize, CellSize);
        var cell = root.AddComponent<TCell>();

        var face = Tile(root, "Face", 10, Palette.Panel);
        face.GetComponent<Image>()!.TakesPointer = true;
        cell.button = face.AddComponent<Button>();
        cell.button.PressedShade = 1 - WidgetStyle.PressedDarkening;
        border(cell, face);

        var picture = new SceneObject("Preview", face.Transform, rect: true);
        picture.RectTransform!.Stretch(18);
        cell.preview = picture.AddComponent<Image>();
        cell.preview.PreserveAspect = true;
        cell.preview.TakesPointer = false;

        // Dimmed, yet plain enough to tell the skins apart; the lock waits in the corner.
        var locked = Tile(face, "Locked", 0, Palette.Ink.WithAlpha(0.45f));
        Glyph(locked, "Lock", Icons.Get(Icon.Lock), new Vector2(-40, 40), 72, Color.White);
        cell.lockedView = locked;

        // A green frame round the tile and a tick in its corner, over everything else.
        var worn = Tile(root, "Selected", 0, Palette.Green);
        var frame = worn.GetComponent<Image>()!;
        frame.FillCenter = false;
        frame.BorderScale = 0.4f;
        var tick = Glyph(worn, "Tick", WidgetSprites.Circle, new Vector2(-36, 36), 68, Palette.Green);
        var check = new SceneObject("Check", tick.Transform, rect: true);
        check.RectTransform!.Stretch(12);
        var checkImage = check.AddComponent<Image>();
        checkImage.Sprite = Icons.GetPlain(Icon.Check);
        checkImage.Color = Palette.Paper;
        checkImage.PreserveAspect = true;
        checkImage.TakesPointer = false;
        worn.SetActive(false);
        cell.selectedView = worn;
        cell.unlockFx = new Template(nameof(UnlockBurst), UnlockBurst.Create);
        return root;
    }

    /// <summary>The gift card's width; it is as tall as what it shows.</summary>
    public static readonly Vector2 GiftCardSize = new(900, 0);

    /// <summary>Where the gift card's top edge stands: with its one button it sits mid-screen.</summary>
    private const float GiftCardTop = 460;
    public static readonly Vector2 BuySize = new(460, 150);

    public static Template PageTemplate() => new("CollectionPage", Page);

    public static Template DotTemplate() => new("PageDot", Dot);

    /// <summary>The buy button of a collection window, its price beside a coin.</summary>
    public static SceneObject BuyButton(out Button button, out Text price)
    {
        var buy = PrimaryButton("0", out button, ButtonTone.Green).Named("BUY").Sized(BuySize);
        price = CoinOnButton(buy);
        return buy;
    }

    /// <summary>
    /// The collection's card: the heading, the pages over their dots, what buying does, the buy
    /// and advert controls as the game hands them in, and the cross pinned at
    /// <paramref name="closeAt"/> from the card's top right corner.
    /// </summary>
    public static SceneObject CollectionCard(
        Vector2 size,
        SceneObject viewport,
        SceneObject dots,
        SceneObject buy,
        SceneObject ad,
        out Button close,
        Vector2 closeAt
    )
    {
        var cross = ArcadeWidgets.CloseCross("CLOSE SKINS", out close);
        float inner = size.X - 2 * WidgetStyle.CardPadding;
        var card = Card(
                size,
                Heading("SKINS").Sized(new(560, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                viewport,
                dots,
                Body("Buy a random skin from this page")
                    .Sized(new(inner, WidgetStyle.BodySize * WidgetStyle.LineBox)),
                buy,
                ad,
                cross
            )
            .Named("CollectionCard");
        cross.Pinned(new Vector2(1, 1), closeAt);
        return card;
    }

    /// <summary>
    /// The gift's card, laid from the top so that the way to pass, arriving late, moves nothing
    /// above it: the heading, the box giving way to the skin, the bar, <paramref name="line"/> on
    /// how the bar fills, then the buttons to take the skin, to go on and to pass.
    /// </summary>
    public static SceneObject GiftCard(
        string line,
        out SceneObject box,
        out Image preview,
        out SceneObject bar,
        out ProgressMeter meter,
        out Text label,
        out Button take,
        out Button next,
        out SceneObject pass,
        out Button passButton
    )
    {
        float inner = GiftCardSize.X - 2 * WidgetStyle.CardPadding;
        var stage = GiftStage(out box, out preview);
        bar = GiftBar(out meter, out label);
        var takeObject = PrimaryButton("GET SKIN", out take, ButtonTone.Green).Named("GET SKIN");
        var nextObject = PrimaryButton("NEXT", out next).Named("GIFT NEXT");
        pass = SecondaryButton("NO THANKS", out passButton).Named("NO THANKS");
        return Card(
                GiftCardSize,
                Alignment.Top,
                Heading("SKIN GIFT").Sized(new(inner, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                stage,
                bar,
                Body(line).Sized(new(inner, 2 * WidgetStyle.BodySize * WidgetStyle.LineBox)),
                takeObject,
                nextObject,
                pass
            )
            .Named("GiftCard")
            .HangsFrom(540, GiftCardTop);
    }

    /// <summary>
    /// Where the gift shows: a wrapped box while the bar fills, giving way to the skin on offer.
    /// </summary>
    public static SceneObject GiftStage(out SceneObject box, out Image preview)
    {
        var stage = new SceneObject("Gift", rect: true);
        Fixed(stage, new Vector2(340, 340));
        box = new SceneObject("GiftBox", stage.Transform, rect: true);
        box.RectTransform!.SizeDelta = new Vector2(300, 300);
        var boxImage = box.AddComponent<Image>();
        boxImage.Sprite = Icons.Get(Icon.Bag);
        boxImage.PreserveAspect = true;
        boxImage.TakesPointer = false;
        var picture = new SceneObject("GiftSkinPreview", stage.Transform, rect: true);
        picture.RectTransform!.Stretch();
        preview = picture.AddComponent<Image>();
        preview.PreserveAspect = true;
        preview.TakesPointer = false;
        picture.SetActive(false);
        return stage;
    }

    /// <summary>The gift bar with its percentage under it.</summary>
    public static SceneObject GiftBar(out ProgressMeter meter, out Text label)
    {
        var percent = Kit.Label(out label, "0%", WidgetStyle.PillTextSize, Palette.Gold, outlined: true);
        percent.Name = "GiftProgress";
        percent.Sized(new Vector2(300, WidgetStyle.PillTextSize * WidgetStyle.LineBox));
        var bar = Kit.Column(12, Kit.ProgressBar(out meter), percent);
        bar.Name = "GiftBar";
        return bar;
    }

    /// <summary>A rounded sheet over the whole of its parent, less the inset.</summary>
    public static SceneObject Tile(SceneObject parent, string name, float inset, Color colour)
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

    private static SceneObject Glyph(
        SceneObject parent,
        string name,
        Sprite sprite,
        Vector2 fromBottomRight,
        float size,
        Color colour
    )
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        obj.RectTransform!.Place(new Vector2(1, 0), fromBottomRight, new Vector2(size, size));
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.PreserveAspect = true;
        image.TakesPointer = false;
        return obj;
    }
}
