using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Tests.Desktop;

/// <summary>A captured frame (RGBA rows from the top) with the look-ups tests make on it.</summary>
internal sealed class Picture(byte[] rgba, int width, int height)
{
    public int Width => width;
    public int Height => height;
    public byte[] Rgba => rgba;

    public Color this[int x, int y]
    {
        get
        {
            int i = (y * width + x) * 4;
            return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f);
        }
    }

    /// <summary>The mean position (x right, y down) of the pixels that match, and how many did.</summary>
    public (Vector2 Centre, int Count) Find(Func<Color, bool> match)
    {
        var sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (match(this[x, y]))
            {
                sum += new Vector2(x, y);
                count++;
            }
        return (count > 0 ? sum / count : new Vector2(float.NaN), count);
    }

    public static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
