using System.Runtime.InteropServices;

namespace Glowdeck.Tests.Desktop;

/// <summary>What a window manager does to a window on the player's behalf, through libX11 alone.</summary>
internal static class X11Window
{
    private const int ClientMessage = 33;

    // XClientMessageEvent on a 64-bit system, inside the 192-byte XEvent union.
    private const int EventSize = 192;
    private const int WindowOffset = 32;
    private const int MessageTypeOffset = 40;
    private const int FormatOffset = 48;
    private const int DataOffset = 56;

    /// <summary>
    /// Asks the window to close as the close button of a title bar does: a WM_DELETE_WINDOW
    /// message, which the program may answer as it likes, rather than the window torn away.
    /// </summary>
    public static void RequestClose(ulong window)
    {
        nint display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException("The X display could not be opened.");
        try
        {
            ulong protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            ulong delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            var e = new byte[EventSize];
            BitConverter.TryWriteBytes(e.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(e.AsSpan(WindowOffset), window);
            BitConverter.TryWriteBytes(e.AsSpan(MessageTypeOffset), protocols);
            BitConverter.TryWriteBytes(e.AsSpan(FormatOffset), 32);
            BitConverter.TryWriteBytes(e.AsSpan(DataOffset), delete);
            if (XSendEvent(display, window, false, 0, e) == 0)
                throw new InvalidOperationException("The close request could not be sent.");
            XSync(display, false);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, ulong window, bool propagate, long mask, byte[] e);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, bool discard);
}
