/*
 * Compares two ways of laying out the interface: one that lays out everything in each frame, and
 * one that passes by unchanged subtrees. Build makes one sample screen, Frames runs the whole list
 * of changes on it and records the rectangles as text, and the main test compares the two records
 * entry by entry. A second test reads LaidOutAt to prove that the shortcut is really taken, since
 * equal rectangles alone would not show that. A new way of affecting layout belongs in s_changes.
 */
using System.Globalization;
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

/// <summary>
/// The layout passes by subtrees that have not changed. Whatever changes, every rectangle must
/// stand each frame where laying out everything would have put it, shown or hidden.
/// </summary>
public sealed class LayoutChangeTests
{
    /// <summary>
    /// The parts of the built screen that the changes reach for, so that they need not search the
    /// hierarchy by name.
    /// </summary>
    private sealed class Screen
    {
        public required RectTransform Window;
        public required CanvasGroup Hidden;
        public required SceneObject List;
        public required SceneObject Grid;
        public required Text Label;
        public required LayoutElement Spacer;
        public required SceneObject Extra;
        public required ContentSizeFitter Badge;
    }

    /// <summary>A hidden window over a visible one, with lists, a grid, wrapped text and fitters.</summary>
    private static Screen Build()
    {
        var canvas = Ui.Canvas();
        var shown = Ui.Rect(canvas.Transform, "shown", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        shown.RectTransform!.Stretch(inset: 40);
        var row = shown.AddComponent<HorizontalLayoutGroup>();
        // The row sets both sizes of its cells, and the cells ask for flexible widths of 1, 2 and
        // 3, so a change of screen size has to reach children of unequal shares.
        row.ControlChildWidth = row.ControlChildHeight = true;
        row.Spacing = 12;
        for (int i = 0; i < 3; i++)
            new SceneObject($"cell{i}", shown.Transform, rect: true)
                .AddComponent<LayoutElement>()
                .FlexibleWidth = i + 1;

        var window = Ui.Rect(canvas.Transform, "window", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        window.RectTransform!.Stretch(inset: 60);
        var hidden = window.AddComponent<CanvasGroup>();
        // Alpha 0 makes the window invisible but leaves it active, so its rectangles must still be
        // kept up to date.
        hidden.Alpha = 0;
        hidden.BlocksPointer = false;
        var list = new SceneObject("list", window.Transform, rect: true);
        list.RectTransform!.Stretch();
        var column = list.AddComponent<VerticalLayoutGroup>();
        // The column sets its children's sizes, so a change in one child, such as the label
        // wrapping, moves those that come after it.
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.Spacing = 8;
        column.Padding = Padding.All(10);

        var labelObj = new SceneObject("label", list.Transform, rect: true);
        var label = labelObj.AddComponent<Text>();
        label.Value = "a short line";
        var spacer = new SceneObject("spacer", list.Transform, rect: true).AddComponent<LayoutElement>();
        spacer.PreferredHeight = 50;

        var grid = new SceneObject("grid", list.Transform, rect: true);
        var cells = grid.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(180, 120);
        cells.Spacing = new Vector2(10, 10);
        // Seven items of a fixed cell size have to wrap into rows according to the width, so a
        // narrower window or larger cells move them.
        for (int i = 0; i < 7; i++)
            new SceneObject($"item{i}", grid.Transform, rect: true);

        // Not controlled by the row: the badge's own fitter sizes it, a frame behind the row.
        var badges = new SceneObject("badges", list.Transform, rect: true);
        badges.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
        var badgeObj = new SceneObject("badge", badges.Transform, rect: true);
        badgeObj.AddComponent<Text>().Value = "7";
        var badge = badgeObj.AddComponent<ContentSizeFitter>();
        badge.Horizontal = FitMode.PreferredSize;
        var extra = new SceneObject("extra", badges.Transform, rect: true);
        extra.RectTransform!.SetSize(new Vector2(30, 30));

        return new Screen
        {
            Window = window.RectTransform,
            Hidden = hidden,
            List = list,
            Grid = grid,
            Label = label,
            Spacer = spacer,
            Extra = extra,
            Badge = badge,
        };
    }

    /// <summary>
    /// The changes run in this order on one screen and build on each other: child indexes refer to
    /// the order left by earlier entries, and "safe area" keeps the size set by "screen" while
    /// taking 80 off the top and bottom (80 + 1440 + 80 = 1600). The entries that change nothing
    /// check that a frame without work leaves things in place. Moving or removing an entry can
    /// alter what later ones act on.
    /// </summary>
    private static readonly (string Name, Action<GameEngine, Screen> Change)[] s_changes =
    [
        ("nothing", (_, _) => { }),
        (
            "text",
            (_, s) => s.Label.Value = "a line long enough to wrap inside the window's column, twice or more"
        ),
        ("nothing again", (_, _) => { }),
        ("preferred size", (_, s) => s.Spacer.PreferredHeight = 140),
        ("element off", (_, s) => s.Spacer.Enabled = false),
        ("child hidden", (_, s) => s.Grid.Transform.GetChild(2).SceneObject.SetActive(false)),
        ("child added", (_, s) => new SceneObject("late", s.Grid.Transform, rect: true)),
        ("moved across", (_, s) => s.Extra.Transform.SetParent(s.Grid.Transform, worldPositionStays: false)),
        ("reordered", (_, s) => s.Grid.Transform.GetChild(0).SetAsLastSibling()),
        ("grid cells", (_, s) => s.Grid.GetComponent<GridLayoutGroup>()!.CellSize = new Vector2(240, 100)),
        ("window narrower", (_, s) => s.Window.Stretch(inset: 200)),
        ("badge text", (_, s) => s.Badge.GetComponent<Text>()!.Value = "1234"),
        ("fitter off", (_, s) => s.Badge.Horizontal = FitMode.Unconstrained),
        ("screen", (e, _) => e.Screen.Resize(900, 1600)),
        ("safe area", (e, _) => e.Screen.Resize(900, 1600, new Rect(0, 80, 900, 1440))),
        ("shown", (_, s) => s.Hidden.Alpha = 1),
        ("text while shown", (_, s) => s.Label.Value = "short"),
        ("hidden again", (_, s) => s.Hidden.Alpha = 0),
        ("destroyed", (_, s) => SceneObject.Destroy(s.Grid.Transform.GetChild(1).SceneObject)),
    ];

    /// <summary>Every rectangle's place on screen after each change and the frame after it.</summary>
    private static List<string> Frames(bool layOutEverything)
    {
        using var engine = new GameEngine();
        // Set before the first step, so the whole run uses one way of laying out. Each run has its
        // own engine and screen and shares nothing with the other.
        InterfaceSystem.Of(engine).LaysOutEverything = layOutEverything;
        var screen = Build();
        var canvas = screen.Window.Parent!;
        var frames = new List<string>();
        // The first layout is run before any change and is not recorded.
        engine.Step();
        foreach (var (name, change) in s_changes)
        {
            change(engine, screen);
            // Two frames are recorded per change because a fitter can lag one frame behind its
            // parent group. The frame in between must match as well as the settled one. The 19
            // changes give 38 entries.
            for (int i = 0; i < 2; i++)
            {
                engine.Step();
                frames.Add($"{name}/{i}: {Places(canvas)}");
            }
        }
        return frames;
    }

    private static string Places(Transform root)
    {
        var parts = new List<string>();
        void Visit(Transform t)
        {
            // Objects without a rectangle add nothing themselves, but their children are still
            // visited. The walk goes parent first and in sibling order, so a wrong order of
            // children shows up as a difference too.
            if (t is RectTransform r)
            {
                var w = r.WorldRect;
                parts.Add(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{t.SceneObject.Name}={w.X:F2},{w.Y:F2},{w.Width:F2},{w.Height:F2}"
                    )
                );
            }
            for (int i = 0; i < t.ChildCount; i++)
                Visit(t.GetChild(i));
        }
        Visit(root);
        return string.Join(" ", parts);
    }

    [Fact]
    public void Passing_unchanged_subtrees_by_leaves_every_rectangle_where_a_full_layout_puts_it()
    {
        var everything = Frames(layOutEverything: true);
        var changed = Frames(layOutEverything: false);
        // Each entry starts with the change's name and frame number, so a failing comparison tells
        // which change went wrong.
        for (int i = 0; i < everything.Count; i++)
            Assert.Equal(everything[i], changed[i]);
    }

    [Fact]
    public void A_still_hidden_window_is_not_laid_out_again()
    {
        using var engine = new GameEngine();
        var screen = Build();
        var list = screen.List.RectTransform!;
        // Sizes that depend on each other take some frames to settle, so the stamp is read after
        // five.
        for (int i = 0; i < 5; i++)
            engine.Step();
        int settled = list.LaidOutAt;
        for (int i = 0; i < 5; i++)
            engine.Step();
        // LaidOutAt changes when the list is laid out, so an equal value means that five idle
        // frames passed it by.
        Assert.Equal(settled, list.LaidOutAt);

        // The window is still hidden here, yet a new text inside it must bring the layout back in
        // the very next frame.
        screen.Label.Value = "changed";
        engine.Step();
        Assert.NotEqual(settled, list.LaidOutAt);
    }
}
