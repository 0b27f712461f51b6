/*
 * Exercises the in-game console from the outside: keys, touches and pointer drags are queued on
 * the engine, a step delivers them, and the resulting lines are read back. Open is the usual
 * start, giving a visible console with an empty, focused command line and its header as the first
 * line. Type and Press then drive it, and Shown returns the text of its live lines. The console,
 * the command registry and the collected log are separate: clearing the log leaves the view alone,
 * and lines reach the view only through the log.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.DevTools;
using Xunit;

namespace Glowdeck.Tests.Kit.DevTools;

public sealed class DeviceConsoleTests
{
    /// <summary>The shipped console, shown, on an engine whose log stays off the test output.</summary>
    private static DeviceConsole Open(GameEngine engine)
    {
        engine.Log.Output = null;
        var console = ConsoleTemplate.Template.Instantiate();
        engine.Step();
        // The console starts hidden, so this one press shows it. A test that calls PressBackQuote
        // again hides it.
        PressBackQuote(engine);
        return console;
    }

    /// <summary>The key as a keyboard sends it: a press, and the character it types.</summary>
    private static void PressBackQuote(GameEngine engine)
    {
        KeyInput.Of(engine).QueueDown(KeyCode.BackQuote);
        // The typed character is queued as well as the key, so a console that let it through would
        // show a back quote in its command line.
        KeyInput.Of(engine).QueueText("`");
        KeyInput.Of(engine).QueueUp(KeyCode.BackQuote);
        engine.Step();
    }

    /// <summary>
    /// Sends the key without a character, which suits arrows and other keys that type nothing, and
    /// gives it a frame to act.
    /// </summary>
    private static void Press(GameEngine engine, KeyCode key)
    {
        KeyInput.Of(engine).QueuePress(key);
        engine.Step();
    }

    /// <summary>Types a line into the focused command line and presses Return, as a player does.</summary>
    private static void Type(GameEngine engine, string line)
    {
        // The characters and Return are all queued before one step, so the whole line is entered
        // and submitted within a single frame. The command line must have the focus beforehand.
        var keys = KeyInput.Of(engine);
        foreach (char c in line)
            keys.QueueText(c.ToString());
        keys.QueuePress(KeyCode.Return);
        engine.Step();
    }

    /// <summary>
    /// Oldest line first. Entries whose line object is no longer alive are left out, so a dropped
    /// line does not count as shown.
    /// </summary>
    private static List<string> Shown(DeviceConsole console) =>
        console.logs.Where(l => l.IsAlive()).Select(l => l.Value).ToList();

    [Fact]
    public void A_typed_command_runs_and_its_echo_and_output_show_below_the_header()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        Assert.True(console.uiContainer!.ActiveSelf);
        Assert.True(console.commandInputField!.IsFocused);

        Type(engine, "HELP");

        var shown = Shown(console);
        Assert.Equal("<color=#35D6E8>Developer console. Type help for the commands.</color>", shown[0]);
        // The echo repeats the line as typed, while the history below holds the lower-cased word.
        Assert.Equal("$ HELP", shown[1]);
        Assert.Equal("help - Prints list of commands", shown[2]);
        Assert.Contains("loadscene <scene_name> - Loads the scene with the given name", shown);
        Assert.Contains(
            "plogs <start_index> <end_index> - Clears the console and prints the logs in the specified range",
            shown
        );
        // One header, one echo and one help line for each of the eight registered commands.
        Assert.Equal(1 + 1 + 8, shown.Count);
        Assert.Equal(new[] { "help" }, DebugCommands.Instance.CommandHistory);
        // The line is emptied and keeps the focus for the next command.
        Assert.Equal("", console.commandInputField.Text);
        Assert.True(console.commandInputField.IsFocused);
    }

    [Fact]
    public void An_unknown_word_is_warned_about_and_the_arrows_walk_the_history_of_command_words()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        var field = console.commandInputField!;

        Type(engine, "foo bar");
        // Skip(1) passes over the header, which is printed before anything typed.
        Assert.Equal(new[] { "$ foo bar", "foo: Command Not Found" }, Shown(console).Skip(1));
        Type(engine, "logc");
        Type(engine, "History");

        // The history is now foo, logc, history. The first Up gives the newest word, two more
        // reach foo, and a fourth stays there because nothing is older.
        Press(engine, KeyCode.UpArrow);
        Assert.Equal("history", field.Text);
        Assert.Equal(field.Text.Length, field.CaretPosition);
        Press(engine, KeyCode.UpArrow);
        Press(engine, KeyCode.UpArrow);
        // Only the command word is kept, never its arguments.
        Assert.Equal("foo", field.Text);
        Press(engine, KeyCode.UpArrow);
        Assert.Equal("foo", field.Text);

        Press(engine, KeyCode.DownArrow);
        Assert.Equal("logc", field.Text);
        // From logc, one Down gives history and the next goes past the newest entry, which empties
        // the line.
        Press(engine, KeyCode.DownArrow);
        Press(engine, KeyCode.DownArrow);
        Assert.Equal("", field.Text);
        // The three are the echo of foo bar, its warning and the echo of logc itself, since the
        // echo is logged before the command runs. The header is not part of the collected log.
        Assert.Contains("There are 3 reported logs.", Shown(console));
    }

    /// <summary>
    /// Both ends are included, so 4 4 prints one line. 5 2 is swapped to 2 to 5, -3 100 is cut to
    /// the ten collected lines, 0 to 9, and an empty log prints nothing whatever the range.
    /// </summary>
    [Theory]
    [InlineData("5 2", 10, new[] { 2, 3, 4, 5 })]
    [InlineData("-3 100", 10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("0 5", 0, new int[0])]
    [InlineData("4 4", 10, new[] { 4 })]
    public void Plogs_clears_the_view_and_prints_the_range_in_order_swapped_and_clamped(
        string range,
        int collected,
        int[] expected
    )
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        DebugLogs.Instance.ClearLogs();
        for (int i = 0; i < collected; i++)
            GameLog.Info($"line {i}");

        // Going straight to the registry adds no echo, so the collected log holds exactly the
        // numbered lines and the indexes match.
        DebugCommands.Instance.ExecuteCommand(("plogs " + range).Split(' ').ToList());

        // Each printed line carries its index in the log. The header is absent, because plogs
        // empties the view without printing it again.
        Assert.Equal(expected.Select(i => $"{i}:line {i}"), Shown(console));
    }

    /// <summary>
    /// Each case fails at a different check: too few arguments, a start or end that is no number, a
    /// flag that is not accepted, a scene name missing or unknown. The flag is matched with its
    /// case: True is refused here, while true is accepted in the next test.
    /// </summary>
    [Theory]
    [InlineData("plogs 1", "Need to specify a start index and end index.")]
    [InlineData("plogs a 2", "Start index must in an integer.")]
    [InlineData("plogs 1 b", "End index must in an integer.")]
    [InlineData("setAF True", "Please specify either t or f.")]
    [InlineData("setAF", "Please specify either t or f.")]
    [InlineData("loadscene", "Please specify a scene name.")]
    [InlineData("loadscene Nowhere", "No scene named 'Nowhere' is in the scene list.")]
    public void Wrong_arguments_are_explained_and_leave_the_console_as_it_was(string line, string explained)
    {
        using var engine = new GameEngine();
        var console = Open(engine);

        Type(engine, line);

        Assert.Equal(new[] { "$ " + line, explained }, Shown(console).Skip(1));
        // The flag starts out true, so a refused setAF must leave it so.
        Assert.True(console.autoFocusInputField);
    }

    [Fact]
    public void SetAF_f_stops_the_command_line_taking_the_focus_back_and_t_restores_it()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        var field = console.commandInputField!;

        Type(engine, "setAF f");
        Assert.False(console.autoFocusInputField);
        Assert.False(field.IsFocused);

        // With the automatic focus off, nothing gives the command line its focus back after
        // Return, so it has to be focused by hand before the next line can be typed.
        field.ActivateInputField();
        Type(engine, "setAF true");
        Assert.True(console.autoFocusInputField);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void The_view_keeps_at_most_its_character_budget_dropping_the_oldest_lines_first()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        // This empties only the collected log; the header stays in the view and still counts
        // towards the budget.
        DebugLogs.Instance.ClearLogs();
        GameLog.Info(new string('a', 9000));
        GameLog.Info(new string('b', 6000));
        // The header went first to make room.
        Assert.Equal(new[] { 9000, 6000 }, Shown(console).Select(s => s.Length));

        // The two long lines add up to 15000 and fit together. One more character makes 15001, so
        // the oldest line goes and 6001 characters remain.
        GameLog.Info("c");
        Assert.Equal(new[] { 6000, 1 }, Shown(console).Select(s => s.Length));

        // A line longer than the whole budget pushes out everything before it and stays.
        GameLog.Info(new string('d', DeviceConsole.MaxCharCount + 1));
        Assert.Equal(new[] { DeviceConsole.MaxCharCount + 1 }, Shown(console).Select(s => s.Length));
        // The running count must match the lines that are left, here the single oversized one.
        Assert.Equal(DeviceConsole.MaxCharCount + 1, console.curCharCount);
    }

    /// <summary>
    /// Each of the five moves gets its own frame, so the console sees a gradual drag: a distance of
    /// 300 arrives as 60 per frame. The finger lifts at the end point, with no movement left over.
    /// </summary>
    private static void Drag(GameEngine engine, Vector2 from, Vector2 to)
    {
        engine.Pointer.QueueDown(from);
        engine.Step();
        for (int i = 1; i <= 5; i++)
        {
            engine.Pointer.QueueMove(Vector2.Lerp(from, to, i / 5f));
            engine.Step();
        }
        engine.Pointer.QueueUp(to);
        engine.Step();
    }

    [Fact]
    public void Dragging_the_lines_down_brings_the_oldest_into_view_and_no_further()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        // Sixty lines are more than the view can hold, yet far below the character budget, so the
        // header is still logs[0] but lies outside the view.
        for (int i = 0; i < 60; i++)
            GameLog.Info($"line {i}");
        engine.Step();
        var view = console.logContainer!.Transform.Parent!.SceneObject.RectTransform!.WorldRect;
        // A function rather than a value, because the header's rectangle has to be read again
        // after each drag.
        Rect Header() => console.logs[0].SceneObject.RectTransform!.WorldRect;
        // World Y grows upwards, so a header above YMax has left through the top edge.
        Assert.True(Header().Y > view.YMax, "the header has scrolled out of sight");

        var middle = view.Center;
        float before = Header().Y;
        // The lines follow the finger one to one: 300 down moves the header 300 down.
        Drag(engine, middle, middle - new Vector2(0, 300));
        Assert.Equal(before - 300, Header().Y, 1f);
        Drag(engine, middle, middle - new Vector2(0, 5000));
        // The header stops at the top of the view rather than sliding on into the empty space.
        Assert.Equal(view.YMax, Header().YMax, 1f);

        // Dragging up far beyond the newest line ends at offset 0, the resting position, with the
        // last line on the bottom edge of the view.
        Drag(engine, middle, middle + new Vector2(0, 9000));
        Assert.Equal(0, console.logContainer.Transform.Parent.SceneObject.GetComponent<LogScroll>()!.Offset);
        Assert.Equal(view.Y, console.logs[^1].SceneObject.RectTransform!.WorldRect.Y, 1f);
    }

    [Fact]
    public void Clear_empties_every_console_and_prints_each_header_again()
    {
        using var engine = new GameEngine();
        var first = Open(engine);
        // This console is never shown, yet it receives the warning too: hearing the log does not
        // depend on being visible.
        var second = ConsoleTemplate.Template.Instantiate();
        GameLog.Warning("careful");
        Assert.Contains("careful", Shown(second));

        Type(engine, "clear");

        // The echo of clear is gone as well, since it was logged before the command ran.
        Assert.Single(Shown(first));
        Assert.Single(Shown(second));
        Assert.StartsWith("<color=", Shown(second)[0]);
        Assert.Empty(DebugLogs.Instance.Logs);
    }

    [Fact]
    public void Exceptions_show_with_their_trace_and_each_kind_in_its_own_line_template()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        DebugLogs.Instance.ClearLogs();

        GameLog.Warning("w");
        GameLog.Error("e");
        engine.Log.Assert("a");
        string trace = "";
        try
        {
            // It has to be thrown for real, because an exception has no stack trace until then.
            throw new InvalidOperationException("boom");
        }
        catch (Exception e)
        {
            trace = e.StackTrace!;
            engine.Log.Exception(e);
        }

        // The header is skipped. An exception takes two lines, its type and message first and the
        // trace after it, so five lines come from four log calls.
        var lines = console.logs.Skip(1).Select(l => (l.SceneObject.Name, l.Value)).ToList();
        Assert.Equal(("WarningLine", "w"), lines[0]);
        Assert.Equal(("ErrorLine", "e"), lines[1]);
        Assert.Equal(("AssertLine", "a"), lines[2]);
        Assert.Equal(("ExceptionLine", "InvalidOperationException: boom"), lines[3]);
        // The whole trace, to its last character.
        Assert.Equal(("StackTraceLine", trace), lines[4]);
    }

    [Fact]
    public void Back_quote_toggles_the_panel_and_showing_empties_and_focuses_the_command_line()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        var field = console.commandInputField!;
        // No Return follows, so the text stays in the command line and can show that reopening
        // empties it.
        KeyInput.Of(engine).QueueText("half typed");
        engine.Step();
        Assert.Equal("half typed", field.Text);

        PressBackQuote(engine);
        Assert.False(console.uiContainer!.ActiveSelf);
        Assert.False(field.IsFocused);
        PressBackQuote(engine);
        Assert.True(console.uiContainer.ActiveSelf);
        // The key that opened the console is not typed into it.
        Assert.Equal("", field.Text);
        Assert.True(field.IsFocused);

        // While hidden, Return ends no edit and runs nothing.
        console.SetVisible(false);
        Type(engine, "help");
        Assert.Empty(DebugCommands.Instance.CommandHistory);
    }

    /// <summary>
    /// The console toggles when a third finger lands while two are already down, whether those
    /// landed together or one by one, and also after one was lifted and put back. It does not
    /// toggle when a finger lifts in the frame the third lands, leaving two down, nor when no third
    /// finger comes.
    /// </summary>
    [Theory]
    [InlineData("+0+1/+2", true)]
    [InlineData("+0/+1/+2", true)]
    [InlineData("+0+1/-1/+1/+2", true)]
    [InlineData("+0+1/-0+2", false)]
    [InlineData("+0/+1", false)]
    [InlineData("+0+1/", false)]
    public void Two_held_fingers_and_a_third_landing_toggle_the_console(string frames, bool toggles)
    {
        // Frame by frame: +n lands finger n, -n lifts it; the others stay where they are.
        using var engine = new GameEngine();
        var console = Open(engine);
        var touches = TouchInput.Of(engine);
        foreach (var frame in frames.Split('/'))
        {
            // Reads two characters at a time, a sign and a finger digit. The empty text after a
            // trailing slash queues nothing but still steps a frame.
            for (int i = 0; i + 1 < frame.Length; i += 2)
            {
                // Subtracting '0' turns the digit into its number, so '2' becomes finger 2, which
                // is placed at x = 800.
                int finger = frame[i + 1] - '0';
                var at = new Vector2(200 + 300 * finger, 400);
                if (frame[i] == '+')
                    touches.QueueBegin(finger, at);
                else
                    touches.QueueEnd(finger, at);
            }
            engine.Step();
        }

        // Open leaves the panel visible, so one toggle means hidden.
        Assert.Equal(!toggles, console.uiContainer!.ActiveSelf);
    }

    [Fact]
    public void Nothing_written_while_the_logger_is_off_reaches_the_view()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        engine.Log.Enabled = false;

        Type(engine, "help");

        // Only the header is there. The echo and the help text both go through the log and are
        // lost, but the command itself ran, as the history shows.
        Assert.Single(Shown(console));
        Assert.Equal(new[] { "help" }, DebugCommands.Instance.CommandHistory);
    }

    [Fact]
    public void A_destroyed_console_takes_only_its_own_two_commands_with_it()
    {
        using var engine = new GameEngine();
        var console = Open(engine);
        // Six commands are shared and two, setaf and plogs, belong to the console. The upper-case
        // lookup works because names are compared without case.
        Assert.Equal(8, DebugCommands.Instance.Commands.Count);
        Assert.True(DebugCommands.Instance.HasCommand("SETAF"));

        SceneObject.Destroy(console.SceneObject);
        engine.Step();

        Assert.Equal(
            new[] { "help", "clear", "history", "logc", "loadscene", "quit" },
            DebugCommands.Instance.Commands.Select(c => c.name)
        );
        // It no longer hears the log either.
        GameLog.Info("after");
        Assert.DoesNotContain(console.logs, l => l.Value == "after");
    }

    [Fact]
    public void Messages_logged_before_the_first_console_are_not_collected_and_later_ones_are_replayed()
    {
        using var engine = new GameEngine();
        engine.Log.Output = null;
        GameLog.Info("too early");
        // Collecting starts with this call: the line before it is lost, and the line after it is
        // kept and replayed into a console created later.
        DebugLogs.Touch();
        GameLog.Info("collected");

        var console = ConsoleTemplate.Template.Instantiate();

        Assert.Equal(new[] { "collected" }, Shown(console).Skip(1));
    }
}
