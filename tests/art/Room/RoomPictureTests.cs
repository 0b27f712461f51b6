/*
 * Draws furnished rooms in a hidden window, saves them as PNG files and makes a rough check that
 * the streamer is visible. RoomStage builds the scene inside the running engine, DesktopSession
 * renders and captures it, and Picture searches the captured pixels. The preview atlas is written
 * out as well, without a window.
 */
using Glowdeck.Art.Imaging;
using Glowdeck.Art.Room;
using Glowdeck.Desktop;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Xunit;

namespace Glowdeck.Tests.Art.Room;

/// <summary>The room drawn by the real renderer at the game's size, for a person to judge.</summary>
public sealed class RoomPictureTests
{
    private const int Width = 1080;
    private const int Height = 1920;

    /// <summary>
    /// Values are the file name, the look given to the items, and an index into RoomSchemes.All. A
    /// negative look stands for the starting set.
    /// </summary>
    public static TheoryData<string, int, int> Rooms =>
        new()
        {
            { "room-start", -1, 0 },
            { "room-middle", 1, 0 },
            { "room-full-violet", 2, 0 },
            { "room-full-sunset", 2, 1 },
            { "room-full-mint", 2, 2 },
        };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_room_draws_in_the_middle_band(string name, int look, int scheme)
    {
        // On a machine without a display the case passes with nothing drawn or saved.
        if (WindowTest.NoDisplay())
            return;
        using var engine = new GameEngine();
        var stage = new RoomStage(look < 0 ? RoomStage.Start : RoomStage.All(look), RoomSchemes.All[scheme]);
        // Declared after the engine, so it is disposed first, while the engine still exists.
        using var session = DesktopSession.Open(engine, new WindowOptions { Hidden = true, VSync = false });
        session.RunFrames(3);
        var rgba = session.Capture(Width, Height);
        PngWriter.Save(WindowTest.PicturePath($"{name}.png"), rgba, Width, Height);
        var picture = new Picture(rgba, Width, Height);
        // The streamer's hoodie shows inside the room's band of the screen.
        var (hoodie, count) = picture.Find(c =>
            c.R > 0.85f && c.G is > 0.3f and < 0.55f && c.B is > 0.4f and < 0.65f
        );
        // Out of 1080 * 1920 = 2,073,600 pixels this is about 0.1 percent, enough to rule out
        // stray matches.
        Assert.True(count > 2000, $"hoodie pixels: {count}");
        Assert.InRange(hoodie.Y, 300, 1450);
        Assert.Equal(look < 0 ? RoomStage.Start.Count : ItemLooks.Items.Count, stage.Looks.Count);
    }

    /// <summary>
    /// Has no assertion: it fails only if building, encoding or writing the atlas throws.
    /// </summary>
    [Fact]
    public void The_previews_atlas_paints()
    {
        using var engine = new GameEngine();
        File.WriteAllBytes(
            WindowTest.PicturePath("item-previews.png"),
            SkiaTextures.EncodePng(ItemLooks.PreviewAtlas)
        );
    }
}
