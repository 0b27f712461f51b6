using System.Numerics;
using Glowdeck.Engine;
using SDL;
using static SDL.SDL3;

namespace Glowdeck.Desktop;

public sealed unsafe partial class GameWindow
{
    // The window system's finger ids are large and arbitrary; the game sees small ones, reused once free.
    private readonly Dictionary<ulong, int> _fingers = new();

    /// <summary>Where finger events go; the session sets it. Fingers also move the pointer, as the window system sends them as mouse input too.</summary>
    public TouchInput? Touches { get; set; }

    private bool HandleFinger(in SDL_Event e, int gameWidth, int gameHeight)
    {
        var type = (SDL_EventType)e.type;
        if (
            type
            is not (
                SDL_EventType.SDL_EVENT_FINGER_DOWN
                or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP
                or SDL_EventType.SDL_EVENT_FINGER_CANCELED
            )
        )
            return false;
        if (Touches is not { } touches)
            return true;
        ulong sdlId = (ulong)e.tfinger.fingerID;
        // Finger positions come as fractions of the window.
        var (ww, wh) = Size;
        var p = ToGame(e.tfinger.x * ww, e.tfinger.y * wh, gameWidth, gameHeight, out var box);
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                // A finger landing on the bars is no touch of the game.
                if (!box.Contains(p) || _fingers.ContainsKey(sdlId))
                    break;
                int id = 0;
                while (_fingers.ContainsValue(id))
                    id++;
                _fingers[sdlId] = id;
                touches.QueueBegin(id, p);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryGetValue(sdlId, out int moving):
                touches.QueueMove(moving, box.Clamp(p));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when _fingers.Remove(sdlId, out int lifted):
                touches.QueueEnd(lifted, box.Clamp(p));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when _fingers.Remove(sdlId, out int cancelled):
                touches.QueueCancel(cancelled);
                break;
        }
        return true;
    }

    /// <summary>Lifting every finger the window holds, as when the window loses focus.</summary>
    private void CancelFingers()
    {
        foreach (int id in _fingers.Values)
            Touches?.QueueCancel(id);
        _fingers.Clear();
    }
}
