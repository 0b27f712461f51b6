/*
 * Collects cells with Add, then places, paints and slices them in Build. Paint callbacks run
 * during Build, not when they are added. Cells are placed in the order they were added, with
 * padding on all four sides.
 */
using System.Numerics;
using Glowdeck.Engine;
using SkiaSharp;

namespace Glowdeck.Art.Imaging;

/// <summary>
/// Packs painted cells into one texture, row by row, and hands back a sprite for each. Each cell
/// is painted with its top-left corner at the origin.
/// </summary>
internal sealed class AtlasBuilder
{
    private readonly List<Cell> _cells = new();
    private readonly int _width;
    private readonly int _padding;

    public AtlasBuilder(int width, int padding)
    {
        _width = width;
        _padding = padding;
    }

    /// <param name="border">Left, bottom, right, top in pixels, kept unstretched when sliced.</param>
    public void Add(string name, int width, int height, Action<SKCanvas> paint, Vector4 border = default)
    {
        if (width + 2 * _padding > _width)
            throw new ArgumentException($"{name} is wider than the atlas.", nameof(width));
        _cells.Add(new Cell(name, width, height, paint, border));
    }

    public (Texture Texture, Dictionary<string, Sprite> Sprites) Build(string name)
    {
        var places = new List<(Cell Cell, int X, int Y)>();
        int x = 0,
            y = 0,
            rowHeight = 0;
        foreach (var cell in _cells)
        {
            int w = cell.Width + 2 * _padding,
                h = cell.Height + 2 * _padding;
            // With 128-unit cells, padding of 8 and a width of 1024, each cell takes 144, so seven
            // fit (1008) and the eighth starts a new row.
            if (x + w > _width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            places.Add((cell, x + _padding, y + _padding));
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = NextPowerOfTwo(y + rowHeight);

        var texture = SkiaTextures.Paint(
            _width,
            height,
            canvas =>
            {
                foreach (var (cell, cx, cy) in places)
                {
                    canvas.Save();
                    // Set before the translation, so it is in atlas coordinates; it stops a cell's
                    // shadow or outline spilling onto its neighbours.
                    canvas.ClipRect(new SKRect(cx, cy, cx + cell.Width, cy + cell.Height));
                    canvas.Translate(cx, cy);
                    cell.Paint(canvas);
                    canvas.Restore();
                }
            },
            name
        );

        var sprites = new Dictionary<string, Sprite>();
        foreach (var (cell, cx, cy) in places)
        {
            // Sprite regions count up from the bottom row.
            var region = new Rect(cx, height - cy - cell.Height, cell.Width, cell.Height);
            // Names should be unique: a repeated one is still painted, but the later sprite
            // replaces the earlier.
            sprites[cell.Name] = new Sprite(texture, region, cell.Border, cell.Name);
        }
        return (texture, sprites);
    }

    /// <summary>
    /// Gives 720 as 1024, and 0 as 1, so an empty atlas still has a height.
    /// </summary>
    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v)
            p <<= 1;
        return p;
    }

    private sealed record Cell(string Name, int Width, int Height, Action<SKCanvas> Paint, Vector4 Border);
}
