using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using static Glowdeck.Art.Widgets.Kit;

namespace Vorlane7.Glowdeck.Content;

/// <summary>The few pieces the shell's screens need beyond the shared widgets.</summary>
internal static class ShellWidgets
{
    public const float GlyphSize = 72;
    public const float FingerSize = 170;

    /// <summary>
    /// A window or panel on a see-through root over the whole screen, named after its type; the
    /// window manager puts it on the shell's canvas, so it carries no canvas of its own.
    /// </summary>
    public static T Entity<T>(out SceneObject root)
        where T : Component, new()
    {
        root = new SceneObject(typeof(T).Name, rect: true);
        root.RectTransform!.Stretch();
        return root.AddComponent<T>();
    }

    /// <summary>
    /// Draws the object with the shell's round overlay, beneath the mini-game's interface: a
    /// window the game opens over its field then covers it too, instead of lying under it.
    /// </summary>
    public static SceneObject BeneathGameWindows(this SceneObject obj)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = CanvasOrder.RoundOverlay;
        return obj;
    }

    /// <summary>A single-colour icon that a screen tints, of the size a layout gives it.</summary>
    public static SceneObject Glyph(Icon icon, out Image image, float size = GlyphSize, Color? colour = null)
    {
        var obj = new SceneObject(icon.ToString(), rect: true);
        obj.RectTransform!.SizeDelta = new Vector2(size, size);
        var element = obj.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = element.MinHeight = element.PreferredHeight = size;
        image = obj.AddComponent<Image>();
        image.Sprite = Icons.GetPlain(icon);
        image.Color = colour ?? WidgetStyle.IconColour;
        image.PreserveAspect = true;
        image.TakesPointer = false;
        return obj;
    }

    /// <summary>A full-colour icon, as the room's reactions and the tutorial finger are drawn.</summary>
    public static SceneObject Picture(Icon icon, float size)
    {
        var obj = Glyph(icon, out var image, size, Color.White);
        image.Sprite = Icons.Get(icon);
        return obj;
    }

    /// <summary>A line of the settings: an icon, the setting's name and its switch.</summary>
    public static SceneObject SettingRow(
        Icon icon,
        string name,
        out Toggle toggle,
        out Image glyph,
        float width
    )
    {
        var label = Label(out var text, name, WidgetStyle.BodySize, WidgetStyle.TextColour, name: "Name");
        text.Alignment = Alignment.Left;
        text.WordWrap = false;
        var row = Row(Glyph(icon, out glyph), label, Spacer(), ToggleSwitch(out toggle).Named(name))
            .Named("Setting");
        var element = row.AddComponent<LayoutElement>();
        element.MinWidth = element.PreferredWidth = width;
        row.GetComponent<ContentSizeFitter>()!.Horizontal = FitMode.Unconstrained;
        row.RectTransform!.SizeDelta = new Vector2(width, WidgetStyle.SwitchSize.Y);
        return row;
    }

    /// <summary>An icon button with its name underneath, for a button a new player must read.</summary>
    public static SceneObject CaptionedIconButton(Icon icon, string caption, out Button button) =>
        Column(
                8,
                IconButton(icon, out button).Named(caption),
                Label(out _, caption, WidgetStyle.BadgeTextSize, WidgetStyle.TextColour, outlined: true)
                    .Sized(new(200, WidgetStyle.BadgeTextSize * WidgetStyle.LineBox))
            )
            .Named(caption + "Group");
}
