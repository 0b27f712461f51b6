/*
 * Converts engine colours to Skia's byte channels, rounding and then clamping, so 1.2 becomes 255
 * instead of wrapping round.
 */
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Imaging;

internal static class SkiaColor
{
    public static SKColor ToSk(this Color c)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new SKColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public static SKColor ToSk(this Color c, float alpha) => c.WithAlpha(alpha).ToSk();
}
