using System.Numerics;
using Glowdeck.Engine;
using SDL;

namespace Glowdeck.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>Where wheel turns go; without one they are dropped.</summary>
    public WheelInput? Wheel { get; set; }

    private void HandleWheel(in SDL_MouseWheelEvent e, int gameWidth, int gameHeight)
    {
        if (Wheel is null)
            return;
        var p = ToGame(e.mouse_x, e.mouse_y, gameWidth, gameHeight, out var box);
        // A turn over the bars is no turn over the game.
        if (!box.Contains(p))
            return;
        // Some systems report a "natural" wheel reversed; the game always wants y up as away from the player.
        float flip = e.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        Wheel.Queue(p, new Vector2(e.x, e.y) * flip);
    }
}
