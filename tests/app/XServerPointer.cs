using System.Globalization;
using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Glowdeck.Tests.Desktop;

namespace Glowdeck.Tests.App;

/// <summary>
/// Takes the bots' pointer events to the X server as real mouse input on the game's window, at the
/// window pixel that the desktop's letterbox turns back into the game point, so that every press
/// comes to the game the way a player's does.
/// </summary>
internal sealed class XServerPointer(DesktopSession desktop, ulong window) : IPointerSink
{
    /// <summary>Every press sent, as the game point asked for.</summary>
    public List<Vector2> Presses { get; } = new();

    public void Send(PointerEvent e)
    {
        var (x, y) = WindowPixel(e.Position);
        var args = new List<string>
        {
            "mousemove",
            "--window",
            window.ToString(CultureInfo.InvariantCulture),
            $"{x}",
            $"{y}",
        };
        if (e.Kind == PointerEventKind.Down)
        {
            args.AddRange(["mousedown", "1"]);
            Presses.Add(e.Position);
        }
        else if (e.Kind == PointerEventKind.Up)
            args.AddRange(["mouseup", "1"]);
        Xdotool.Run([.. args]);
    }

    /// <summary>How far apart in game pixels two neighbouring window pixels land.</summary>
    public float GamePixelsPerWindowPixel
    {
        get
        {
            var box = Box();
            var (ww, _) = desktop.Window.Size;
            return box.GameWidth / (float)box.Area.Width * box.DrawableWidth / ww;
        }
    }

    /// <summary>
    /// The window pixel (from the top left, in window points) nearest to a game point (y up),
    /// checked against the letterbox's own mapping so that the two can never drift apart.
    /// </summary>
    public (int X, int Y) WindowPixel(Vector2 game)
    {
        var box = Box();
        var (ax, ay, aw, ah) = box.Area;
        var (ww, wh) = desktop.Window.Size;
        float drawableX = ax + game.X * aw / box.GameWidth;
        float drawableDown = box.DrawableHeight - (ay + game.Y * ah / box.GameHeight);
        var pixel = (
            X: (int)MathF.Round(drawableX * ww / box.DrawableWidth),
            Y: (int)MathF.Round(drawableDown * wh / box.DrawableHeight)
        );
        var back = box.ToGame(
            new Vector2(pixel.X * box.DrawableWidth / (float)ww, pixel.Y * box.DrawableHeight / (float)wh)
        );
        if (Vector2.Distance(back, game) > GamePixelsPerWindowPixel)
            throw new InvalidOperationException(
                $"game point {game} went to {pixel}, which the window reads as {back}"
            );
        return pixel;
    }

    private Letterbox Box()
    {
        var (pw, ph) = desktop.Window.DrawableSize;
        return new Letterbox(desktop.Engine.Screen.Width, desktop.Engine.Screen.Height, pw, ph);
    }
}
