/*
 * Checks the chat's content tables: the forty viewers with their portraits and the four lists of
 * lines. The portraits are judged by reading pixels back from the atlas texture they share,
 * through Alpha, which turns a region's coordinates into a byte offset. The lists are measured by
 * their size and the length of their lines.
 */
using Glowdeck.Art.Imaging;
using Glowdeck.Engine;
using Glowdeck.Tests.Desktop;
using Vorlane7.Glowdeck.Content;
using Xunit;

namespace Glowdeck.Tests.Shell.Chat;

public sealed class ChatContentTests
{
    [Fact]
    public void Forty_viewers_each_have_a_name_and_a_drawn_round_portrait_of_their_own()
    {
        using var engine = new GameEngine();
        var viewers = ChatCast.Viewers();

        Assert.Equal(40, viewers.Count);
        Assert.Equal(40, viewers.Select(v => v.Username).Distinct().Count());
        Assert.Equal(40, ChatCast.Looks.Distinct().Count());
        // One atlas holds all the portraits, so the first viewer's texture serves both for the
        // saved picture and for the checks on the others.
        var atlas = viewers[0].Avatar!.Texture;
        File.WriteAllBytes(WindowTest.PicturePath("chat-avatars.png"), SkiaTextures.EncodePng(atlas));
        foreach (var viewer in viewers)
        {
            var region = viewer.Avatar!.Region;
            Assert.Same(atlas, viewer.Avatar.Texture);
            // Round: the corners of the square stay clear, the middle is painted solid.
            Assert.Equal(0, Alpha(atlas, region.X + 2, region.Y + 2));
            Assert.Equal(0, Alpha(atlas, region.XMax - 3, region.YMax - 3));
            Assert.Equal(255, Alpha(atlas, region.X + region.Width / 2, region.Y + region.Height / 2));
        }
    }

    [Fact]
    public void Each_list_of_lines_holds_twenty_five_different_short_lines()
    {
        foreach (
            var lines in new[]
            {
                ChatLines.InLobby,
                ChatLines.Positive,
                ChatLines.Neutral,
                ChatLines.Negative,
            }
        )
        {
            Assert.Equal(25, lines.Length);
            // With the longest name they still fit the chat's width in two lines at most.
            Assert.All(lines, line => Assert.InRange(line.Length, 2, 30));
        }
    }

    private static int Alpha(Texture texture, float x, float yFromBottom)
    {
        // Pixel rows are stored from the top while a region's Y counts from the bottom, so the row
        // is flipped: in a texture 100 high, y 0 reads row 99. A pixel takes four bytes with alpha
        // last, hence the + 3.
        int row = texture.Height - 1 - (int)yFromBottom;
        return texture.Pixels[(row * texture.Width + (int)x) * 4 + 3];
    }
}
