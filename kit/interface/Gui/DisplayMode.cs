namespace Vorlane7.Gui;

/// <summary>How the screen manager shows a screen or dialog, and what it does to the others.</summary>
public enum DisplayMode
{
    /// <summary>Never hidden or closed by another; screens go below it.</summary>
    Persistent = 0,

    /// <summary>Replaces every other screen.</summary>
    Screen = 1,

    /// <summary>A dialog that hides the dialogs shown before it.</summary>
    DialogAddFront = 2,

    /// <summary>A dialog that closes every other dialog.</summary>
    DialogCloseOthers = 3,

    /// <summary>A dialog that hides the screens and the dialogs shown before it.</summary>
    DialogHideScreen = 4,

    /// <summary>A dialog on top; the ones below stay in view.</summary>
    Dialog = 5,
}

public static class DisplayModes
{
    /// <summary>Whether the mode shows a dialog, with its own canvas and the blocker under it.</summary>
    public static bool IsDialog(this DisplayMode mode) =>
        mode is >= DisplayMode.DialogAddFront and <= DisplayMode.Dialog;
}
