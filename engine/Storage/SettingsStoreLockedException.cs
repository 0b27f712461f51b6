namespace Glowdeck.Engine;

/// <summary>Thrown when another running copy of the game holds the settings folder.</summary>
public sealed class SettingsStoreLockedException : IOException
{
    public SettingsStoreLockedException(string directory, Exception inner)
        : base(
            $"Another copy of Glowdeck is already running with the settings in '{directory}'. "
                + "Close it first, then start the game again.",
            inner
        ) => Directory = directory;

    public string Directory { get; }
}
