/*
 * Turns a string into positioned glyph quads for drawing. SetText parses the characters and looks
 * up their glyphs and advances, and must come before Measure or Build, which both read those
 * buffers. BreakLines splits the characters into ranges in a line list that Measure, Build and the
 * best-fit search share and overwrite. Build then settles the size, drops lines that do not fit,
 * and walks a pen along each remaining line to fill Glyphs. Y grows upwards, so later lines have
 * lower baselines.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>A glyph quad in the text's own space (relative to its pivot).</summary>
internal struct LaidGlyph
{
    public Vector2 Min;
    public Vector2 Max;
    public AtlasGlyph Atlas;
    public bool Outline;
    public bool Tinted;
    public Color Color;
}

/// <summary>
/// Breaks characters into lines and places their glyphs. Widths are kept at a font size of one
/// pixel, so trying another size for best fit only rescales. Buffers are reused between builds.
/// </summary>
internal sealed class TextLayout
{
    private const int Ellipsis = 0x2026;

    /// <summary>
    /// Parallel to the advances and glyph ids below: one index means the same character in all
    /// three, so they must be filled together.
    /// </summary>
    private readonly List<TextChar> _chars = new();
    private readonly List<float> _advances = new();
    private readonly List<ushort> _glyphs = new();
    /// <summary>
    /// Start is inclusive and End exclusive. The range keeps trailing spaces but leaves out the
    /// newline; Width ignores those spaces and is in units of the font size.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = new();

    public readonly List<LaidGlyph> Glyphs = new();
    public float FontSize { get; private set; }
    public int LineCount { get; private set; }
    /// <summary>
    /// True when whole lines were dropped or when any visible line was cut short for an ellipsis.
    /// </summary>
    public bool Truncated { get; private set; }

    /// <summary>The characters after tags were taken out.</summary>
    public IReadOnlyList<TextChar> Chars => _chars;

    public void SetText(string value, bool rich, FontWeight weight, GlyphAtlas atlas)
    {
        RichText.Parse(value, rich, _chars);
        _advances.Clear();
        _glyphs.Clear();
        foreach (var c in _chars)
        {
            var (glyph, advance) = c.Codepoint == '\n' ? ((ushort)0, 0f) : atlas.Glyph(weight, c.Codepoint);
            _glyphs.Add(glyph);
            _advances.Add(advance);
        }
    }

    private float Width(int start, int end)
    {
        // Trailing spaces do not count, so a wrapped line is aligned by its last visible
        // character.
        while (end > start && _chars[end - 1].Codepoint == ' ')
            end--;
        float w = 0;
        for (int i = start; i < end; i++)
            w += _advances[i];
        return w;
    }

    /// <summary>Lines for a width in units of the font size; no limit when not wrapping.</summary>
    private void BreakLines(float maxWidth, bool wrap)
    {
        _lines.Clear();
        int start = 0,
            lastBreak = -1;
        float x = 0;
        for (int i = 0; i < _chars.Count; i++)
        {
            int cp = _chars[i].Codepoint;
            if (cp == '\n')
            {
                _lines.Add((start, i, Width(start, i)));
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            float advance = _advances[i];
            // Requiring i > start leaves at least one character on each line, even at zero width.
            // Spaces never cause a break; they hang past the edge. With advances of 0.5 and a
            // limit of 2, "aa bb" overflows at the second b and breaks at index 3, giving "aa "
            // and "bb".
            if (wrap && cp != ' ' && i > start && x + advance > maxWidth + 1e-4f)
            {
                // Break after the last space; a word longer than the line breaks where it overflows.
                int at = lastBreak > start ? lastBreak : i;
                _lines.Add((start, at, Width(start, at)));
                start = at;
                x = 0;
                // The characters between the break and i move to the new line, so their advances
                // must be counted again before i is added.
                for (int j = start; j < i; j++)
                    x += _advances[j];
                lastBreak = -1;
            }
            x += advance;
            if (cp == ' ')
                lastBreak = i + 1;
        }
        // Runs even when nothing is left, so empty text gives one empty line and a final newline
        // gives an empty line after it. There is always at least one line.
        _lines.Add((start, _chars.Count, Width(start, _chars.Count)));
    }

    /// <summary>
    /// Spacing and leading apply only between lines. With ascent 1, descent 0.25, no leading, size
    /// 20 and spacing 1.2, three lines take 25 + 2 * 30 = 85.
    /// </summary>
    private static float BlockHeight(
        int lines,
        float size,
        (float Ascent, float Descent, float Leading) m,
        float spacing
    ) => lines == 0 ? 0 : (m.Ascent + m.Descent) * size + (lines - 1) * LineHeight(size, m, spacing);

    private static float LineHeight(
        float size,
        (float Ascent, float Descent, float Leading) m,
        float spacing
    ) => (m.Ascent + m.Descent + m.Leading) * size * spacing;

    /// <summary>The widest line and the block's height at a size and width.</summary>
    public Vector2 Measure(
        float size,
        float width,
        bool wrap,
        float spacing,
        GlyphAtlas atlas,
        FontWeight weight
    )
    {
        // Advances are stored for size one, so the limit is divided by the size and the result
        // multiplied back.
        BreakLines(width / size, wrap);
        float widest = 0;
        foreach (var line in _lines)
            widest = MathF.Max(widest, line.Width);
        return new Vector2(widest * size, BlockHeight(_lines.Count, size, atlas.Metrics(weight), spacing));
    }

    public void Build(Text text, Rect area, float worldScale, GlyphAtlas atlas)
    {
        var weight = text.Weight;
        var metrics = atlas.Metrics(weight);
        float size = text.BestFit ? FitSize(text, area, atlas) : text.FontSize;
        FontSize = size;
        // Needed even after FitSize, whose last trial may have been a size other than the one it
        // returned.
        BreakLines(area.Width / size, text.WordWrap);

        float lineHeight = LineHeight(size, metrics, text.LineSpacing);
        int visible = _lines.Count;
        if (text.Overflow != TextOverflow.Overflow)
        {
            // The first line shows even if the area is too short for it; others are added while
            // the block fits, with half a unit to spare.
            visible = 1;
            while (
                visible < _lines.Count
                && BlockHeight(visible + 1, size, metrics, text.LineSpacing) <= area.Height + 0.5f
            )
                visible++;
        }
        Truncated = visible < _lines.Count;
        LineCount = visible;
        float blockHeight = BlockHeight(visible, size, metrics, text.LineSpacing);
        float vertical = text.Alignment.Vertical(),
            horizontal = text.Alignment.Horizontal();
        // A vertical factor of 0 rests the block on the bottom edge and 1 hangs it from the top.
        // For height 100 and a block of 40, top is 40, 70 or 100 at 0, 0.5 and 1.
        float top = area.Y + blockHeight + (area.Height - blockHeight) * vertical;
        float baseline = top - metrics.Ascent * size;

        int raster = GlyphAtlas.RasterSizeFor(size * worldScale);
        // Text units per raster pixel. At size 20 and raster 40 it is 0.5, so an outline of 2
        // becomes 4 raster pixels.
        float k = size / raster;
        float outline = text.OutlineWidth > 0 ? text.OutlineWidth / k : 0;
        float ellipsisAdvance = atlas.Glyph(weight, Ellipsis).Advance;
        bool ellipsis = text.Overflow == TextOverflow.Ellipsis;

        Glyphs.Clear();
        for (int li = 0; li < visible; li++, baseline -= lineHeight)
        {
            var (start, end, width) = _lines[li];
            bool addEllipsis = false;
            float limit = area.Width / size;
            // Applies to the last visible line when lines were dropped, and to any line that is
            // too wide by itself, as happens without wrapping.
            if (ellipsis && (li == visible - 1 && Truncated || width > limit + 1e-4f))
            {
                addEllipsis = true;
                // Can remove every character, leaving the ellipsis alone even if that is still too
                // wide.
                while (end > start && (Width(start, end) + ellipsisAdvance > limit + 1e-4f))
                    end--;
                width = Width(start, end) + ellipsisAdvance;
                Truncated = true;
            }
            float x = area.X + (area.Width - width * size) * horizontal;
            for (int i = start; i < end; i++)
            {
                var c = _chars[i];
                Place(
                    c,
                    _glyphs[i],
                    ref x,
                    baseline,
                    size,
                    raster,
                    outline,
                    weight,
                    text,
                    atlas,
                    _advances[i]
                );
            }
            if (addEllipsis)
            {
                var (glyph, advance) = atlas.Glyph(weight, Ellipsis);
                // The ellipsis takes its colour and tint from the last character kept.
                var last = end > start ? _chars[end - 1] : default;
                Place(
                    last with
                    {
                        Codepoint = Ellipsis,
                    },
                    glyph,
                    ref x,
                    baseline,
                    size,
                    raster,
                    outline,
                    weight,
                    text,
                    atlas,
                    advance
                );
            }
        }
    }

    private void Place(
        TextChar c,
        ushort glyph,
        ref float x,
        float baseline,
        float size,
        int raster,
        float outline,
        FontWeight weight,
        Text text,
        GlyphAtlas atlas,
        float advance
    )
    {
        if (c.Codepoint > ' ')
        {
            // The outline enters the list before its fill, so drawing in list order puts the fill
            // on top.
            if (outline > 0)
                Add(
                    atlas.Raster(weight, glyph, raster, outline),
                    x,
                    baseline,
                    size / raster,
                    c,
                    outline: true
                );
            Add(atlas.Raster(weight, glyph, raster, 0), x, baseline, size / raster, c, outline: false);
        }
        // Spaces and glyphs without a quad still move the pen.
        x += advance * size;
    }

    private void Add(AtlasGlyph a, float x, float baseline, float k, TextChar c, bool outline)
    {
        // No atlas page means there is nothing to draw.
        if (a.Page is null)
            return;
        Glyphs.Add(
            new LaidGlyph
            {
                Min = new Vector2(x + a.Left * k, baseline - (a.Top + a.Height) * k),
                Max = new Vector2(x + (a.Left + a.Width) * k, baseline - a.Top * k),
                Atlas = a,
                Outline = outline,
                Tinted = c.Tinted,
                Color = c.Color,
            }
        );
    }

    /// <summary>The largest whole size between the limits at which the text fits the area.</summary>
    private float FitSize(Text text, Rect area, GlyphAtlas atlas)
    {
        // Limits round inwards to whole sizes. If none lies between them, as with 10.5 and 10.8,
        // the loop is skipped and 11 is returned untested.
        int lo = (int)MathF.Ceiling(text.MinSize),
            hi = (int)MathF.Floor(MathF.Max(text.MaxSize, text.MinSize));
        while (lo < hi)
        {
            // Rounding up guarantees progress: with lo 10 and hi 11, a mid of 10 that fits would
            // repeat for ever.
            int mid = (lo + hi + 1) / 2;
            if (Fits(mid))
                lo = mid;
            else
                hi = mid - 1;
        }
        // Also the answer when no tried size fits, so the text may still overflow at the minimum.
        return lo;

        bool Fits(float size)
        {
            var m = Measure(size, area.Width, text.WordWrap, text.LineSpacing, atlas, text.Weight);
            if (m.Y > area.Height + 0.5f || m.X > area.Width + 0.5f)
                return false;
            // A word broken across lines does not fit, even if the height does.
            for (int i = 1; i < _lines.Count; i++)
            {
                // Reads the lines Measure just left behind. A start equal to the character count
                // only follows a newline, which ends the test before that index is read.
                int s = _lines[i].Start;
                if (s > 0 && _chars[s - 1].Codepoint is not (' ' or '\n') && _chars[s].Codepoint != ' ')
                    return false;
            }
            return true;
        }
    }
}
