using Glowdeck.Engine;

namespace Glowdeck.Tests.Art;

/// <summary>Reads a sprite's pixels with x from its left edge and y from its top edge.</summary>
internal static class SpritePixels
{
    public static (byte R, byte G, byte B, byte A) At(Sprite sprite, int x, int y)
    {
        var t = sprite.Texture;
        int col = (int)sprite.Region.X + x;
        int row = t.Height - (int)sprite.Region.YMax + y;
        int i = (row * t.Width + col) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    public static float Coverage(Sprite sprite)
    {
        int w = (int)sprite.Region.Width,
            h = (int)sprite.Region.Height,
            solid = 0;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            if (At(sprite, x, y).A > 128)
                solid++;
        return solid / (float)(w * h);
    }

    /// <summary>The largest alpha on the sprite's outermost ring of pixels.</summary>
    public static byte EdgeAlpha(Sprite sprite)
    {
        int w = (int)sprite.Region.Width,
            h = (int)sprite.Region.Height;
        byte max = 0;
        for (int x = 0; x < w; x++)
            max = Math.Max(max, Math.Max(At(sprite, x, 0).A, At(sprite, x, h - 1).A));
        for (int y = 0; y < h; y++)
            max = Math.Max(max, Math.Max(At(sprite, 0, y).A, At(sprite, w - 1, y).A));
        return max;
    }
}
