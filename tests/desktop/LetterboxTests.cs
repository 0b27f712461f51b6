using System.Numerics;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    // drawable size, expected game area (x, y, w, h) in drawable pixels from the bottom left
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)] // bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // bars above and below
    [InlineData(2160, 3840, 0, 0, 2160, 3840)] // a dense display stays sharp: more pixels, same picture
    public void The_game_area_fits_and_centres(int dw, int dh, int x, int y, int w, int h)
    {
        var box = new Letterbox(1080, 1920, dw, dh);
        Assert.Equal((x, y, w, h), box.Area);
    }

    [Fact]
    public void Window_points_map_to_game_pixels_with_y_up_and_bars_excluded()
    {
        var box = new Letterbox(1080, 1920, 1000, 960);
        // Top-left of the game area in window terms is (230, 0): the game's top-left corner.
        Assert.Equal(new Vector2(0, 1920), box.ToGame(new Vector2(230, 0)));
        Assert.Equal(new Vector2(1080, 0), box.ToGame(new Vector2(770, 960)));
        Assert.Equal(new Vector2(540, 960), box.ToGame(new Vector2(500, 480)));
        var onBar = box.ToGame(new Vector2(100, 480));
        Assert.False(box.Contains(onBar));
        Assert.Equal(new Vector2(0, 960), box.Clamp(onBar));
    }

    [Fact]
    public void Clip_rectangles_become_scissor_boxes_inside_the_game_area()
    {
        var box = new Letterbox(1080, 1920, 1000, 960);
        Assert.Equal((230, 0, 270, 480), box.ToDrawable(new Rect(0, 0, 540, 960)));
        // Beyond the game's edges it is cut to the game area, never onto the bars.
        Assert.Equal((230, 0, 540, 960), box.ToDrawable(new Rect(-500, -500, 5000, 5000)));
    }
}
