using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Imaging;

/// <summary>Paints with SkiaSharp into an engine texture, and writes textures out as PNG.</summary>
public static class SkiaTextures
{
    /// <summary>
    /// Draws on a clear canvas (y down, top-left origin) and returns the straight-alpha pixels.
    /// Painted art never changes, so the renderer keeps its only copy once uploaded.
    /// </summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> draw, string name)
    {
        // Skia paints in premultiplied alpha; the texture wants straight alpha, so the read converts.
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface =
            SKSurface.Create(premul) ?? throw new InvalidOperationException("Cannot make a drawing surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        var texture = new Texture(width, height, null, name) { KeepsPixels = false };
        ReadInto(surface, texture.Pixels, width, height);
        texture.Apply();
        return texture;
    }

    public static byte[] EncodePng(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(texture.Pixels);
        using var image =
            SKImage.FromPixels(info, data, texture.Width * 4)
            ?? throw new InvalidOperationException("Cannot wrap the texture's pixels.");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static unsafe void ReadInto(SKSurface surface, byte[] pixels, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = pixels)
        {
            if (!surface.ReadPixels(straight, (IntPtr)p, width * 4, 0, 0))
                throw new InvalidOperationException("Cannot read the painted pixels.");
        }
    }
}
