/*
 * Shows messages, warnings and the connection indicator on a toast screen, lets engine time pass,
 * and checks what is still visible. Stage creates the screen from its template at a chosen
 * quality; tests call the Show methods, run the engine for some seconds, and read Lines or
 * Connection. Times matter throughout, as lines expire by themselves and a check made too late
 * would find none. The last test goes through the screen manager and its pool instead of Stage.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Tests.Kit.Gui;
using Vorlane7.Gui;
using Vorlane7.Gui.Controllers;
using Vorlane7.Gui.Controllers.Elements;
using Vorlane7.Gui.Toasts;
using Xunit;

namespace Glowdeck.Tests.Kit.Toasts;

public sealed class ScreenMessageTests
{
    private sealed class Stage : IDisposable
    {
        public readonly GameEngine Engine = new();
        public readonly ScreenMessage Screen;

        public Stage(int quality = QualityConfigurations.DefaultIndex)
        {
            // The quality is chosen before the screen exists, so the screen is created under the
            // setting being tested.
            QualityConfigurations.Of(Engine).SetIndex(quality);
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            Screen = ToastTemplates.Screen().Instantiate(canvas.Transform).GetComponent<ScreenMessage>()!;
            Engine.Step();
        }

        public RectTransform Root => Screen._layoutRoot!;

        /// <summary>
        /// The lines in sibling order, oldest first. The IsAlive filter keeps a destroyed line from
        /// being counted if its object is still among the children.
        /// </summary>
        public MessageElement[] Lines =>
            Root
                .Children.Select(c => c.SceneObject)
                .Where(o => o.IsAlive())
                .Select(o => o.GetComponent<MessageElement>()!)
                .ToArray();

        public ConnectionElement Connection => Screen._connectionElement!;

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void Lines_beyond_five_push_the_oldest_out_and_every_line_leaves_after_its_time()
    {
        using var stage = new Stage();
        for (int i = 1; i <= 6; i++)
            stage.Screen.ShowMessage($"line {i}");
        // The sixth line only marks the first as hiding; it stays among the children until its
        // fade is over, so six lines are listed. The seventh does the same to the second.
        Assert.Equal(new[] { true, false, false, false, false, false }, stage.Lines.Select(l => l.IsHiding));
        stage.Screen.ShowMessage("line 7");
        Assert.Equal(
            new[] { true, true, false, false, false, false, false },
            stage.Lines.Select(l => l.IsHiding)
        );
        Assert.Equal(Color.White, stage.Lines[^1]._messageText!.Color);

        // The pushed-out lines fade quickly and are gone; the block has slid up into place.
        stage.Engine.RunFor(0.5f);
        Assert.Equal(
            new[] { "line 3", "line 4", "line 5", "line 6", "line 7" },
            stage.Lines.Select(l => l.Message)
        );
        Assert.Equal(new Vector2(0, 440), stage.Root.AnchoredPosition);
        // Then each line fades out by itself.
        stage.Engine.RunFor(3.5f);
        Assert.Empty(stage.Lines);
    }

    [Fact]
    public void A_delayed_warning_waits_on_game_time_and_shows_in_yellow()
    {
        using var stage = new Stage();
        stage.Screen.ShowWarning("Low on paint!", 2);
        // With time stopped, running for longer than the delay of 2 must not bring the warning up.
        // Once time moves again the full delay is still to come, and 2.1 is just past it, so the
        // line has not expired yet.
        stage.Engine.Time.TimeScale = 0;
        stage.Engine.RunFor(3);
        Assert.Empty(stage.Lines);
        stage.Engine.Time.TimeScale = 1;
        stage.Engine.RunFor(2.1f);
        var line = Assert.Single(stage.Lines);
        Assert.Equal("Low on paint!", line.Message);
        Assert.Equal(ScreenMessage.WarningColor, line._messageText!.Color);
    }

    [Fact]
    public void The_indicator_stays_while_anyone_waits_and_returns_at_full_strength_after_the_fade()
    {
        using var stage = new Stage();
        // Each true adds a waiter and each false removes one, even with the same text. After two
        // calls the first false leaves one waiter, so the indicator stays at full alpha and only
        // its label changes to "b"; the second brings the count to 0 and hides it.
        stage.Screen.ShowConnection(true, "a");
        stage.Screen.ShowConnection(true, "a");
        stage.Engine.RunFor(0.5f);
        Assert.True(stage.Connection.SceneObject.ActiveSelf);
        Assert.True(stage.Connection._connectingIcon!.SceneObject.ActiveSelf);

        stage.Screen.ShowConnection(false, "b");
        stage.Engine.RunFor(0.5f);
        Assert.True(stage.Connection.SceneObject.ActiveSelf);
        Assert.Equal("b", stage.Connection._label!.Value);
        Assert.Equal(1, stage.Screen.m_CanvasGroup!.Alpha);

        stage.Screen.ShowConnection(false, "c");
        stage.Engine.RunFor(0.5f);
        Assert.False(stage.Connection.SceneObject.ActiveSelf);
        Assert.Equal(0, stage.Screen.RetainCount);
    }

    [Fact]
    public void A_connection_change_drops_a_pending_warning_and_stops_the_slide_where_it_is()
    {
        using var stage = new Stage();
        stage.Screen.ShowMessage("first");
        stage.Screen.ShowWarning("never", 1);
        // No frame runs between the message and this call, so the slide is caught at its start,
        // one line height short of 440. Running for 2 passes the warning's delay of 1 and shows
        // that it was dropped.
        stage.Screen.ShowConnection(true, "a");
        stage.Engine.RunFor(2);
        Assert.Equal(new[] { "first" }, stage.Lines.Select(l => l.Message));
        Assert.Equal(440 - ToastTemplates.LineHeight, stage.Root.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void At_the_lowest_quality_lines_neither_slide_nor_fade_but_are_simply_removed()
    {
        using var stage = new Stage(quality: 0);
        for (int i = 1; i <= 6; i++)
            stage.Screen.ShowMessage($"line {i}");
        // Checked before any frame has run: at this quality the block is put straight at its
        // resting place.
        Assert.Equal(new Vector2(0, 440), stage.Root.AnchoredPosition);
        // One frame is enough to remove the pushed-out line, where at the default quality it would
        // first fade.
        stage.Engine.Step();
        Assert.Equal(5, stage.Lines.Length);
        // The oldest remaining line is in the "Hidden" state although it is still listed, so the
        // state name alone does not mean that a line is gone.
        Assert.True(stage.Lines[0]._animator!.GetCurrentStateInfo(0).IsName("Hidden"));
        stage.Engine.RunFor(3.1f);
        Assert.Empty(stage.Lines);
    }

    [Fact]
    public void The_signal_fades_in_then_its_bars_light_one_after_another()
    {
        using var stage = new Stage();
        var icon = stage.Connection._connectingIcon!;
        stage.Screen.ShowConnection(true, "a");
        // Timings of the template: the mast after 0.1 s over 0.25 s, bars 0.2 s apart, fading in over 0.2 s.
        stage.Engine.RunFor(0.2f);
        // At 0.2 s the mast is 0.1 s into its fade of 0.25 s, an alpha of about 0.4, and no bar
        // has begun. At 0.5 s the mast is complete and the first bar is lighting, while the third
        // is still dark.
        Assert.InRange(icon._radioIcon!.Alpha, 0.2f, 0.6f);
        Assert.All(icon._waveIcons, w => Assert.Equal(0, w.Alpha));
        stage.Engine.RunFor(0.3f);
        Assert.Equal(1, icon._radioIcon.Alpha);
        Assert.InRange(icon._waveIcons[0].Alpha, 0.3f, 1f);
        Assert.Equal(0, icon._waveIcons[2].Alpha);
        // These follow one bar through its pulse: half lit while rising at 0.1, full at 0.3, half
        // lit while falling at 0.6, dark at 1, and half lit again at 1.3, so the pulse repeats.
        Assert.Equal(0.5f, icon.WaveAlpha(0.1f), 0.001f);
        Assert.Equal(1, icon.WaveAlpha(0.3f));
        Assert.Equal(0.5f, icon.WaveAlpha(0.6f), 0.001f);
        Assert.Equal(0, icon.WaveAlpha(1f));
        Assert.Equal(0.5f, icon.WaveAlpha(1.3f), 0.001f);
    }

    [Fact]
    public void The_screen_managers_message_shortcuts_bring_the_toast_screen_up_from_its_pool()
    {
        using var stage = new GuiStage();
        // The template must be in the pool's list before the first message, since that call is
        // what brings the screen up.
        stage.Pool.SceneObject.GetComponent<GuiPoolTemplates>()!.templates.Add(ToastTemplates.Screen());
        stage.Manager.ShowMessage("hello");
        stage.Manager.ShowWarning("careful", 0);
        stage.Engine.RunFor(0.5f);
        var screen = stage.Static.GetComponentInChildren<ScreenMessage>()!;
        var lines = screen._layoutRoot!.Children.Select(c => c.SceneObject.GetComponent<MessageElement>()!);
        Assert.Equal(new[] { "hello", "careful" }, lines.Select(l => l.Message));
        // Both shortcuts used one screen: the two lines are found under it, and the manager
        // returns the same instance.
        Assert.Same(screen, stage.Manager.TryGet<ScreenMessage>());
    }
}
