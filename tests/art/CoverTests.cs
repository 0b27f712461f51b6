/*
 * Checks the generated cover picture and its logo by reading their raw RGBA bytes, four to a
 * pixel. Colours at single points go through At, while the opacity checks walk the alpha bytes
 * directly, starting at index 3.
 */
using Glowdeck.Art;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art;

public sealed class CoverTests
{
    private static (byte R, byte G, byte B, byte A) At(Texture t, int x, int y)
    {
        // Rows are stored one after another, so in a texture 100 wide the pixel (4, 4) starts at
        // byte (4 * 100 + 4) * 4 = 1616.
        int i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Fact]
    public void The_cover_is_portrait_opaque_dark_round_the_edge_and_lit_where_the_logo_is()
    {
        var cover = Cover.Texture;
        Assert.Equal((Cover.Width, Cover.Height), (cover.Width, cover.Height));
        for (int i = 3; i < cover.Pixels.Length; i += 4)
            Assert.Equal(255, cover.Pixels[i]);
        var corner = At(cover, 4, 4);
        Assert.True(corner.R + corner.G + corner.B < 200, $"corner is {corner}");
        // The logo's row holds bright letter faces.
        int row = (int)(Cover.Height * Cover.LogoCentre);
        int bright = Enumerable.Range(0, Cover.Width).Count(x => At(cover, x, row) is { G: > 200, B: > 200 });
        // The upper bound matters too: a row that is bright almost throughout would mean the
        // letters no longer stand out.
        Assert.InRange(bright, Cover.Width / 10, Cover.Width * 3 / 4);
        Assert.Same(cover, Cover.Texture);
    }

    [Fact]
    public void The_logo_stands_on_a_clear_background()
    {
        var logo = Cover.Logo;
        Assert.Equal(0, At(logo, 0, 0).A);
        Assert.Equal(0, At(logo, logo.Width - 1, logo.Height - 1).A);
        int solid = 0;
        for (int i = 3; i < logo.Pixels.Length; i += 4)
            if (logo.Pixels[i] == 255)
                solid++;
        Assert.InRange(solid / (float)(logo.Width * logo.Height), 0.1f, 0.7f);
    }
}
