namespace Vorlane7.Glowdeck.Content;

/// <summary>The sorting orders of the canvases, from the back.</summary>
public static class CanvasOrder
{
    public const int GestureSurface = 0;

    /// <summary>
    /// What the shell lays over a round, the chat and the arcade games' hints: beneath the
    /// mini-game's interface, so that a window the game opens covers them with the rest of the field.
    /// </summary>
    public const int RoundOverlay = 90;
    public const int MiniGameInterface = 100;
    public const int ShellWindows = 200;
    public const int FadeLayer = 300;
    public const int StartUpCover = 1000;
}
