using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Arcade.Interface;

/// <summary>The few pieces both arcade games' screens are put together with, beyond the shared widgets.</summary>
public static class ArcadeWidgets
{
    /// <summary>Holds a part at its size in a layout, whatever its contents ask for.</summary>
    public static SceneObject Fixed(this SceneObject obj, Vector2 size)
    {
        if (obj.GetComponent<LayoutElement>() is not { } element)
            element = obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = size.X;
        element.MinHeight = element.PreferredHeight = size.Y;
        return obj.Sized(size);
    }

    /// <summary>Holds a control in a slot of its size, so that the card keeps its layout while the control waits hidden.</summary>
    public static SceneObject Slot(SceneObject control, Vector2 size)
    {
        var slot = new SceneObject(control.Name + " slot", rect: true).Fixed(size);
        slot.Holding(control);
        control.Pinned(new Vector2(0.5f, 0.5f));
        return slot;
    }

    /// <summary>The number over a round level slot, outlined so that it reads on any face.</summary>
    public static Text SlotNumber(SceneObject slot, float fontSize)
    {
        var number = new SceneObject("Number", slot.Transform, rect: true);
        number.RectTransform!.Stretch();
        var text = number.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = Palette.Paper;
        text.Alignment = Alignment.Center;
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = 4;
        return text;
    }

    /// <summary>A full-colour icon at its size in a layout.</summary>
    public static SceneObject Glyph(Icon icon, float size, Color? colour = null)
    {
        var obj = new SceneObject(icon.ToString(), rect: true).Fixed(new(size, size));
        var image = obj.AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.Color = colour ?? Color.White;
        image.PreserveAspect = true;
        image.TakesPointer = false;
        return obj;
    }

    /// <summary>The cross that closes a card, left out of the card's layout to be pinned on its corner.</summary>
    public static SceneObject CloseCross(string name, out Button button)
    {
        var close = IconButton(Icon.Cross, out button, Palette.Pink).Named(name);
        close.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        return close;
    }

    private static readonly Vector2 DevButtonSize = new(400, 112);

    /// <summary>A button of a developer panel, named by its words.</summary>
    public static SceneObject DevButton(string words, out Button button, ButtonTone? tone = null) =>
        SecondaryButton(words, out button, tone).Named(words).Sized(DevButtonSize);

    /// <summary>A developer panel's line of the graphics quality: its name and the button that steps it.</summary>
    public static SceneObject QualityRow(out Text name, out Button step) =>
        Row(
            Label(out name, "Low", 56, Palette.Gold, outlined: true).Named("QualityName").Fixed(new(320, 76)),
            DevButton("QUALITY", out step)
        );

    /// <summary>
    /// The lines every developer panel ends its common part with: the level stepped back and on,
    /// then a gift of <paramref name="coins"/> beside the panel's own <paramref name="besideGift"/>.
    /// </summary>
    public static SceneObject[] LevelAndGiftRows(
        out Button previousLevel,
        out Button nextLevel,
        int coins,
        out Button gift,
        SceneObject besideGift
    ) =>
        [
            Row(DevButton("LEVEL -1", out previousLevel), DevButton("LEVEL +1", out nextLevel)),
            Row(DevButton($"+{coins}", out gift, ButtonTone.Green), besideGift),
        ];

    /// <summary>A developer panel's card of <paramref name="rows"/> under its heading, with the cross in its corner.</summary>
    public static SceneObject DevCard(Vector2 size, out Button close, params SceneObject[] rows)
    {
        var cross = CloseCross("CLOSE", out close);
        var card = Card(size, [Heading("DEVELOPER"), .. rows, cross]).Named("DevCard").CentredAt(540, 960);
        cross.Pinned(new Vector2(1, 1), new Vector2(-28, -28));
        return card;
    }

    /// <summary>The lobby's way to the skins: a star button over its caption.</summary>
    public static SceneObject SkinsButton(out Button button) =>
        Column(
                8,
                IconButton(Icon.Star, out button, Palette.Pink).Named("SKINS"),
                Label(out _, "SKINS", WidgetStyle.BadgeTextSize, WidgetStyle.TextColour, outlined: true)
                    .Sized(new(200, WidgetStyle.BadgeTextSize * WidgetStyle.LineBox))
            )
            .Named("SkinsGroup");

    /// <summary>
    /// A card asking for a rating: the heading, five stars, a word of thanks, rate and later.
    /// The stars are handed back for a window that pops them in.
    /// </summary>
    public static SceneObject RateUsCard(
        string heading,
        string thanks,
        out Button rate,
        out Button later,
        out SceneObject[] stars
    )
    {
        var size = new Vector2(860, 860);
        float inner = size.X - 2 * WidgetStyle.CardPadding;
        stars = Enumerable.Range(0, 5).Select(_ => Glyph(Icon.Star, 112)).ToArray();
        return Card(
                size,
                Heading(heading).Sized(new(inner, WidgetStyle.HeadingSize * WidgetStyle.LineBox)),
                Row(16, stars).Named("Stars"),
                Body(thanks).Sized(new(inner, 2 * WidgetStyle.BodySize * WidgetStyle.LineBox)),
                PrimaryButton("RATE", out rate).Named("RATE"),
                SecondaryButton("LATER", out later).Named("LATER")
            )
            .Named("RateUsCard");
    }
}
