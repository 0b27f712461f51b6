/*
 * Samples chosen pixels of the widget sprites to check what slicing and tinting depend on: clear
 * corners, a solid neutral middle, soft edges, and a pressed button that lines up with the raised
 * one. Pixels are read through SpritePixels, with y counted down from the top. The sliced shapes
 * are listed by property name and fetched by reflection, so one test body serves them all.
 */
using Glowdeck.Art;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art;

public sealed class WidgetSpritesTests
{
    public static TheoryData<string> Shapes =>
        new() { "Card", "Pill", "Button", "ButtonPressed", "Circle", "Badge" };

    /// <summary>
    /// The names are not checked at compile time: renaming a property without changing Shapes makes
    /// GetProperty return null and the case throw.
    /// </summary>
    private static Sprite Named(string name) =>
        (Sprite)typeof(WidgetSprites).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Sliced_shapes_have_round_corners_inside_their_borders(string name)
    {
        var s = Named(name);
        int w = (int)s.Region.Width,
            h = (int)s.Region.Height;
        // X and Z are the side borders, Y and W the bottom and top; W is used below as a row
        // counted from the top.
        Assert.True(s.Border.X + s.Border.Z < w && s.Border.Y + s.Border.W < h, "borders leave a middle");
        // The corner pixel is outside the rounding; just inside the border the shape is solid.
        Assert.True(SpritePixels.At(s, 0, 0).A < 10, "top-left corner is clear");
        Assert.True(SpritePixels.At(s, w - 1, h - 1).A < 10, "bottom-right corner is clear");
        Assert.Equal(255, SpritePixels.At(s, (int)s.Border.X, h / 2).A);
        Assert.Equal(255, SpritePixels.At(s, w / 2, (int)s.Border.W).A);
        // Light neutrals so a tint sets the colour.
        var mid = SpritePixels.At(s, w / 2, h / 2);
        Assert.True(mid.R == mid.G && mid.G == mid.B && mid.R > 200, $"{name} middle is {mid}");
    }

    [Fact]
    public void A_pressed_button_sinks_and_shows_a_thinner_darker_lip()
    {
        int x = (int)WidgetSprites.Button.Region.Width / 2;
        int h = (int)WidgetSprites.Button.Region.Height;
        // First opaque row from the top in the middle column; First throws if the column is clear.
        int Top(Sprite s) => Enumerable.Range(0, h).First(y => SpritePixels.At(s, x, y).A > 128);
        // A lip row is opaque but dark, with red below 180, which sets it apart from the light
        // face.
        int LipRows(Sprite s) =>
            Enumerable.Range(0, h).Count(y => SpritePixels.At(s, x, y) is { A: > 128, R: < 180 });

        // Both sprites are measured in the same column, so the difference in top rows is the
        // distance sunk.
        Assert.Equal(WidgetSprites.ButtonSink, Top(WidgetSprites.ButtonPressed) - Top(WidgetSprites.Button));
        Assert.InRange(
            LipRows(WidgetSprites.Button),
            WidgetSprites.ButtonLip - 2,
            WidgetSprites.ButtonLip + 1
        );
        Assert.InRange(
            LipRows(WidgetSprites.ButtonPressed),
            WidgetSprites.PressedLip - 2,
            WidgetSprites.PressedLip + 1
        );
        // Equal borders let one sprite replace the other without the slices moving.
        Assert.Equal(WidgetSprites.Button.Border, WidgetSprites.ButtonPressed.Border);
    }

    [Fact]
    public void Soft_sprites_fade_to_clear_edges()
    {
        foreach (
            var s in new[] { WidgetSprites.Shadow, WidgetSprites.Glow, WidgetSprites.Halo, WidgetSprites.Dot }
        )
        {
            int w = (int)s.Region.Width;
            Assert.True(SpritePixels.EdgeAlpha(s) < 8, $"{s.Name} edge");
            Assert.True(SpritePixels.At(s, w / 2, (int)s.Region.Height / 2).A > 150, $"{s.Name} centre");
        }
        var strip = WidgetSprites.Gradient;
        // The strip runs from opaque at its top row to clear at its bottom row.
        Assert.True(SpritePixels.At(strip, 2, 0).A > 245);
        Assert.True(SpritePixels.At(strip, 2, (int)strip.Region.Height - 1).A < 10);
    }
}
