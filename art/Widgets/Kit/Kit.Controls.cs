using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Widgets;

public static partial class Kit
{
    /// <summary>A rounded track filling from the left, for round progress, loading or a timer.</summary>
    public static SceneObject ProgressBar(float value) => ProgressBar(out _, value);

    public static SceneObject ProgressBar(out ProgressMeter meter, float value = 0, Color? fill = null)
    {
        var size = WidgetStyle.ProgressBarSize;
        var bar = Prefer(Node("ProgressBar", size), size);
        Rounded(bar, WidgetStyle.TrackColour, size.Y);
        float inner = size.Y - 2 * WidgetStyle.ProgressInset;
        var fillObj = Part(bar, "Fill", new Vector2(inner, inner)).Pinned(new Vector2(0, 0.5f));
        Rounded(fillObj, fill ?? WidgetStyle.ProgressColour, inner);
        meter = bar.AddComponent<ProgressMeter>();
        meter.Bind(bar.RectTransform!, fillObj.RectTransform!, value);
        return bar;
    }

    /// <summary>An on-off switch: a pill track with a round knob that slides across.</summary>
    public static SceneObject ToggleSwitch(out Toggle toggle, bool isOn = false)
    {
        var size = WidgetStyle.SwitchSize;
        var root = Prefer(Node("ToggleSwitch", size), size);
        var track = Rounded(root, WidgetStyle.SwitchOffColour, size.Y);
        float d = size.Y - 2 * WidgetStyle.SwitchKnobInset;
        var knob = Part(root, "Knob", new Vector2(d, d));
        AddImage(knob, WidgetSprites.Circle, WidgetStyle.KnobColour);

        toggle = root.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Face = knob;
        // The knob darkens under the finger but stays on its track.
        toggle.PressDepth = 0;
        toggle.PressedShade = 1 - WidgetStyle.PressedDarkening;
        root.AddComponent<SwitchLook>().Bind(toggle, track, knob.RectTransform!);
        return root;
    }

    /// <summary>A named switch on one line, as the settings list shows them.</summary>
    public static SceneObject Setting(string name, out Toggle toggle, bool isOn = false)
    {
        var label = Label(out var text, name, WidgetStyle.BodySize, WidgetStyle.TextColour, name: "Name");
        text.Alignment = Alignment.Left;
        text.WordWrap = false;
        var row = Row(label, Spacer(), ToggleSwitch(out toggle, isOn));
        row.Name = "Setting";
        // Wide enough that the names line up and the switches form a column.
        var element = row.AddComponent<LayoutElement>();
        element.PreferredWidth = WidgetStyle.SettingWidth;
        row.RectTransform!.SizeDelta = new Vector2(WidgetStyle.SettingWidth, WidgetStyle.SwitchSize.Y);
        row.GetComponent<ContentSizeFitter>()!.Horizontal = FitMode.Unconstrained;
        return row;
    }
}
