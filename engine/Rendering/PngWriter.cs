/*
 * Copies the caller's pixels into a Skia bitmap and encodes it in memory before touching the disk,
 * replacing any file already there.
 */
using SkiaSharp;

namespace Glowdeck.Engine;

/// <summary>Saves RGBA rows (from the top) as a PNG file.</summary>
public static class PngWriter
{
    public static unsafe void Save(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Four bytes a pixel, rows unpadded: 2 by 3 needs exactly 24.
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        rgba.CopyTo(new Span<byte>((void*)bitmap.GetPixels(), rgba.Length));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Made absolute first, so a bare file name yields the current folder, not an empty string.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
