/*
 * Shows the engine's log on screen and runs typed commands. On creation it prints a header,
 * replays what DebugLogs has collected and then follows the collector's events; messages reach the
 * view through PrintLog and AddLogToContainer, which also trims the oldest lines. OnEndEdit splits
 * the command line into words for DebugCommands, and handlers that answer do so by writing to the
 * log, so their output returns along the same path. The collector and the command registry are
 * shared and can outlive a console, so OnLifecycleDestroy has to detach from both.
 */
using System.Globalization;
using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>
/// The in-game developer console: the engine's log as lines, newest last, and a command line
/// that runs <see cref="DebugCommands"/>. The back-quote key, or two fingers held while a third
/// taps, shows and hides it; the arrow keys walk through the command words typed before.
/// </summary>
public sealed class DeviceConsole : Component
{
    /// <summary>The most characters the log view keeps; older lines go first.</summary>
    public static int MaxCharCount = 15000;

    /// <summary>The panel; whether it is active is whether the console shows.</summary>
    public SceneObject? uiContainer;
    public SceneObject? logContainer;
    public InputField? commandInputField;
    public bool autoFocusInputField = true;
    public Color headerColour = Color.White;
    public string headerText = "";
    public Template<DeviceLogUI>? logTemplate;
    public Template<DeviceLogUI>? warningLogTemplate;
    public Template<DeviceLogUI>? errorLogTemplate;
    public Template<DeviceLogUI>? assertLogTemplate;
    public Template<DeviceLogUI>? exceptionLogTemplate;
    public Template<DeviceLogUI>? exceptionStackTraceTemplate;

    public List<DeviceLogUI> logs = new();
    /// <summary>
    /// The summed text lengths of the lines in logs, markup included. Code that adds or drops
    /// lines, or rewrites a line's text, has to keep it in step.
    /// </summary>
    public int curCharCount;
    /// <summary>
    /// A place in CommandHistory, from 0 to its Count; Count itself stands for the empty line after
    /// the newest word.
    /// </summary>
    public int commandHistoryIndex;
    public readonly TouchToggleGesture toggleGesture = new();

    private DebugLogs? _collector;
    /// <summary>
    /// Kept so that OnLifecycleDestroy can remove the very delegate that was added; a fresh lambda
    /// would not match it.
    /// </summary>
    private Action<string>? _endEdit;

    protected override void OnLifecycleCreate()
    {
        logs = new List<DeviceLogUI>();
        commandHistoryIndex = 0;
        PrintHeader();
        _collector = DebugLogs.Touch();
        // Replaying comes before subscribing, so a message is printed either from the list or by
        // the event, not by both.
        foreach (var log in _collector.Logs)
            PrintLog(log, "");
        _collector.OnLogAdded += OnLogAdded;
        _collector.OnLogsCleared += OnLogsCleared;
        if (commandInputField is not null)
        {
            _endEdit = _ => OnEndEdit();
            commandInputField.EndEdit += _endEdit;
        }
        RegisterCommands();
    }

    protected override void OnLifecycleDestroy()
    {
        if (_collector is not null)
        {
            _collector.OnLogAdded -= OnLogAdded;
            _collector.OnLogsCleared -= OnLogsCleared;
        }
        if (commandInputField is not null && _endEdit is not null)
            commandInputField.EndEdit -= _endEdit;
        // The other commands need no console and stay for the next one.
        DebugCommands.Instance.RemoveCommand("plogs");
        // Like plogs, this handler is bound to this console. AddCommand keeps the first entry of a
        // name, so leaving it would tie the next console's command to this one. RemoveCommand
        // lower-cases the name, as AddCommand did, so setAF finds setaf.
        DebugCommands.Instance.RemoveCommand("setAF");
    }

    /// <summary>Shows or hides the panel; the command line is emptied, and focused when shown.</summary>
    public void SetVisible(bool visible)
    {
        if (uiContainer is null)
            throw new InvalidOperationException($"The console on '{Name}' has no panel to show.");
        uiContainer.SetActive(visible);
        if (commandInputField is null)
            return;
        commandInputField.Text = "";
        if (visible)
            InputFieldObtainFocus();
    }

