using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The few plain pieces that the shell's windows are made of until the shared widgets land.</summary>
internal static class ShellWidgets
{
    public const float LabelSize = 56;

    /// <summary>A full-screen, see-through root for a window or panel.</summary>
    public static SceneObject Screen(string name)
    {
        var root = new SceneObject(name, rect: true);
        root.RectTransform!.Stretch();
        return root;
    }

    /// <summary>A rounded card placed by its centre, measured from the screen's top.</summary>
    public static SceneObject Card(
        Transform parent,
        string name,
        Vector2 centreFromTop,
        Vector2 size,
        Color color
    )
    {
        var card = new SceneObject(name, parent, rect: true);
        PlaceFromTop(card, centreFromTop, size);
        var image = card.AddComponent<Image>();
        image.Sprite = WidgetSprites.Card;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return card;
    }

    /// <summary>Places an element by its centre, measured in screen pixels from the top-left corner.</summary>
    public static void PlaceFromTop(SceneObject element, Vector2 centreFromTop, Vector2 size) =>
        element.RectTransform!.Place(
            new Vector2(0, 1),
            new Vector2(centreFromTop.X, -centreFromTop.Y),
            size,
            pivot: new Vector2(0.5f, 0.5f)
        );

    public static Text Label(Transform parent, string value, float size = LabelSize)
    {
        var label = new SceneObject("Label", parent, rect: true);
        label.RectTransform!.Stretch();
        var text = label.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Palette.Paper;
        return text;
    }

    /// <summary>A pill button with a caption, centred on a point measured from the screen's top.</summary>
    public static Button PrimaryButton(Transform parent, string caption, Vector2 centreFromTop, Color color)
    {
        var obj = new SceneObject(caption, parent, rect: true);
        PlaceFromTop(obj, centreFromTop, new(520, 170));
        var image = obj.AddComponent<Image>();
        image.Sprite = WidgetSprites.Button;
        image.Type = ImageType.Sliced;
        image.Color = color;
        var face = new SceneObject("Face", obj.Transform, rect: true);
        face.RectTransform!.Stretch();
        Label(face.Transform, caption, 64);
        var button = obj.AddComponent<Button>();
        button.Face = face;
        return button;
    }
}
