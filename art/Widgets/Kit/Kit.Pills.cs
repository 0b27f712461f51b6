using System.Globalization;
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

public static partial class Kit
{
    /// <summary>A rounded pill holding an icon and a short text, as wide as they need.</summary>
    public static SceneObject Pill(Icon icon, string text) => Pill(icon, text, out _);

    public static SceneObject Pill(Icon icon, string text, out Text label, Color? colour = null)
    {
        var pill = Node("Pill", new Vector2(WidgetStyle.PillHeight * 2, WidgetStyle.PillHeight));
        Rounded(pill, colour ?? WidgetStyle.PillColour, WidgetStyle.PillHeight);
        var row = pill.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(WidgetStyle.PillIconInset, WidgetStyle.PillTextInset, 0, 0);
        row.Spacing = WidgetStyle.PillGap;
        row.ChildAlignment = Alignment.Left;
        row.ControlChildWidth = row.ControlChildHeight = true;
        FitWidth(pill, WidgetStyle.PillHeight);

        var glyph = Prefer(
            Part(pill, "Icon", Vector2.Zero),
            new(WidgetStyle.PillIconSize, WidgetStyle.PillIconSize)
        );
        AddImage(glyph, Icons.Get(icon), Color.White).PreserveAspect = true;
        label = AddText(
            Part(pill, "Text", Vector2.Zero),
            text,
            WidgetStyle.PillTextSize,
            WidgetStyle.TextColour
        );
        return pill;
    }

    /// <summary>The player's money beside a coin.</summary>
    public static SceneObject MoneyCounter(out Text amount, long money = 0) =>
        Pill(Icon.Coin, Amount(money), out amount);

    /// <summary>How many are watching, beside an eye.</summary>
    public static SceneObject ViewersCounter(out Text count, long viewers = 0) =>
        Pill(Icon.Eye, Amount(viewers), out count);

    /// <summary>The player's level beside a star.</summary>
    public static SceneObject LevelCounter(out Text level, int number = 1) =>
        Pill(Icon.Star, LevelText(number), out level);

    /// <summary>A won or offered sum: a large coin and the amount in gold, ringed for any background.</summary>
    public static SceneObject CoinAmount(out Text amount, long value = 0)
    {
        var coin = Prefer(
            Node("Coin", Vector2.Zero),
            new(WidgetStyle.CoinAmountIconSize, WidgetStyle.CoinAmountIconSize)
        );
        AddImage(coin, Icons.Get(Icon.Coin), Color.White).PreserveAspect = true;
        var text = Node("Amount", Vector2.Zero);
        amount = AddText(text, Amount(value), WidgetStyle.HeadingSize, WidgetStyle.AmountColour);
        amount.OutlineColor = WidgetStyle.OutlineColour;
        amount.OutlineWidth = WidgetStyle.OutlineWidth;
        var row = Row(WidgetStyle.PillGap, coin, text);
        row.Name = "CoinAmount";
        return row;
    }

    /// <summary>Whole numbers with thousands grouped, as every counter shows them.</summary>
    public static string Amount(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static string LevelText(int number) => $"LEVEL {number}";

    /// <summary>The pink "on air" badge: a white dot and LIVE.</summary>
    public static SceneObject LiveBadge() => LiveBadge(out _);

    /// <param name="dot">The dot, for a screen that pulses it.</param>
    public static SceneObject LiveBadge(out SceneObject dot)
    {
        var badge = Node("LiveBadge", new Vector2(WidgetStyle.BadgeHeight * 2, WidgetStyle.BadgeHeight));
        Rounded(badge, WidgetStyle.LiveColour, WidgetStyle.BadgeHeight);
        var row = badge.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(WidgetStyle.BadgeInset, WidgetStyle.BadgeInset, 0, 0);
        row.Spacing = WidgetStyle.BadgeGap;
        row.ChildAlignment = Alignment.Center;
        row.ControlChildWidth = row.ControlChildHeight = true;
        FitWidth(badge, WidgetStyle.BadgeHeight);

        dot = Prefer(
            Part(badge, "Dot", Vector2.Zero),
            new(WidgetStyle.BadgeDotSize, WidgetStyle.BadgeDotSize)
        );
        AddImage(dot, WidgetSprites.Circle, WidgetStyle.LiveDotColour);
        AddText(Part(badge, "Text", Vector2.Zero), "LIVE", WidgetStyle.BadgeTextSize, WidgetStyle.TextColour);
        return badge;
    }

    /// <summary>A pill-shaped face whose ends stay half circles at any height.</summary>
    private static Image Rounded(SceneObject obj, Color colour, float height)
    {
        var image = AddImage(obj, WidgetSprites.Pill, colour, sliced: true);
        image.BorderScale = height / WidgetSprites.PillHeight;
        return image;
    }

    /// <summary>As wide as the contents ask, and of a fixed height.</summary>
    private static void FitWidth(SceneObject obj, float height)
    {
        obj.AddComponent<ContentSizeFitter>().Horizontal = FitMode.PreferredSize;
        var element = obj.AddComponent<LayoutElement>();
        element.MinHeight = element.PreferredHeight = height;
    }
}
