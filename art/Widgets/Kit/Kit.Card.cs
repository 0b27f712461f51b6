using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

public static partial class Kit
{
    /// <summary>
    /// A rounded card on a soft shadow with its children stacked down the middle, each as wide
    /// as it asks for up to the card's inner width.
    /// </summary>
    public static SceneObject Card(Vector2 size, params SceneObject[] children) =>
        Card(size, Alignment.Center, children);

    /// <param name="align">Where the stack sits when it is shorter than the card.</param>
    public static SceneObject Card(Vector2 size, Alignment align, params SceneObject[] children)
    {
        var card = Prefer(Node("Card", size), size);

        var shadow = Layer(card, "Shadow", -WidgetSprites.ShadowSpread);
        shadow.RectTransform!.AnchoredPosition = new Vector2(0, -WidgetStyle.ShadowDrop);
        AddImage(shadow, WidgetSprites.Shadow, WidgetStyle.ShadowColour, sliced: true).TakesPointer = false;
        // The face takes the pointer, so a tap on the card never reaches what lies beneath.
        AddImage(Layer(card, "Face"), WidgetSprites.Card, WidgetStyle.CardColour, sliced: true);

        var stack = card.AddComponent<VerticalLayoutGroup>();
        stack.Padding = Padding.All(WidgetStyle.CardPadding);
        stack.Spacing = WidgetStyle.CardSpacing;
        stack.ChildAlignment = align;
        stack.ControlChildWidth = stack.ControlChildHeight = true;
        return Adopt(card, children);
    }
}
