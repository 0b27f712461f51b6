/*
 * Holds the two arcade games' theme lists to each other, with the same names in the same order and
 * pages of the same sizes, so that a position in one stands for the same theme in the other.
 */
using Vorlane7.Zestmark.Content;
using Xunit;
using QTSkins = Vorlane7.Quiltrace.Content.QTSkins;

namespace Glowdeck.Tests.Games.Arcade;

public sealed class SharedSkinListTests
{
    [Fact]
    public void Both_arcade_games_list_the_same_themes_in_the_same_order_so_an_unlock_carries_over()
    {
        Assert.Equal(QTSkins.Basics.Select(t => t.Name), ZMSkins.Basics.Select(t => t.Name));
        Assert.Equal(QTSkins.Specials.Select(t => t.Name), ZMSkins.Specials.Select(t => t.Name));
        Assert.Equal(
            QTSkins.Pages().Select(page => page.skinItemConfigs.Count),
            ZMSkins.Pages().Select(page => page.skinItemConfigs.Count)
        );
    }
}
