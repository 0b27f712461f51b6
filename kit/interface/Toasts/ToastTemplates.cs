using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Gui.Controllers;
using Vorlane7.Gui.Controllers.Elements;
using Vorlane7.Gui.Looks;
using Vorlane7.Utils;

namespace Vorlane7.Gui.Toasts;

/// <summary>
/// The toast screen in the game's look: dark rounded lines that pop in under the newest and fade
/// out, stacked above the bottom of the screen, and a "connecting" pill with a pulsing signal.
/// </summary>
public static class ToastTemplates
{
    public const float LineHeight = 96;
    public const float LineWidth = 860;
    public const float LineTextSize = 40;

    /// <summary>The screen as the manager's pool wants it: named after its type.</summary>
    public static Template Screen() => new(nameof(ScreenMessage), BuildScreen);

    /// <summary>One toast line: a rounded dark pill with its text, animated in and out.</summary>
    public static Template Line() => new("MessageElement", BuildLine);

    private static SceneObject BuildScreen()
    {
        var root = new SceneObject(nameof(ScreenMessage), rect: true);
        root.RectTransform!.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        // Toasts sit over the game without taking its taps.
        group.BlocksPointer = false;

        var lines = new SceneObject("Messages", root.Transform, rect: true);
        var rect = lines.RectTransform!;
        // Lines stack up from a point above the bottom buttons; the newest is the lowest.
        rect.Place(
            new Vector2(0.5f, 0),
            new Vector2(0, 440),
            new Vector2(LineWidth, 0),
            new Vector2(0.5f, 0)
        );
        var stack = lines.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 18;
        stack.ChildAlignment = Alignment.Bottom;
        stack.ControlChildWidth = stack.ControlChildHeight = true;
        stack.ForceExpandWidth = true;
        lines.AddComponent<ContentSizeFitter>().Vertical = FitMode.PreferredSize;

        var screen = root.AddComponent<ScreenMessage>();
        screen.m_CanvasGroup = group;
        screen._layoutRoot = rect;
        screen._messageElemTemplate = Line();
        screen._connectionElement = Connection(root.Transform);
        return root;
    }

    private static SceneObject BuildLine()
    {
        var line = new SceneObject("MessageElement", rect: true);
        line.RectTransform!.SizeDelta = new Vector2(LineWidth, LineHeight);
        var element = line.AddComponent<LayoutElement>();
        element.MinHeight = element.PreferredHeight = LineHeight;
        var group = line.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        var face = new SceneObject("Face", line.Transform, rect: true);
        face.RectTransform!.Stretch();
        WidgetLook.RaisedRounded(face, Palette.PanelRaised, LineHeight);
        var text = WidgetLook.Caption(face, "", LineTextSize, Palette.Paper, Alignment.Center);

        var message = line.AddComponent<MessageElement>();
        message._messageText = text;
        var animator = line.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = LineStates();
        message._animator = animator;
        return line;
    }

    // Hidden until "show"; "hide" fades slowly, "quick_hide" at once; both end by removing the line.
    private static AnimatorController LineStates()
    {
        var states = new AnimatorController("MessageElement")
            .AddTrigger("show")
            .AddTrigger("hide")
            .AddTrigger("quick_hide");
        var hidden = states.AddState("Hidden", new Clip("hidden", 0.1f).GroupAlpha("", (0, 0f)));
        var show = states.AddState(
            "Show",
            new Clip("show", 0.25f)
                .GroupAlpha("", (0, 0f), (0.2f, 1f))
                .LocalScale("Face", (0, new Vector3(0.9f)), (0.15f, new Vector3(1.03f)), (0.25f, Vector3.One))
        );
        var shown = states.AddState("Shown", new Clip("shown", 0.1f) { Loop = true }.GroupAlpha("", (0, 1f)));
        var hide = states.AddState(
            "Hide",
            new Clip("hide", 0.4f).GroupAlpha("", (0, 1f), (0.4f, 0f)).Event(0.4f, MessageElement.KillEvent)
        );
        var quick = states.AddState(
            "QuickHide",
            new Clip("quick_hide", 0.15f)
                .GroupAlpha("", (0, 1f), (0.15f, 0f))
                .Event(0.15f, MessageElement.KillEvent)
        );
        hidden.AddTransition(show).When(Condition.Trigger("show"));
        show.AddTransition(shown).AfterExitTime(1);
        foreach (var from in new[] { hidden, show, shown })
        {
            from.AddTransition(quick).When(Condition.Trigger("quick_hide"));
            from.AddTransition(hide).When(Condition.Trigger("hide"));
        }
        return states;
    }

    /// <summary>The "connecting" pill: a signal whose rings light one after another, and a line of text.</summary>
    private static ConnectionElement Connection(Transform parent)
    {
        var pill = new SceneObject("Connection", parent, rect: true);
        // Under the top counters, out of the way of the lines.
        pill.RectTransform!.Place(
            new Vector2(0.5f, 1),
            new Vector2(0, -200),
            new Vector2(620, 104),
            new Vector2(0.5f, 1)
        );
        WidgetLook.RaisedRounded(pill, Palette.Panel, 104);
        var label = WidgetLook.Caption(pill, "", LineTextSize, Palette.Paper, Alignment.Center);
        label.SceneObject.RectTransform!.Stretch();
        label.SceneObject.RectTransform.SetOffsets(new Vector2(150, 0), new Vector2(-36, 0));

        var icon = WidgetLook.Part(
            pill.Transform,
            "Signal",
            new Vector2(0, 0.5f),
            new Vector2(44, 0),
            new Vector2(96, 96)
        );
        var connecting = icon.AddComponent<ConnectingIcon>();
        // A signal-strength glyph: a base dot, then three bars that light one after another.
        var mast = WidgetLook.Part(
            icon.Transform,
            "Radio",
            new Vector2(0, 0),
            new Vector2(4, 4),
            new Vector2(22, 22)
        );
        mast.AddComponent<Image>().Sprite = WidgetSprites.Circle;
        mast.GetComponent<Image>()!.Color = Palette.Cyan;
        connecting._radioIcon = mast.AddComponent<CanvasGroup>();
        var waves = new List<CanvasGroup>();
        for (int i = 0; i < 3; i++)
        {
            float height = 36 + i * 22;
            var wave = WidgetLook.Part(
                icon.Transform,
                $"Wave{i}",
                new Vector2(0, 0),
                new Vector2(32 + i * 22, 4),
                new(16, height)
            );
            wave.RectTransform!.Pivot = new Vector2(0, 0);
            WidgetLook.Rounded(wave, Palette.Cyan, 16).TakesPointer = false;
            waves.Add(wave.AddComponent<CanvasGroup>());
        }
        connecting._waveIcons = waves.ToArray();
        connecting._waveDelays = new[] { 0f, 0.2f, 0.4f };
        connecting._radioDelay = 0.1f;
        connecting._radioFadeInTime = 0.25f;
        connecting._waveFadeTime = 0.2f;
        connecting._waveStayTime = 0.3f;
        connecting._waveFullPeriod = 1.2f;
        icon.SetActive(false);

        var element = pill.AddComponent<ConnectionElement>();
        element._label = label;
        element._connectingIcon = connecting;
        pill.SetActive(false);
        return element;
    }
}
