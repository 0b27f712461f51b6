/*
 * Builds the canvases, rectangles, images and sprites that the interface tests share, and turns an
 * engine's interface into a bitmap. The object builders take no engine, so a test must construct
 * one before calling them. Sprites are drawn in white with Skia and passed through Straight to
 * become textures, which lets an image's colour tint them. Snapshot hands the engine's current
 * draw list to UiSnapshot.Paint, so step the engine first, and dispose of the bitmap it returns.
 */
using System.Numerics;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Tests.Engine.Interface;

/// <summary>Small builders for interface tests.</summary>
public static class Ui
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var obj = new SceneObject(name, rect: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static SceneObject Rect(
        Transform parent,
        string name,
        Vector2 anchor,
        Vector2 position,
        Vector2 size
    )
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.RectTransform!.Place(anchor, position, size);
        return obj;
    }

    /// <summary>An image filling a rectangle placed at a bottom-left position in its parent.</summary>
    public static Image Box(
        Transform parent,
        string name,
        float x,
        float y,
        float w,
        float h,
        Color? color = null
    )
    {
        // No pivot is given, and callers count on the box growing right and up from (x, y): a box
        // at (100, 100) sized 400 by 400 covers 100 to 500 on both axes.
        var obj = Rect(parent, name, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        var image = obj.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A white rounded rectangle whose corners are the slicing border.</summary>
    public static Sprite RoundedSprite(int size = 96, int radius = 36, SKColor? edge = null)
    {
        using var bitmap = new SKBitmap(
            new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            // The one-pixel inset leaves room for the smoothed edge.
            canvas.DrawRoundRect(new SKRect(1, 1, size - 1, size - 1), radius, radius, paint);
            if (edge is { } e)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 4;
                paint.Color = e;
                // A stroke 4 wide centred 3 pixels in covers 1 to 5, so its outer side meets the
                // fill's edge. The radius is 2 smaller to keep the two curves concentric.
                canvas.DrawRoundRect(new SKRect(3, 3, size - 3, size - 3), radius - 2, radius - 2, paint);
            }
        }
        var texture = Straight(bitmap, "rounded");
        // Corners end at 1 + radius, so radius + 2 keeps the whole curve out of the stretched
        // part.
        return new Sprite(texture, border: new Vector4(radius + 2, radius + 2, radius + 2, radius + 2));
    }

    public static Sprite CircleSprite(int size = 64)
    {
        using var bitmap = new SKBitmap(
            new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 1, paint);
        }
        return new Sprite(Straight(bitmap, "circle"));
    }

    /// <summary>Textures hold straight alpha; Skia draws premultiplied.</summary>
    private static Texture Straight(SKBitmap premul, string name)
    {
        var pixels = premul.GetPixelSpan().ToArray();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            // Fully opaque pixels are the same in both forms, and skipping zero alpha avoids
            // dividing by zero.
            if (a is 0 or 255)
                continue;
            for (int c = 0; c < 3; c++)
                pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / a);
        }
        return new Texture(premul.Width, premul.Height, pixels, name);
    }

    public static SKBitmap Snapshot(GameEngine engine) =>
        UiSnapshot.Paint(InterfaceSystem.Of(engine).DrawList, engine.Screen.Width, engine.Screen.Height);
}
