using System.Numerics;
using SkiaSharp;

namespace Glowdeck.Engine;

/// <summary>A glyph's place in the atlas and its box around the pen, in raster pixels (y down).</summary>
internal sealed class AtlasGlyph
{
    public Texture? Page;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public float Left;
    public float Top;
    public float Width;
    public float Height;
    public int RasterSize;
}

/// <summary>
/// Glyph coverage drawn by Skia into atlas pages (alpha only, white colour), on demand and kept
/// for the run. Glyphs are drawn at a few raster sizes so that any size from the smallest label
/// to a big heading is sampled down from a sharper image rather than blown up.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int Padding = 2;
    private static readonly int[] s_rasterSizes = { 32, 48, 64, 96, 128, 160 };

    private readonly Dictionary<(FontWeight, int), (ushort Glyph, float Advance)> _glyphs = new();
    private readonly Dictionary<(FontWeight, ushort, int, int), AtlasGlyph> _raster = new();
    private readonly Dictionary<FontWeight, SKFont> _metricFonts = new();
    private readonly List<Texture> _pages = new();

    /// <summary>Each page drawn on since the last upload, with the rows drawn on.</summary>
    private readonly Dictionary<Texture, (int Top, int Bottom)> _dirty = new();
    private int _x,
        _y,
        _rowHeight;

    public static GlyphAtlas Of(GameEngine engine) =>
        engine.Service(e =>
        {
            var atlas = new GlyphAtlas();
            e.ShuttingDown += atlas.Release;
            return atlas;
        });

    public IReadOnlyList<Texture> Pages => _pages;

    private SKFont MetricFont(FontWeight weight)
    {
        if (!_metricFonts.TryGetValue(weight, out var font))
            _metricFonts[weight] = font = NewFont(weight, 64);
        return font;
    }

    private static SKFont NewFont(FontWeight weight, float size) =>
        new(Typefaces.Get(weight), size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    /// <summary>Ascent, descent and leading for a font size of one pixel (all positive).</summary>
    public (float Ascent, float Descent, float Leading) Metrics(FontWeight weight)
    {
        var m = MetricFont(weight).Metrics;
        return (-m.Ascent / 64, m.Descent / 64, m.Leading / 64);
    }

    /// <summary>The glyph for a character and its advance at a font size of one pixel.</summary>
    public (ushort Glyph, float Advance) Glyph(FontWeight weight, int codepoint)
    {
        if (_glyphs.TryGetValue((weight, codepoint), out var g))
            return g;
        var font = MetricFont(weight);
        ushort id = font.GetGlyph(codepoint);
        Span<ushort> ids = stackalloc ushort[] { id };
        Span<float> widths = stackalloc float[1];
        font.GetGlyphWidths(ids, widths, Span<SKRect>.Empty, null);
        g = (id, widths[0] / 64);
        _glyphs[(weight, codepoint)] = g;
        return g;
    }

    public static int RasterSizeFor(float pixels)
    {
        foreach (int size in s_rasterSizes)
            if (size >= pixels * 0.95f)
                return size;
        return s_rasterSizes[^1];
    }

    /// <summary>The drawn glyph, with an outline of the given width (raster pixels) when above zero.</summary>
    public AtlasGlyph Raster(FontWeight weight, ushort glyph, int rasterSize, float outline)
    {
        int outlineKey = (int)MathF.Round(outline * 2);
        var key = (weight, glyph, rasterSize, outlineKey);
        if (_raster.TryGetValue(key, out var entry))
            return entry;
        entry = Draw(weight, glyph, rasterSize, outlineKey / 2f);
        _raster[key] = entry;
        return entry;
    }

    private AtlasGlyph Draw(FontWeight weight, ushort glyph, int rasterSize, float outline)
    {
        using var font = NewFont(weight, rasterSize);
        using var path = font.GetGlyphPath(glyph);
        var entry = new AtlasGlyph { RasterSize = rasterSize };
        if (path is null || path.IsEmpty)
            return entry;
        var bounds = path.Bounds;
        float pad = Padding + outline;
        int left = (int)MathF.Floor(bounds.Left - pad),
            top = (int)MathF.Floor(bounds.Top - pad);
        int width = (int)MathF.Ceiling(bounds.Right + pad) - left,
            height = (int)MathF.Ceiling(bounds.Bottom + pad) - top;
        var (page, px, py) = Allocate(width, height);

        using var bitmap = new SKBitmap(
            new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outline * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        var pixels = page.Pixels;
        for (int y = 0; y < height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, width);
            row.CopyTo(pixels.AsSpan((py + y) * PageSize + px));
        }
        _dirty[page] = _dirty.TryGetValue(page, out var rows)
            ? (Math.Min(rows.Top, py), Math.Max(rows.Bottom, py + height))
            : (py, py + height);

        entry.Page = page;
        entry.Left = left;
        entry.Top = top;
        entry.Width = width;
        entry.Height = height;
        entry.UvMin = new Vector2(px / (float)PageSize, py / (float)PageSize);
        entry.UvMax = new Vector2((px + width) / (float)PageSize, (py + height) / (float)PageSize);
        return entry;
    }

    /// <summary>Shelf packing: rows left to right, a new page when one fills.</summary>
    private (Texture Page, int X, int Y) Allocate(int width, int height)
    {
        if (width + 1 > PageSize || height + 1 > PageSize)
            throw new InvalidOperationException("A glyph is larger than an atlas page.");
        if (_pages.Count == 0 || _x + width + 1 > PageSize && _y + _rowHeight + height + 1 > PageSize)
            NewPage();
        else if (_x + width + 1 > PageSize)
        {
            _x = 0;
            _y += _rowHeight + 1;
            _rowHeight = 0;
        }
        if (_y + height + 1 > PageSize)
            NewPage();
        var spot = (_pages[^1], _x, _y);
        _x += width + 1;
        _rowHeight = Math.Max(_rowHeight, height);
        return spot;
    }

    private void NewPage()
    {
        // Coverage alone, which samples as white with that alpha, so a renderer that ignores the
        // alpha-only flag still draws the right shapes.
        var page = new Texture(PageSize, PageSize, null, $"glyphs {_pages.Count}", TextureFormat.Alpha8)
        {
            MipMaps = false,
        };
        _pages.Add(page);
        _x = _y = _rowHeight = 0;
    }

    /// <summary>Tells the renderer about glyphs drawn since the last call.</summary>
    public void ApplyChanges()
    {
        if (_dirty.Count == 0)
            return;
        foreach (var (page, rows) in _dirty)
            page.ApplyRows(rows.Top, rows.Bottom - rows.Top);
        _dirty.Clear();
    }

    private void Release()
    {
        foreach (var page in _pages)
            page.Release();
        foreach (var font in _metricFonts.Values)
            font.Dispose();
        _metricFonts.Clear();
    }
}