    /// <summary>Runs the command line, when Return ends its edit.</summary>
    public void OnEndEdit()
    {
        if (uiContainer is not { ActiveSelf: true } || commandInputField is null)
            return;
        string text = commandInputField.Text;
        int lineBreak = text.IndexOf('\n');
        if (lineBreak >= 0)
            text = text.Remove(lineBreak, 1);
        if (text.Length == 0)
            return;
        // Splits at each single space, so two spaces in a row give an empty word that counts as an
        // argument.
        var words = text.Split(' ').ToList();
        // ExecuteCommand lower-cases words[0] in place, so the word is kept first: for an unknown
        // Foo the warning names Foo, while the history holds foo.
        string typed = words[0];
        GameLog.Info($"$ {text}");
        if (!DebugCommands.Instance.ExecuteCommand(words))
            GameLog.Warning($"{typed}: Command Not Found");
        // One past the newest word, so the next up arrow brings back the word just run, even an
        // unknown one.
        commandHistoryIndex = DebugCommands.Instance.CommandHistory.Count;
        commandInputField.Text = "";
        InputFieldObtainFocus();
    }

    protected override void OnFrameUpdate()
    {
        var keys = KeyInput.Of(GameEngine.Current);
        if (commandInputField is not null)
        {
            var history = DebugCommands.Instance.CommandHistory;
            if (keys.GetKeyDown(KeyCode.UpArrow))
            {
                // With three words and the index at 3, the up arrow shows words 2, 1 and 0, then
                // stays at 0.
                if (commandHistoryIndex - 1 >= 0)
                    ShowHistory(--commandHistoryIndex);
            }
            else if (keys.GetKeyDown(KeyCode.DownArrow) && commandHistoryIndex < history.Count)
            {
                if (++commandHistoryIndex == history.Count)
                    commandInputField.Text = "";
                else
                    ShowHistory(commandHistoryIndex);
            }
        }
        if (keys.GetKeyDown(KeyCode.BackQuote))
            Toggle();
        if (toggleGesture.Step(TouchInput.Of(GameEngine.Current).Touches))
            Toggle();
    }

    private void Toggle() => SetVisible(!(uiContainer?.ActiveInHierarchy ?? false));

    private void ShowHistory(int index)
    {
        commandInputField!.Text = DebugCommands.Instance.CommandHistory[index];
        // The history holds command words without their arguments, so the caret goes to the end,
        // ready for them to be typed.
        commandInputField.MoveTextEnd();
    }

    private void InputFieldObtainFocus()
    {
        // Return has ended the edit when OnEndEdit calls this, so the field is activated again for
        // the next command, unless setAF has turned that off.
        if (!autoFocusInputField || commandInputField is null)
            return;
        commandInputField.Select();
        commandInputField.ActivateInputField();
    }

    private void OnLogAdded(DebugLogs.Log log) => PrintLog(log, "");

    private void OnLogsCleared()
    {
        DestroyAllLines();
        PrintHeader();
    }

    private void PrintHeader()
    {
        // The colour goes into the text as a tag because logTemplate brings its own. The tags add
        // 15 + 8 = 23 characters to curCharCount.
        var c = headerColour;
        AddLogToContainer(
            $"<color=#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}>{headerText}</color>",
            logTemplate
        );
    }

    /// <summary>
    /// 0.5 gives 127.5, which rounds to the even 128 and prints as 80; the clamp keeps each channel
    /// within two hex digits.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private void PrintLog(DebugLogs.Log log, string prefix)
    {
        if (logContainer is null)
            return;
        var template = log.type switch
        {
            LogKind.Error => errorLogTemplate,
            LogKind.Assert => assertLogTemplate,
            LogKind.Warning => warningLogTemplate,
            LogKind.Exception => exceptionLogTemplate,
            _ => logTemplate,
        };
        AddLogToContainer(prefix + log.message, template);
        if (log.type == LogKind.Exception)
            AddLogToContainer(log.stackTrace, exceptionStackTraceTemplate);
    }

    private void AddLogToContainer(string text, Template<DeviceLogUI>? template)
    {
        // A kind without a template falls back to logTemplate; when that is null too, or there is
        // no container, nothing is printed.
        template ??= logTemplate;
        if (logContainer is null || template is null)
            return;
        var line = template.Instantiate(logContainer.Transform);
        if (line.textUI is not null)
            line.textUI.Value = text;
        line.Transform.LocalScale = System.Numerics.Vector3.One;
        curCharCount += text.Length;
        // The new text is counted before trimming but its line is added afterwards, so it is not
        // trimmed itself. With the limit at 15000 and 14900 characters in view, a text of 300
        // makes 15200; dropping lines of 120 and 200 leaves 14880. A text longer than the limit
        // pushes out the other lines and stands alone.
        while (curCharCount > MaxCharCount && logs.Count > 0)
        {
            curCharCount -= logs[0].Value.Length;
            RemoveLine(logs[0]);
            logs.RemoveAt(0);
        }
        logs.Add(line);
    }

