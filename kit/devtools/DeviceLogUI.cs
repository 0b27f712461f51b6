using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>One line of the console's log view.</summary>
public sealed class DeviceLogUI : Component
{
    public Text? textUI;

    public string Value => textUI?.Value ?? "";
}
