using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;

namespace Vorlane7.Gui.Looks;

/// <summary>The shared widget shapes as the kit's templates put them on their own objects.</summary>
internal static class WidgetLook
{
    /// <summary>A rounded rectangle of the given height's roundness.</summary>
    public static Image Rounded(SceneObject obj, Color colour, float height)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Pill;
        image.Type = ImageType.Sliced;
        image.BorderScale = height / WidgetSprites.PillHeight;
        image.Color = colour;
        return image;
    }

    /// <summary>A card face, rounded like the kit's cards.</summary>
    public static Image Panel(SceneObject obj, Color colour)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Card;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// A rounded face over a soft shadow, both on children of their own so that the shadow is
    /// drawn first and whatever the object holds after them is drawn on top.
    /// </summary>
    public static Image RaisedRounded(SceneObject obj, Color colour, float height)
    {
        Shadow(obj);
        var face = Layer(obj, "Face");
        var image = Rounded(face, colour, height);
        image.TakesPointer = false;
        return image;
    }

    /// <summary>A card face over a soft shadow, drawn before whatever the object holds.</summary>
    public static Image RaisedPanel(SceneObject obj, Color colour)
    {
        Shadow(obj);
        return Panel(Layer(obj, "Face"), colour);
    }

    private static void Shadow(SceneObject obj)
    {
        var shadow = Layer(obj, "Shadow", -WidgetSprites.ShadowSpread);
        shadow.RectTransform!.AnchoredPosition = new Vector2(0, -WidgetStyle.ShadowDrop);
        var image = shadow.AddComponent<Image>();
        image.Sprite = WidgetSprites.Shadow;
        image.Type = ImageType.Sliced;
        image.Color = WidgetStyle.ShadowColour;
        image.TakesPointer = false;
    }

    /// <summary>A child over the whole of the object, left out of its layout.</summary>
    private static SceneObject Layer(SceneObject obj, string name, float inset = 0)
    {
        var layer = new SceneObject(name, obj.Transform, rect: true);
        layer.RectTransform!.Stretch(inset);
        layer.AddComponent<LayoutElement>().IgnoreLayout = true;
        return layer;
    }

    /// <summary>One line of text over the whole of its parent.</summary>
    public static Text Caption(SceneObject parent, string text, float size, Color colour, Alignment align)
    {
        var obj = new SceneObject("Caption", parent.Transform, rect: true);
        obj.RectTransform!.Stretch();
        obj.AddComponent<LayoutElement>().IgnoreLayout = true;
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = align;
        return label;
    }

    /// <summary>A plain rectangle child, anchored at a point.</summary>
    public static SceneObject Part(
        Transform parent,
        string name,
        Vector2 anchor,
        Vector2 position,
        Vector2 size
    )
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.RectTransform!.Place(anchor, position, size);
        return obj;
    }

    public static readonly Color Clear = Palette.Ink.WithAlpha(0);
}
