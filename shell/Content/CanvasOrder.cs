namespace Vorlane7.Glowdeck.Content;

/// <summary>The sorting orders of the canvases, from the back.</summary>
public static class CanvasOrder
{
    public const int GestureSurface = 0;
    public const int MiniGameInterface = 100;
    public const int ShellWindows = 200;
    public const int FadeLayer = 300;
    public const int StartUpCover = 1000;
}
