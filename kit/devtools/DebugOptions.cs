using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>The game's own entries for a debug-options panel: a flag and two actions.</summary>
public sealed class DebugOptions
{
    private static readonly RunLocal<DebugOptions> s_instance = new(() => new DebugOptions());

    public static DebugOptions Instance => s_instance.Value;

    public bool _showNewArsenal = true;

    /// <summary>Raised when the options ask their panel to hide; the panel listens.</summary>
    public event Action? HideRequested;

    /// <summary>Deletes every key of the settings store.</summary>
    public void ClearStoredSettings() => GameEngine.Current.Store.DeleteAll();

    public void Close() => HideRequested?.Invoke();
}
