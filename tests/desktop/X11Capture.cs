/*
 * Copies a window's pixels from the X server into an RGBA picture, top row first. Each call opens
 * its own connection, asks for the window's size, fetches the whole image and converts it pixel by
 * pixel. The nested finally blocks free the image and then close the connection, also when
 * something throws.
 */
using System.Runtime.InteropServices;

namespace Glowdeck.Tests.Desktop;

/// <summary>
/// Reads a window's pixels back from the X server itself, so the window tests see what the
/// display shows rather than what the renderer believes it drew, with nothing beyond libX11.
/// </summary>
internal static class X11Capture
{
    /// <summary>
    /// Asks for one whole value per pixel; the mask below includes every bit plane.
    /// </summary>
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    public static Picture Window(ulong window)
    {
        // Null stands for the server that DISPLAY names.
        nint display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException("The X display could not be opened.");
        try
        {
            XGetGeometry(display, window, out _, out _, out _, out uint w, out uint h, out _, out _);
            nint image = XGetImage(display, window, 0, 0, w, h, AllPlanes, ZPixmap);
            if (image == 0)
                throw new InvalidOperationException("The window's pixels could not be read.");
            try
            {
                var rgba = new byte[w * h * 4];
                for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // A 24-bit visual: red, green and blue in the low three bytes.
                    ulong p = XGetPixel(image, x, y);
                    long i = ((long)y * w + x) * 4;
                    // For example, 0xFFD23F gives 255, 210 and 63.
                    rgba[i] = (byte)(p >> 16);
                    rgba[i + 1] = (byte)(p >> 8);
                    rgba[i + 2] = (byte)p;
                    // The 24 bits hold no alpha, so every pixel is made opaque.
                    rgba[i + 3] = 255;
                }
                return new Picture(rgba, (int)w, (int)h);
            }
            finally
            {
                XDestroyImage(image);
            }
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

    /// <summary>
    /// X ids and pixel values are C unsigned longs, which ulong matches on 64-bit Linux. Of the
    /// results, only width and height are used.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display,
        ulong drawable,
        out ulong root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth
    );

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(
        nint display,
        ulong drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planeMask,
        int format
    );

    /// <summary>
    /// Xlib allows for the image's byte order and bits per pixel here, so the caller need not.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);
}
