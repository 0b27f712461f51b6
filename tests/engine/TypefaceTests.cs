/*
 * Checks that the tested font weights yield typefaces of plausible width, by measuring one word at
 * size 40 and comparing bold with regular.
 */
using Glowdeck.Engine;
using SkiaSharp;
using Xunit;

namespace Glowdeck.Tests.Engine;

public sealed class TypefaceTests
{
    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.Bold)]
    public void Every_weight_loads_and_bold_is_wider(FontWeight weight)
    {
        using var font = new SKFont(Typefaces.Get(weight), 40);
        using var regular = new SKFont(Typefaces.Get(FontWeight.Regular), 40);
        float width = font.MeasureText("Glowdeck");
        Assert.InRange(width, 100, 300);
        // In the regular case both widths are equal, so the strict comparison would fail.
        if (weight == FontWeight.Bold)
            Assert.True(width > regular.MeasureText("Glowdeck"));
    }
}
