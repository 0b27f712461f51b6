using System.Runtime.InteropServices;
using Glowdeck.Engine;
using SDL;

namespace Glowdeck.Desktop;

/// <summary>Turns the window's keyboard and text events into the engine's key events.</summary>
internal static unsafe class SdlKeys
{
    public static void Deliver(in SDL_Event e, KeyInput keys)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is var key and not KeyCode.None:
                keys.QueueDown(key, repeat: e.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when ToKey(e.key.key) is var key and not KeyCode.None:
                keys.QueueUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                keys.QueueText(Marshal.PtrToStringUTF8((IntPtr)e.text.text) ?? "");
                break;
        }
    }

    public static KeyCode ToKey(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_UP => KeyCode.UpArrow,
            SDL_Keycode.SDLK_DOWN => KeyCode.DownArrow,
            SDL_Keycode.SDLK_LEFT => KeyCode.LeftArrow,
            SDL_Keycode.SDLK_RIGHT => KeyCode.RightArrow,
            SDL_Keycode.SDLK_HOME => KeyCode.Home,
            SDL_Keycode.SDLK_END => KeyCode.End,
            // The other keys we know are named by the character they type, as the window's are.
            _ when Enum.IsDefined(typeof(KeyCode), (int)(uint)code) => (KeyCode)(int)(uint)code,
            _ => KeyCode.None,
        };
}