    private void DestroyAllLines()
    {
        foreach (var line in logs)
            RemoveLine(line);
        logs.Clear();
        curCharCount = 0;
    }

    // Hidden at once so that a cleared view never shows its old lines for the rest of the frame.
    private static void RemoveLine(DeviceLogUI line)
    {
        if (!line.IsAlive())
            return;
        line.SceneObject.SetActive(false);
        SceneObject.Destroy(line.SceneObject);
    }

    private void RegisterCommands()
    {
        var commands = DebugCommands.Instance;
        commands.AddCommand("help", _ => Help(), "Prints list of commands", "");
        // Empties the collector itself, whose OnLogsCleared then resets the view; plogs clears the
        // view alone.
        commands.AddCommand(
            "clear",
            _ => DebugLogs.Instance.ClearLogs(),
            "Clears all text from the debug console",
            ""
        );
        commands.AddCommand(
            "history",
            _ => DebugCommands.Instance.CommandHistory.ForEach(GameLog.Info),
            "Prints list of all previous commands",
            ""
        );
        // Counts the collected messages, so those trimmed from the view are included and the
        // header is not.
        commands.AddCommand(
            "logc",
            _ => GameLog.Info($"There are {DebugLogs.Instance.Logs.Count} reported logs."),
            "Prints the number of logs currently held by DebugLogs",
            ""
        );
        commands.AddCommand("loadscene", LoadScene, "Loads the scene with the given name", "<scene_name>");
        commands.AddCommand("quit", _ => GameEngine.Current.Quit(), "Closes the app", "");
        commands.AddCommand(
            "plogs",
            PrintLogRange,
            "Clears the console and prints the logs in the specified range",
            "<start_index> <end_index>"
        );
        commands.AddCommand(
            "setAF",
            SetAutoFocus,
            "Sets the boolean value of the Auto Focus Input Field property.",
            "< true | false >"
        );
    }

    private static void Help()
    {
        foreach (var c in DebugCommands.Instance.Commands)
        {
            string line = c.name;
            if (c.argsDescription.Length > 0)
                line += $" {c.argsDescription}";
            if (c.description.Length > 0)
                line += $" - {c.description}";
            GameLog.Info(line);
        }
    }

    private static void LoadScene(IReadOnlyList<string> args)
    {
        // The command word is in args too, so 2 means exactly one argument.
        if (args.Count != 2)
        {
            GameLog.Error("Please specify a scene name.");
            return;
        }
        var scenes = GameEngine.Current.Scenes;
        // A typed name that names no scene is the typist's slip, not a fault of the game.
        if (!scenes.Catalog.Any(s => s.Name == args[1]))
        {
            GameLog.Error($"No scene named '{args[1]}' is in the scene list.");
            return;
        }
        scenes.LoadSceneAsync(args[1], LoadMode.Single);
    }

    private void PrintLogRange(IReadOnlyList<string> args)
    {
        if (args.Count != 3)
        {
            GameLog.Info("Need to specify a start index and end index.");
            return;
        }
        if (!int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int start))
        {
            GameLog.Info("Start index must in an integer.");
            return;
        }
        if (!int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int end))
        {
            GameLog.Info("End index must in an integer.");
            return;
        }
        // The ends may come in either order and lie beyond the list: with ten logs, 20 and 5 are
        // swapped and then cut to 5 and 9. A range wholly outside leaves start above end, so the
        // loop prints nothing and the view stays empty.
        if (start > end)
            (start, end) = (end, start);
        var collected = DebugLogs.Instance.Logs;
        start = Math.Max(start, 0);
        end = Math.Min(end, collected.Count - 1);
        DestroyAllLines();
        for (int i = start; i <= end; i++)
            PrintLog(collected[i], $"{i}:");
    }

    private void SetAutoFocus(IReadOnlyList<string> args)
    {
        // A wrong number of words becomes null and lands in default. Only the command word is
        // lower-cased, so True is refused.
        switch (args.Count == 2 ? args[1] : null)
        {
            case "t" or "true":
                autoFocusInputField = true;
                break;
            case "f" or "false":
                // Takes effect at once, as OnEndEdit asks for the focus after the command has run.
                autoFocusInputField = false;
                break;
            default:
                GameLog.Error("Please specify either t or f.");
                break;
        }
    }
}
