using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

public static partial class Kit
{
    /// <summary>A title line in large paper type.</summary>
    public static SceneObject Heading(string text, bool outlined = false) => Heading(out _, text, outlined);

    /// <param name="outlined">Ringed in ink, for a heading over the 3-D room.</param>
    public static SceneObject Heading(out Text label, string text = "", bool outlined = false) =>
        Label(out label, text, WidgetStyle.HeadingSize, WidgetStyle.TextColour, outlined, "Heading");

    /// <summary>A paragraph that wraps at the width it is given.</summary>
    public static SceneObject Body(string text, bool outlined = false) => Body(out _, text, outlined);

    public static SceneObject Body(out Text label, string text = "", bool outlined = false) =>
        Label(out label, text, WidgetStyle.BodySize, WidgetStyle.BodyColour, outlined, "Body");

    /// <summary>
    /// Text of any size and colour, centred and wrapped; sizes under
    /// <see cref="WidgetStyle.MinTextSize"/> are refused.
    /// </summary>
    public static SceneObject Label(
        out Text label,
        string text,
        float size,
        Color colour,
        bool outlined = false,
        string name = "Label"
    )
    {
        if (size < WidgetStyle.MinTextSize)
            throw new ArgumentOutOfRangeException(
                nameof(size),
                size,
                $"Text is never smaller than {WidgetStyle.MinTextSize} pixels."
            );
        var obj = Node(name, new Vector2(WidgetStyle.TextWidth, size * WidgetStyle.LineBox));
        label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = Alignment.Center;
        if (outlined)
        {
            label.OutlineColor = WidgetStyle.OutlineColour;
            label.OutlineWidth = WidgetStyle.OutlineWidth;
        }
        // Standing alone it grows downwards as it wraps; a layout sizes it instead.
        obj.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;
        return obj;
    }

    /// <summary>One line of text over the whole of its parent, for the inside of buttons.</summary>
    internal static Text Caption(SceneObject parent, string text, float size, Color colour)
    {
        var obj = new SceneObject("Caption", parent.Transform, rect: true);
        obj.RectTransform!.Stretch();
        return AddText(obj, text, size, colour);
    }

    /// <summary>One line of text on an object a layout sizes from the words.</summary>
    internal static Text AddText(SceneObject obj, string text, float size, Color colour)
    {
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = Alignment.Center;
        label.WordWrap = false;
        return label;
    }
}
