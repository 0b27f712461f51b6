using Glowdeck.Engine;

namespace Vorlane7.Gui.Controllers;

/// <summary>
/// The toast screen the manager's message shortcuts reach: short lines and a connection
/// indicator over everything. No game shows it yet; these are the entries it answers to.
/// </summary>
public class ScreenMessage : GuiController
{
    public virtual void ShowText(string message, Color? color) { }

    public virtual void ShowWarning(string message, float delay) { }

    public virtual void ShowMessage(string message) { }

    public virtual void ShowConnection(bool connecting, string message) { }
}
