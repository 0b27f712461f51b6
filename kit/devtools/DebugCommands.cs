using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>A console command's handler; it receives every word of the line, the command's own first.</summary>
public delegate void DebugCommand(IReadOnlyList<string> args);

/// <summary>The developer console's commands by name, and every command word typed so far.</summary>
public sealed class DebugCommands
{
    private static readonly RunLocal<DebugCommands> s_instance = new(() => new DebugCommands());

    /// <summary>One registered command.</summary>
    public sealed record Command(
        string name,
        DebugCommand method,
        string description,
        string argsDescription
    );

    public static DebugCommands Instance => s_instance.Value;

    /// <summary>In registration order.</summary>
    public List<Command> Commands { get; } = new();

    /// <summary>The lower-cased command word of every line run, oldest first.</summary>
    public List<string> CommandHistory { get; } = new();

    public bool HasCommand(string name) => Find(name.ToLowerInvariant()) is not null;

    /// <summary>Registers a command; a name already taken keeps its first command.</summary>
    public void AddCommand(string name, DebugCommand method, string desc, string argDesc)
    {
        name = name.ToLowerInvariant();
        if (Find(name) is null)
            Commands.Add(new Command(name, method, desc, argDesc));
    }

    public void RemoveCommand(string name)
    {
        var command = Find(name.ToLowerInvariant());
        if (command is not null)
            Commands.Remove(command);
    }

    /// <summary>Runs the command named by the first word; false when there is none by that name.</summary>
    public bool ExecuteCommand(List<string>? args)
    {
        if (args is null || args.Count == 0)
            return false;
        args[0] = args[0].ToLowerInvariant();
        // Unknown words enter the history too, so that a mistyped line can be recalled and mended.
        CommandHistory.Add(args[0]);
        var command = Find(args[0]);
        if (command is null)
            return false;
        command.method(args);
        return true;
    }

    private Command? Find(string lowerName) => Commands.Find(c => c.name == lowerName);
}
