using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

public static partial class Kit
{
    /// <summary>The big action button: a gold face on a darker lip, sinking when pressed.</summary>
    public static SceneObject PrimaryButton(string label) => PrimaryButton(label, out _);

    public static SceneObject PrimaryButton(string label, out Button button, ButtonTone? tone = null) =>
        LippedButton(
            "PrimaryButton",
            label,
            tone ?? ButtonTone.Gold,
            WidgetStyle.PrimaryButtonSize,
            WidgetStyle.PrimaryTextSize,
            out button
        );

    /// <summary>A smaller violet button for the second choice on a screen.</summary>
    public static SceneObject SecondaryButton(string label) => SecondaryButton(label, out _);

    public static SceneObject SecondaryButton(string label, out Button button, ButtonTone? tone = null) =>
        LippedButton(
            "SecondaryButton",
            label,
            tone ?? ButtonTone.Violet,
            WidgetStyle.SecondaryButtonSize,
            WidgetStyle.SecondaryTextSize,
            out button
        );

    private static SceneObject LippedButton(
        string name,
        string label,
        ButtonTone tone,
        Vector2 size,
        float textSize,
        out Button button
    )
    {
        var root = Prefer(Node(name, size), size);
        var image = AddImage(root, WidgetSprites.Button, tone.Face, sliced: true);
        button = root.AddComponent<Button>();

        // The face is the sprite's area above the lip: the label centres on it and sinks with it.
        var face = new SceneObject("Face", root.Transform, rect: true);
        var faceRect = face.RectTransform!.Stretch();
        faceRect.SizeDelta = new Vector2(0, -WidgetSprites.ButtonLip);
        faceRect.AnchoredPosition = new Vector2(0, WidgetSprites.ButtonLip / 2f);
        Caption(face, label, textSize, tone.Label);

        button.Face = face;
        button.PressDepth = WidgetSprites.ButtonSink;
        // The look darkens the sprite itself; shading the face again would darken the label twice.
        button.PressedShade = 1;
        root.AddComponent<ButtonLook>().Bind(image, button, tone.Face);
        return root;
    }

    /// <summary>A round button with a drawn icon, for settings, sound and the like.</summary>
    public static SceneObject IconButton(Icon icon) => IconButton(icon, out _);

    public static SceneObject IconButton(Icon icon, out Button button, Color? face = null)
    {
        var colour = face ?? WidgetStyle.IconButtonColour;
        float d = WidgetStyle.IconButtonSize;
        var root = Prefer(
            Node("IconButton", new Vector2(d, d + WidgetSprites.ButtonLip)),
            new(d, d + WidgetSprites.ButtonLip)
        );
        button = root.AddComponent<Button>();

        var lip = Part(root, "Lip", new Vector2(d, d)).Pinned(new Vector2(0.5f, 0));
        AddImage(lip, WidgetSprites.Circle, Palette.Lip(colour));
        var top = Part(root, "Face", new Vector2(d, d)).Pinned(new Vector2(0.5f, 1));
        AddImage(top, WidgetSprites.Circle, colour);
        var glyph = Part(top, "Icon", new Vector2(WidgetStyle.IconInButton, WidgetStyle.IconInButton));
        var image = AddImage(glyph, Icons.GetPlain(icon), WidgetStyle.IconColour);
        image.PreserveAspect = true;

        button.Face = top;
        button.PressDepth = WidgetSprites.ButtonSink;
        button.PressedShade = 1 - WidgetStyle.PressedDarkening;
        return root;
    }

    /// <summary>Swaps the icon of a round button, as a sound button does between speaker and speaker-off.</summary>
    public static void SetIcon(Button iconButton, Icon icon) =>
        iconButton.SceneObject.Transform.Find("Face/Icon")!.SceneObject.GetComponent<Image>()!.Sprite =
            Icons.GetPlain(icon);
}
