/*
 * Builds one fixed-size shop row and hands its parts to the UIEShopEntry on the same object. Build
 * lays the background first and the preview, texts, bar and buttons after it, because later
 * siblings draw over earlier ones. Face, Text and Price attach what they make to the parent they
 * are given, while the Kit widgets are parented by hand. The name, bonus, level and cost texts
 * start empty, and the three object lists at the end group the parts by purchase state.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Glowdeck.UI;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Glowdeck.Content;

/// <summary>
/// One row of the shop: the preview on the left; the name with its bonus, the income it gives
/// and the level with its step bar in the middle; the price over the buy button on the right.
/// </summary>
internal static class ItemsShopRow
{
    private const float Inset = 12;
    /// <summary>
    /// The preview ends at 12 + 126 = 138, so the texts start 28 to the right of it.
    /// </summary>
    private const float TextLeft = 166;
    private static readonly Vector2 PreviewSize = new(126, 126);
    private static readonly Vector2 BuySize = new(300, 92);

    /// <param name="effects">Where a purchase's burst is drawn.</param>
    public static SceneObject Build(RectTransform effects)
    {
        var row = new SceneObject("ShopEntry", rect: true);
        row.RectTransform!.SizeDelta = ItemsShop.RowSize;
        var element = row.AddComponent<LayoutElement>();
        // The shop's column controls its children's size, so minimum and preferred are set alike
        // to hold the row at 1000 by 150; the width is the sheet's 1080 less 40 of padding on
        // either side.
        element.PreferredWidth = element.MinWidth = ItemsShop.RowSize.X;
        element.PreferredHeight = element.MinHeight = ItemsShop.RowSize.Y;
        var entry = row.AddComponent<UIEShopEntry>();
        entry._effectsLayer = effects;
        entry._improveActiveColor = Palette.Green;
        entry._improveInactiveColor = Palette.Disabled;
        Face(row, "Face", WidgetStyle.CardColour).RectTransform!.Stretch();

        var frame = Face(row, "PreviewFrame", Palette.Panel).Pinned(new(0, 0.5f), new(Inset, 0));
        frame.RectTransform!.SizeDelta = PreviewSize;
        var preview = new SceneObject("Preview", frame.Transform, rect: true);
        preview.RectTransform!.Stretch(6);
        entry._previewImage = preview.AddComponent<Image>();
        entry._previewImage.PreserveAspect = true;

        // A box 520 wide from 166 ends at 686, just short of the buy button, whose left edge is at
        // 1000 - 12 - 300 = 688. Widening the text or the button needs the other checked.
        Text(row, out entry._nameText, 42, WidgetStyle.TextColour, new(TextLeft, -12), new(520, 56));
        Text(row, out entry._improveText, 32, Palette.Green, new(TextLeft, -66), new(520, 42));
        var level = Text(row, out entry._levelText, 32, Palette.Gold, new(TextLeft, -106), new(150, 40));
        // The bar starts where the level's 150-wide box ends, and its top at -111 centres its
        // height of 30 on the level's 40: both have their middle at -126.
        var bar = ProgressBar(out entry._progressBar, 0, Palette.Cyan)
            .Sized(new(300, 30))
            .Pinned(new(0, 1), new(TextLeft + 150, -111));
        bar.Transform.SetParent(row.Transform, false);

        var buy = SecondaryButton("BUY", out entry._buyButton, ButtonTone.Green).Sized(BuySize);
        buy.Pinned(new(1, 0), new(-Inset, Inset)).Transform.SetParent(row.Transform, false);
        // The caption is found by its path inside the button widget, so renaming Face or Caption
        // there makes this line throw.
        entry._onButtonText = buy.Transform.Find("Face/Caption")!.SceneObject.GetComponent<Text>();
        var price = Price(row, out entry._costText);

        var maxed = Pill(Icon.Check, "OWNED", out _, Palette.Panel).Pinned(new(1, 0.5f), new(-Inset - 20, 0));
        maxed.Transform.SetParent(row.Transform, false);

        // The lists share objects: buy and price are in the first two, level in the last two.
        // Hiding one state's list after showing another's would therefore hide parts that should
        // stay.
        entry._notBoughtObjects = new() { buy, price };
        entry._inProgressObjects = new() { buy, price, level, bar };
        entry._maxedObjects = new() { level, maxed };
        return row;
    }

    /// <summary>The coin and the price, right-aligned over the buy button.</summary>
    private static SceneObject Price(SceneObject row, out Text cost)
    {
        var obj = new SceneObject("Price", row.Transform, rect: true);
        obj.RectTransform!.Place(new(1, 1), new(-Inset, -8), new(BuySize.X, 44));
        var coin = new SceneObject("Coin", obj.Transform, rect: true);
        coin.RectTransform!.Place(new(0, 0.5f), new(40, 0), new(44, 44));
        var image = coin.AddComponent<Image>();
        image.Sprite = Icons.Get(Icon.Coin);
        image.PreserveAspect = true;
        // The text begins at 92, past the coin, and takes the remaining 300 - 92 = 208 of the
        // button's width.
        Text(obj, out cost, 38, Palette.Gold, new(92, 0), new(BuySize.X - 92, 44), anchor: new(0, 0.5f));
        return obj;
    }

    /// <summary>
    /// Position and size are left to the caller; the sliced sprite keeps its corners undistorted at
    /// either size used here.
    /// </summary>
    private static SceneObject Face(SceneObject parent, string name, Color colour)
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Card;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return obj;
    }

    /// <summary>
    /// Without an anchor the text hangs from the parent's top left, so offsets go right and, when
    /// negative, down. Price passes the middle of the left edge instead.
    /// </summary>
    private static SceneObject Text(
        SceneObject parent,
        out Text text,
        float size,
        Color colour,
        Vector2 at,
        Vector2 box,
        Vector2? anchor = null
    )
    {
        var obj = Label(out text, "", size, colour, name: "Text");
        // Placed by hand in the row, so the label keeps the box it is given.
        obj.GetComponent<ContentSizeFitter>()!.Enabled = false;
        obj.Pinned(anchor ?? new(0, 1), at).Sized(box);
        text.Alignment = Alignment.Left;
        text.WordWrap = false;
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }
}
