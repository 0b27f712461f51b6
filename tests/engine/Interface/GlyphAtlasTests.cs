/*
 * Fills the glyph atlas until it needs more than one page, then checks that repeated requests
 * return the cached glyph and that no two glyphs occupy the same area of a page.
 */
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Interface;

public sealed class GlyphAtlasTests
{
    [Fact]
    public void Glyphs_are_drawn_once_and_never_overlap_even_across_pages()
    {
        using var engine = new GameEngine();
        var atlas = GlyphAtlas.Of(engine);
        var drawn = new List<AtlasGlyph>();
        // 'A' to 'z' is 58 characters; two sizes and two outlines make 232 requests, enough to
        // spill onto a second page.
        foreach (int size in new[] { 160, 128 })
        foreach (float outline in new[] { 0f, 8f })
            for (int c = 'A'; c <= 'z'; c++)
                drawn.Add(
                    atlas.Raster(FontWeight.Bold, atlas.Glyph(FontWeight.Bold, c).Glyph, size, outline)
                );

        Assert.True(atlas.Pages.Count > 1);
        Assert.Same(drawn[0], atlas.Raster(FontWeight.Bold, atlas.Glyph(FontWeight.Bold, 'A').Glyph, 160, 0));
        // Glyphs without a page take up no atlas space and cannot collide.
        var placed = drawn.Where(g => g.Page is not null).Distinct().ToList();
        for (int i = 0; i < placed.Count; i++)
        for (int j = i + 1; j < placed.Count; j++)
        {
            var a = placed[i];
            var b = placed[j];
            // Strict comparisons let neighbours share an edge without counting as overlap.
            bool overlap =
                a.Page == b.Page
                && a.UvMin.X < b.UvMax.X
                && b.UvMin.X < a.UvMax.X
                && a.UvMin.Y < b.UvMax.Y
                && b.UvMin.Y < a.UvMax.Y;
            Assert.False(overlap, $"glyphs {i} and {j} share atlas pixels");
        }
    }
}
