/*
 * Checks the icon atlas by way of its sprites: where each one lies, how much of its cell is
 * painted, and which colours it shows. Sprites are fetched through Icons, and their pixels are
 * read with SpritePixels in coordinates of the sprite's own cell.
 */
using Glowdeck.Art;
using Xunit;

namespace Glowdeck.Tests.Art;

public sealed class IconsTests
{
    [Fact]
    public void Every_icon_fits_its_own_cell_with_a_clear_margin()
    {
        // Each icon brings two sprites, a coloured and a plain one, and both sets share the atlas,
        // so they must not overlap each other either.
        var sprites = Enum.GetValues<Icon>()
            .SelectMany(i => new[] { Icons.Get(i), Icons.GetPlain(i) })
            .ToList();
        foreach (var s in sprites)
        {
            Assert.Same(Icons.Atlas, s.Texture);
            Assert.Equal(Icons.Size, s.Region.Width);
            Assert.True(s.Region.X >= 0 && s.Region.Y >= 0, s.Name);
            Assert.True(s.Region.XMax <= s.Texture.Width && s.Region.YMax <= s.Texture.Height, s.Name);
            // A shape cut off by its cell shows as paint on the cell's outermost pixels.
            Assert.True(SpritePixels.EdgeAlpha(s) < 40, $"{s.Name} touches its cell's edge");
            Assert.InRange(SpritePixels.Coverage(s), 0.12f, 0.8f);
        }
        // Each sprite is compared with the whole list, so it also meets itself; the reference
        // check lets that case through.
        foreach (var a in sprites)
        foreach (var b in sprites)
            Assert.True(ReferenceEquals(a, b) || !a.Region.Overlaps(b.Region), $"{a.Name} overlaps {b.Name}");
    }

    [Fact]
    public void Colour_icons_keep_their_hue_and_plain_ones_are_neutral_and_light()
    {
        var coin = SpritePixels.At(Icons.Get(Icon.Coin), 64, 40);
        Assert.True(coin.R > 200 && coin.B < 150, $"coin is {coin}");
        var heart = SpritePixels.At(Icons.Get(Icon.Heart), 40, 50);
        Assert.True(heart.R > 200 && heart.G < 150, $"heart is {heart}");
        // The same point as on the coloured coin, so only the colouring differs. Equal channels
        // mean a neutral grey, and above 220 a light one.
        var plain = SpritePixels.At(Icons.GetPlain(Icon.Coin), 64, 40);
        Assert.True(plain.R == plain.G && plain.G == plain.B && plain.R > 220, $"plain coin is {plain}");
    }

    [Fact]
    public void The_atlas_is_made_once()
    {
        // Asking twice must give the same sprite object.
        Assert.Same(Icons.Get(Icon.Star), Icons.Get(Icon.Star));
        Assert.NotSame(Icons.Get(Icon.Star), Icons.Get(Icon.Heart));
    }
}
