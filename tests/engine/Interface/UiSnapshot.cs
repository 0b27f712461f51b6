/*
 * Turns a draw list into a Skia bitmap that tests can sample with At or write to disk with Save.
 * Paint walks the batches in order, unpacks their vertices, and draws each with its own texture,
 * clip and desaturation; ToImage and Desaturate prepare what Skia needs for that. The list and At
 * both use y up while bitmap rows run down, so Paint flips the canvas and At flips the row, and
 * the two must stay in step. The caller owns the returned bitmap.
 */
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Tests.Engine.Interface;

/// <summary>Paints a draw list the way the game's renderer would, for looking at and for pixel checks.</summary>
public static class UiSnapshot
{
    public static SKBitmap Paint(UiDrawList list, int width, int height, SKColor? background = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background ?? new SKColor(0x1B, 0x15, 0x33));
        // The list is y up; the bitmap's rows run down.
        canvas.SetMatrix(new SKMatrix(1, 0, 0, 0, -1, height, 0, 0, 1));
        var images = new Dictionary<Texture, SKImage>();
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var batch in list.Batches)
        {
            if (batch.IndexCount == 0)
                continue;
            int n = batch.IndexCount;
            var positions = new SKPoint[n];
            var uvs = new SKPoint[n];
            var colors = new SKColor[n];
            float tw = batch.Texture?.Width ?? 1,
                th = batch.Texture?.Height ?? 1;
            // Writes out one vertex per index, so the draw call needs no index array; Skia's is
            // limited to 16 bits.
            for (int i = 0; i < n; i++)
            {
                var v = vertices[indices[batch.IndexStart + i]];
                positions[i] = new SKPoint(v.Position.X, v.Position.Y);
                // Skia expects texture coordinates in pixels, so the 0 to 1 values are scaled by
                // the texture's size.
                uvs[i] = new SKPoint(v.Uv.X * tw, v.Uv.Y * th);
                uint c = v.Color;
                // Red is the lowest byte and alpha the highest: 0xFF0000FF is opaque red.
                colors[i] = new SKColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            }
            using var paint = new SKPaint { IsAntialias = false, Color = SKColors.White };
            if (batch.Texture is not null)
            {
                // Batches that share a texture reuse one image; all are disposed of after the last
                // batch.
                if (!images.TryGetValue(batch.Texture, out var image))
                    images[batch.Texture] = image = ToImage(batch.Texture);
                paint.Shader = image.ToShader(
                    SKShaderTileMode.Clamp,
                    SKShaderTileMode.Clamp,
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
                );
            }
            if (batch.Desaturate > 0)
                paint.ColorFilter = Desaturate(batch.Desaturate);
            // Clips only ever narrow, so each batch restores the canvas; otherwise one batch's
            // clip would also cut the next.
            canvas.Save();
            canvas.ClipRect(new SKRect(batch.Clip.X, batch.Clip.Y, batch.Clip.XMax, batch.Clip.YMax));
            canvas.DrawVertices(
                SKVertexMode.Triangles,
                positions,
                batch.Texture is null ? null : uvs,
                colors,
                SKBlendMode.Modulate,
                null,
                paint
            );
            canvas.Restore();
        }
        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }

    private static SKImage ToImage(Texture t)
    {
        // Marked as unpremultiplied because textures hold straight alpha; the wrong flag would
        // give soft edges the wrong brightness.
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(
            info,
            t.Format == TextureFormat.Alpha8 ? WhiteWithAlpha(t.Pixels) : t.Pixels
        );
    }

    /// <summary>An alpha-only image as it samples: white, with its alpha.</summary>
    private static byte[] WhiteWithAlpha(byte[] alpha)
    {
        var rgba = new byte[alpha.Length * 4];
        for (int i = 0; i < alpha.Length; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = alpha[i];
        }
        return rgba;
    }

    /// <summary>
    /// Blends between the colour itself and its luminance. At 0 the matrix is the identity; at 1
    /// all three rows are alike, so the result is grey. The weights add up to 1, so white and greys
    /// keep their brightness, and alpha is untouched.
    /// </summary>
    private static SKColorFilter Desaturate(float amount)
    {
        float a = 1 - amount;
        float r = 0.2126f * amount,
            g = 0.7152f * amount,
            b = 0.0722f * amount;
        return SKColorFilter.CreateColorMatrix(
            new[] { r + a, g, b, 0, 0, r, g + a, b, 0, 0, r, g, b + a, 0, 0, 0, 0, 0, 1, 0 }
        );
    }

    /// <summary>Saves under the build folder's snapshots and returns the path.</summary>
    public static string Save(SKBitmap bitmap, string name)
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "snapshots");
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, name + ".png");
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    /// <summary>A pixel in game coordinates (y up).</summary>
    public static SKColor At(SKBitmap bitmap, float x, float y) =>
        bitmap.GetPixel((int)x, bitmap.Height - 1 - (int)y);
}
