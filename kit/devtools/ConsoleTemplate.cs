/*
 * Builds the developer console's object tree in code and offers it as a template, along with one
 * template per kind of log line. Open instantiates the console; Build lays out the panel,
 * CommandLine adds the prompt and input along its foot, and LogView fills the space above with a
 * scrolling stack. Build then wires these objects and the line templates into a DeviceConsole
 * component, which fills the stack and reads the input at run time. Some layout constants feed
 * more than one rectangle, so changing one can move its neighbours.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>
/// The developer console as it is laid out: a dark see-through panel over the top of the screen
/// with the log lines, newest at the bottom, above a command line in the widgets' pill. It draws
/// above every screen of the game and starts hidden.
/// </summary>
public static class ConsoleTemplate
{
    public const string Name = "DeviceConsole";
    public const int SortingOrder = 900;

    public const float LineSize = 30;
    public const float CommandSize = 36;
    public const float FieldHeight = 92;
    public const float PanelMargin = 24;
    public const float PanelInset = 28;
    public const float PromptInset = 36;
    public const float PromptWidth = 40;
    public const float PromptGap = 12;

    /// <summary>Keeps the caret clear of the pill's rounded end.</summary>
    public const float FieldEndInset = 40;

    /// <summary>The panel covers this share of the screen from the top, so the game stays in sight below.</summary>
    public const float PanelShare = 0.62f;

    public static readonly Color PanelColour = Palette.Ink.WithAlpha(0.94f);
    public static readonly Color FieldColour = Palette.Panel;
    public static readonly Color HeaderColour = Palette.Cyan;
    public const string HeaderText = "Developer console. Type help for the commands.";
    public const string Placeholder = "Type a command, then Return";

    /// <summary>
    /// Build is handed over as a method and reads the line templates declared below, so it must not
    /// run before those static fields are set.
    /// </summary>
    public static readonly Template<DeviceConsole> Template = new(Name, Build);

    /// <summary>Makes a console in the active scene and shows it with the command line focused.</summary>
    public static DeviceConsole Open()
    {
        // Build leaves the panel hidden, so the console has to be shown explicitly; SetVisible
        // throws unless Build has set uiContainer.
        var console = Template.Instantiate();
        console.SetVisible(true);
        return console;
    }

    /// <summary>
    /// DeviceConsole picks among these by the kind of a message. MessageLine also carries the
    /// header and stands in for a template that is null.
    /// </summary>
    public static readonly Template<DeviceLogUI> MessageLine = Line("MessageLine", WidgetStyle.BodyColour);
    public static readonly Template<DeviceLogUI> WarningLine = Line("WarningLine", Palette.Gold);
    public static readonly Template<DeviceLogUI> ErrorLine = Line("ErrorLine", Palette.Red);
    public static readonly Template<DeviceLogUI> AssertLine = Line("AssertLine", Palette.Violet);
    public static readonly Template<DeviceLogUI> ExceptionLine = Line("ExceptionLine", Palette.Pink);
    public static readonly Template<DeviceLogUI> StackTraceLine = Line(
        "StackTraceLine",
        Color.Lerp(Palette.Pink, Palette.Disabled, 0.55f)
    );

    private static SceneObject Build()
    {
        var root = new SceneObject(Name, rect: true);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var panel = new SceneObject("Panel", root.Transform, rect: true);
        var panelRect = panel.RectTransform!;
        // The anchors span from 1 - 0.62 = 0.38 of the screen's height up to its top. With the
        // pivot on the top edge, the panel starts 24 below the screen's top and is 24 shorter than
        // that span, so its foot stays on the 0.38 line; the width loses 24 on either side.
        panelRect.AnchorMin = new Vector2(0, 1 - PanelShare);
        panelRect.AnchorMax = Vector2.One;
        panelRect.Pivot = new Vector2(0.5f, 1);
        panelRect.SizeDelta = new Vector2(-2 * PanelMargin, -PanelMargin);
        panelRect.AnchoredPosition = new Vector2(0, -PanelMargin);
        var face = panel.AddComponent<Image>();
        face.Sprite = WidgetSprites.Card;
        face.Type = ImageType.Sliced;
        face.Color = PanelColour;

        var field = CommandLine(panel, out var input);
        var logs = LogView(panel, field);

        // The component sits on the root, not on the panel, so that it can still watch for the
        // toggle key while the panel is inactive.
        var console = root.AddComponent<DeviceConsole>();
        // OnLifecycleCreate reads these fields to print the header and the earlier messages, so
        // they must be set before it runs.
        console.uiContainer = panel;
        console.logContainer = logs;
        console.commandInputField = input;
        console.headerColour = HeaderColour;
        console.headerText = HeaderText;
        console.logTemplate = MessageLine;
        console.warningLogTemplate = WarningLine;
        console.errorLogTemplate = ErrorLine;
        console.assertLogTemplate = AssertLine;
        console.exceptionLogTemplate = ExceptionLine;
        console.exceptionStackTraceTemplate = StackTraceLine;
        panel.SetActive(false);
        return root;
    }

    // Lines stack upwards from the command line; the oldest slide out of sight at the top.
    private static SceneObject LogView(SceneObject panel, SceneObject field)
    {
        var viewport = new SceneObject("LogView", panel.Transform, rect: true);
        var rect = viewport.RectTransform!;
        rect.Stretch(PanelInset);
        // Lifts only the lower edge, to make room for the command line. The height shrinks by 92 +
        // 28 = 120 and the centre rises by half of that, 60, so the top edge stays put. The pill's
        // top is 28 + 92 = 120 above the panel's foot and the view starts at 148, which leaves a
        // gap of 28.
        rect.SizeDelta -= new Vector2(0, FieldHeight + PanelInset);
        rect.AnchoredPosition = new Vector2(0, (FieldHeight + PanelInset) / 2);
        viewport.AddComponent<Mask>();
        // Clear, yet it takes the pointer, so that a drag anywhere over the lines scrolls them.
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 0);

        var content = new SceneObject("Lines", viewport.Transform, rect: true);
        var contentRect = content.RectTransform!;
        // Anchors and pivot both lie on the view's lower edge, so the content grows upwards from
        // there as lines are added.
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(1, 0);
        contentRect.Pivot = new Vector2(0.5f, 0);
        contentRect.SizeDelta = Vector2.Zero;
        var stack = content.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6;
        stack.ChildAlignment = Alignment.BottomLeft;
        stack.ControlChildWidth = stack.ControlChildHeight = true;
        stack.ForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;
        viewport.AddComponent<LogScroll>().content = contentRect;
        return content;
    }

    private static SceneObject CommandLine(SceneObject panel, out InputField input)
    {
        var field = new SceneObject("CommandLine", panel.Transform, rect: true);
        // Along the panel's foot, as wide as the panel inside its inset.
        var fieldRect = field.RectTransform!;
        fieldRect.AnchorMin = Vector2.Zero;
        fieldRect.AnchorMax = new Vector2(1, 0);
        fieldRect.Pivot = new Vector2(0.5f, 0);
        fieldRect.SizeDelta = new Vector2(-2 * PanelInset, FieldHeight);
        fieldRect.AnchoredPosition = new Vector2(0, PanelInset);
        var back = field.AddComponent<Image>();
        back.Sprite = WidgetSprites.Pill;
        back.Type = ImageType.Sliced;
        back.Color = FieldColour;

        var prompt = new SceneObject("Prompt", field.Transform, rect: true);
        prompt.RectTransform!.Place(
            new Vector2(0, 0.5f),
            new Vector2(PromptInset, 0),
            new Vector2(PromptWidth, FieldHeight),
            new Vector2(0, 0.5f)
        );
        var promptText = prompt.AddComponent<Text>();
        promptText.Value = "$";
        promptText.FontSize = CommandSize;
        promptText.Color = Palette.Gold;

        var box = new SceneObject("Input", field.Transform, rect: true);
        var boxRect = box.RectTransform!;
        boxRect.Stretch();
        const float left = PromptInset + PromptWidth + PromptGap;
        // The box runs from 36 + 40 + 12 = 88 after the pill's left end to 40 before its right
        // end. The width loses 88 + 40 = 128, and the centre moves right by (88 - 40) / 2 = 24
        // because the two margins differ.
        boxRect.SizeDelta = new Vector2(-(left + FieldEndInset), 0);
        boxRect.AnchoredPosition = new Vector2((left - FieldEndInset) / 2, 0);
        box.AddComponent<Mask>();
        input = box.AddComponent<InputField>();

        var placeholder = new SceneObject("Placeholder", box.Transform, rect: true);
        placeholder.RectTransform!.Stretch();
        var hint = placeholder.AddComponent<Text>();
        hint.Value = Placeholder;
        hint.FontSize = CommandSize;
        hint.Weight = FontWeight.Regular;
        hint.Alignment = Alignment.Left;
        hint.WordWrap = false;
        hint.Color = Palette.Disabled;

        var typed = new SceneObject("Text", box.Transform, rect: true);
        typed.RectTransform!.Stretch();
        var text = typed.AddComponent<Text>();
        text.FontSize = CommandSize;
        text.Weight = FontWeight.Medium;
        text.Color = Palette.Paper;

        var caret = new SceneObject("Caret", box.Transform, rect: true);
        caret.RectTransform!.Place(
            new Vector2(0, 0.5f),
            Vector2.Zero,
            new Vector2(4, CommandSize * 1.2f),
            new Vector2(0, 0.5f)
        );
        var caretImage = caret.AddComponent<Image>();
        caretImage.Color = Palette.Gold;
        // The caret lies over the input, so a press on it has to reach the field beneath.
        caretImage.TakesPointer = false;

        input.TextComponent = text;
        input.Placeholder = hint;
        input.Caret = caretImage;
        return field;
    }

    private static Template<DeviceLogUI> Line(string name, Color colour) =>
        new(
            name,
            () =>
            {
                var obj = new SceneObject(name, rect: true);
                // Only a starting size: in the log view the layout group controls each line's
                // width and height, and a long message wraps onto more rows.
                obj.RectTransform!.SetSize(new Vector2(900, LineSize * WidgetStyle.LineBox));
                var text = obj.AddComponent<Text>();
                text.FontSize = LineSize;
                text.Weight = FontWeight.Medium;
                text.Alignment = Alignment.TopLeft;
                text.WordWrap = true;
                text.Color = colour;
                // The console writes a message through textUI, and DeviceLogUI.Value reads it back
                // when characters are counted; without this link a line would stay blank.
                obj.AddComponent<DeviceLogUI>().textUI = text;
                return obj;
            }
        );
}
